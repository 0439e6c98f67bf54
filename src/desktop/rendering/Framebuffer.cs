using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// A colour and depth buffer (multisampled, as the picture's is) with a single-sampled texture it resolves into. Its corner also serves
/// the render targets drawn before the picture: they keep only their resolved images, since a software driver
/// holds every multisampled buffer in main memory at eight times an image's size.
/// </summary>
/// <param name="resolves">Whether it keeps a texture of its own to resolve into; a buffer only ever resolved
/// into other images (the one for captures larger than the picture) needs none.</param>
internal sealed class Framebuffer(GL gl, int samples, bool resolves = true) : IDisposable
{
    uint msaa,
        colour,
        depth,
        resolved,
        texture;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public uint Texture => texture;
    public uint ResolvedHandle => resolved;

    public void Ensure(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height && msaa != 0)
            return;
        Release();
        Width = width;
        Height = height;
        msaa = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, msaa);
        colour = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colour);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            (uint)samples,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height
        );
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            RenderbufferTarget.Renderbuffer,
            colour
        );
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            (uint)samples,
            InternalFormat.Depth24Stencil8,
            (uint)width,
            (uint)height
        );
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer,
            depth
        );
        Check("multisampled");
        if (!resolves)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            return;
        }

        resolved = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved);
        texture = ClampedTexture.Create(gl, width, height);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            texture,
            0
        );
        Check("resolved");
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    void Check(string what)
    {
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"{what} framebuffer incomplete: {status}");
    }

    public void BindForDrawing()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, msaa);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Whether a picture of that size fits in the buffer's corner.</summary>
    public bool Holds(int width, int height) => msaa != 0 && width <= Width && height <= Height;

    /// <summary>Binds the multisampled buffer for drawing into its lower-left corner of the size given.</summary>
    public void BindForDrawing(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, msaa);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    public void Resolve() => ResolveInto(resolved, Width, Height);

    /// <summary>Resolves the lower-left corner of the size given into another framebuffer's.</summary>
    public void ResolveInto(uint framebuffer, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, msaa);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    void Release()
    {
        if (msaa == 0)
            return;
        gl.DeleteFramebuffer(msaa);
        gl.DeleteFramebuffer(resolved);
        gl.DeleteRenderbuffer(colour);
        gl.DeleteRenderbuffer(depth);
        gl.DeleteTexture(texture);
        msaa = 0;
        resolved = 0;
        texture = 0;
    }

    public void Dispose() => Release();
}
