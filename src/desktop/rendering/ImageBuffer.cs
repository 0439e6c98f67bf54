using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// A single-sampled colour texture with its framebuffer: the images post effects write, and what a render target
/// keeps of its drawing.
/// </summary>
internal sealed class ImageBuffer(GL gl) : IDisposable
{
    uint framebuffer,
        texture;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public uint Texture => texture;
    public uint Handle => framebuffer;

    /// <summary>Gives the image that size; returns whether it was made anew, its pixels undefined.</summary>
    public bool Ensure(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height && framebuffer != 0)
            return false;
        Release();
        Width = width;
        Height = height;
        texture = ClampedTexture.Create(gl, width, height);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            texture,
            0
        );
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"image framebuffer incomplete: {status}");
        return true;
    }

    /// <summary>Takes the image from the corner of a multisampled buffer it was drawn in.</summary>
    public void ResolveFrom(Framebuffer samples) => samples.ResolveInto(framebuffer, Width, Height);

    void Release()
    {
        if (framebuffer == 0)
            return;
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(texture);
        framebuffer = 0;
    }

    public void Dispose() => Release();
}
