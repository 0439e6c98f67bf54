/*
 * Reserves a square texture's storage and sets its sampling, returning a name the caller has to
 * delete. The GL context must be current.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>The texture behind an atlas: square RGBA (or two channels), smoothly filtered, clamped at its edges, left bound.</summary>
internal static unsafe class AtlasTexture
{
    public static uint Create(GL gl, int size, bool twoChannels = false)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // The null pointer uploads nothing, so the contents are undefined until written. At size
        // 1024, two channels take 2 MiB instead of 4.
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            twoChannels ? InternalFormat.RG8 : InternalFormat.Rgba8,
            (uint)size,
            (uint)size,
            0,
            twoChannels ? PixelFormat.RG : PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        // Only level 0 exists, and GL's default minifying filter expects mipmaps, without which
        // the texture would be incomplete.
        Set(gl, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        Set(gl, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        Set(gl, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        Set(gl, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return texture;
    }

    static void Set(GL gl, TextureParameterName name, int value) =>
        gl.TexParameter(TextureTarget.Texture2D, name, value);
}
