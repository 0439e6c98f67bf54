/*
 * Supplies the mesh shader with a material's picture. BindTexture asks TextureFor for a GL texture
 * by name and sets the shader's uniforms from the answer, while TextureFor renders and uploads a
 * picture on first request and serves it from the shared textures dictionary afterwards. The mesh
 * shader must be in use when BindTexture runs, because uniforms go to the current program.
 */
using Silk.NET.OpenGL;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>Material pictures, rendered once into textures the meshes sample.</summary>
internal sealed unsafe partial class WorldPipeline
{
    void BindTexture(Material m)
    {
        int loc = meshShader.Location("uTextured");
        // TextureFor may bind a new texture on the active unit, so it runs before unit 3 is
        // selected.
        if (m.Texture is null || TextureFor(m.Texture) is not { } tex)
        {
            gl.Uniform1(loc, 0);
            return;
        }
        gl.Uniform1(loc, 1);
        // Unit 3 is the one the constructor gave uTexture; unit 0 is made active again afterwards.
        gl.ActiveTexture(TextureUnit.Texture3);
        gl.BindTexture(TextureTarget.Texture2D, tex);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.Uniform4(
            meshShader.Location("uTextureTransform"),
            m.TextureScale.X,
            m.TextureScale.Y,
            m.TextureOffset.X,
            m.TextureOffset.Y
        );
    }

    uint? TextureFor(string name)
    {
        if (textures.TryGetValue(name, out uint t))
            return t == 0 ? null : t;
        var picture = sprites.Picture(name);
        if (picture is null)
        {
            // GL never hands out texture name 0, so it records a missing picture and later calls
            // skip the lookup.
            textures[name] = 0;
            return null;
        }
        using var bitmap = SpriteAtlas.Render(picture, 512, 512);
        t = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, t);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            512,
            512,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)bitmap!.GetPixels()
        );
        // The minifying filter below reads mip levels, so without this chain the texture would be
        // incomplete.
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureMinFilter,
            (int)TextureMinFilter.LinearMipmapLinear
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureMagFilter,
            (int)TextureMagFilter.Linear
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureWrapS,
            (int)TextureWrapMode.Repeat
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureWrapT,
            (int)TextureWrapMode.Repeat
        );
        textures[name] = t;
        return t;
    }
}
