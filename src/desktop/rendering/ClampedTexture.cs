using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// A 2D texture of RGBA (or two channels), smoothly filtered and clamped at its edges, left bound: what atlases,
/// offscreen images and effect sprites are drawn from.
/// </summary>
internal static unsafe class ClampedTexture
{
    /// <summary>A new texture of that size; its pixels are undefined until drawn into.</summary>
    public static uint Create(GL gl, int width, int height, bool twoChannels = false) =>
        Create(gl, width, height, null, twoChannels);

    /// <summary>A new texture of that size holding <paramref name="pixels"/>, rows from the bottom up.</summary>
    public static uint Create(GL gl, int width, int height, void* pixels, bool twoChannels = false)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            twoChannels ? InternalFormat.RG8 : InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            twoChannels ? PixelFormat.RG : PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );
        Set(gl, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        Set(gl, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        Set(gl, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        Set(gl, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return texture;
    }

    static void Set(GL gl, TextureParameterName name, int value) =>
        gl.TexParameter(TextureTarget.Texture2D, name, value);
}
