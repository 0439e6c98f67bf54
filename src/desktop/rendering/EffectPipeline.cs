using Silk.NET.OpenGL;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Carries out the post effects' image steps after the picture is resolved: each step draws one full-screen
/// triangle from its source into its destination through the step's shader, or copies it unchanged.
/// </summary>
internal sealed unsafe class EffectPipeline : IDisposable
{
    /// <summary>Size the sprites that effects lay over the screen are drawn at; they are soft, so this is plenty.</summary>
    const int SpriteWidth = 640;
    const int SpriteHeight = 360;

    /// <summary>Texture unit of the source image; the step's own pictures take the units after it.</summary>
    const int SourceUnit = 0;

    const string VertexSource = """
        #version 330 core
        out vec2 vUv;
        void main() {
            vec2 p = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
            vUv = p;
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    const string CopySource = """
        #version 330 core
        in vec2 vUv;
        uniform sampler2D _MainTex;
        out vec4 fragColour;
        void main() { fragColour = vec4(texture(_MainTex, vUv).rgb, 1.0); }
        """;

    /// <summary>A picture drawn over the bound buffer as it stands, transparency and all.</summary>
    const string ImageSource = """
        #version 330 core
        in vec2 vUv;
        uniform sampler2D _MainTex;
        out vec4 fragColour;
        void main() { fragColour = texture(_MainTex, vUv); }
        """;

    /// <summary>Screens the blend picture over the image, so the interface under the glow stays readable.</summary>
    const string CameraFlashSource = """
        #version 330 core
        in vec2 vUv;
        uniform sampler2D _MainTex;
        uniform sampler2D _BlendTex;
        uniform float _FlashAlpha;
        out vec4 fragColour;
        void main() {
            vec3 image = texture(_MainTex, vUv).rgb;
            vec4 blend = texture(_BlendTex, vUv);
            vec3 glow = blend.rgb * clamp(blend.a * _FlashAlpha, 0.0, 1.0);
            fragColour = vec4(1.0 - (1.0 - image) * (1.0 - glow), 1.0);
        }
        """;

    static readonly Dictionary<string, string> fragments = new()
    {
        [Platform.Rendering.Shader.CameraFlash] = CameraFlashSource,
    };

    /// <summary>Whether a post-effect shader of that name is drawn here.</summary>
    public static bool Knows(string shader) => fragments.ContainsKey(shader);

    readonly GL gl;
    readonly SpriteAtlas sprites;
    readonly uint vao;
    readonly ShaderProgram copy;
    readonly ShaderProgram image;
    readonly Dictionary<string, ShaderProgram> programs = [];
    readonly Dictionary<int, ImageBuffer> images = [];
    readonly Dictionary<int, long> imageUsed = [];
    readonly List<int> unusedImages = [];
    long frame;
    readonly Dictionary<string, uint> spriteTextures = [];
    readonly ImageBuffer second;

    public int DrawCalls { get; private set; }

    /// <summary>Images the steps write into besides the screen's two, and sprites held as textures.</summary>
    public int ImagesHeld => images.Count;
    public int TexturesHeld => spriteTextures.Count;

    public EffectPipeline(GL gl, SpriteAtlas sprites)
    {
        this.gl = gl;
        this.sprites = sprites;
        vao = gl.GenVertexArray();
        copy = new ShaderProgram(gl, "effect copy", VertexSource, CopySource);
        image = new ShaderProgram(gl, "image", VertexSource, ImageSource);
        foreach (var (name, fragment) in fragments)
            programs[name] = new ShaderProgram(gl, name, VertexSource, fragment);
        second = new ImageBuffer(gl);
    }

    /// <summary>
    /// Runs the list's steps over the resolved picture; returns the framebuffer to read the shown image from.
    /// </summary>
    public uint Run(
        DrawList list,
        Framebuffer picture,
        Func<RenderTarget, ImageBuffer?> cameraTarget,
        long frame
    )
    {
        this.frame = frame;
        DrawCalls = 0;
        if (list.Effects.Count == 0)
            return picture.ResolvedHandle;
        second.Ensure(picture.Width, picture.Height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Multisample);
        gl.BindVertexArray(vao);
        foreach (var step in list.Effects)
            Draw(list, step, picture, cameraTarget);
        gl.BindVertexArray(0);
        gl.Enable(EnableCap.Multisample);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return ReferenceEquals(list.FinalImage, RenderTarget.ScreenEffect)
            ? second.Handle
            : picture.ResolvedHandle;
    }

    /// <summary>Fills the bound framebuffer's viewport with a texture's pixels, alpha included.</summary>
    public void DrawImage(uint texture)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
        gl.BindVertexArray(vao);
        image.Use();
        gl.ActiveTexture(TextureUnit.Texture0 + SourceUnit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.Uniform1(image.Location("_MainTex"), SourceUnit);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
    }

    void Draw(
        DrawList list,
        in EffectBlit step,
        Framebuffer picture,
        Func<RenderTarget, ImageBuffer?> cameraTarget
    )
    {
        var program = step.Shader is null ? copy : programs.GetValueOrDefault(step.Shader);
        if (program is null)
            return;
        var (handle, width, height) = Destination(step.Destination, picture, cameraTarget);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, handle);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        program.Use();
        gl.ActiveTexture(TextureUnit.Texture0 + SourceUnit);
        gl.BindTexture(TextureTarget.Texture2D, Source(step.Source, picture, cameraTarget));
        gl.Uniform1(program.Location("_MainTex"), SourceUnit);
        for (int i = 0; i < step.TextureCount; i++)
        {
            var (name, value) = list.EffectTextures[step.FirstTexture + i];
            int unit = SourceUnit + 1 + i;
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            gl.BindTexture(TextureTarget.Texture2D, Texture(value, picture, cameraTarget));
            gl.Uniform1(program.Location(name), unit);
        }
        for (int i = 0; i < step.FloatCount; i++)
        {
            var (name, value) = list.EffectFloats[step.FirstFloat + i];
            gl.Uniform1(program.Location(name), value);
        }
        gl.Uniform1(program.Location("_Pass"), step.Pass);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.ActiveTexture(TextureUnit.Texture0);
        DrawCalls++;
    }

    (uint handle, int width, int height) Destination(
        RenderTarget target,
        Framebuffer picture,
        Func<RenderTarget, ImageBuffer?> cameraTarget
    )
    {
        if (ReferenceEquals(target, RenderTarget.Screen))
            return (picture.ResolvedHandle, picture.Width, picture.Height);
        if (ReferenceEquals(target, RenderTarget.ScreenEffect))
            return (second.Handle, second.Width, second.Height);
        if (cameraTarget(target) is { } drawn)
            return (drawn.Handle, drawn.Width, drawn.Height);
        var image = ImageOf(target);
        return (image.Handle, image.Width, image.Height);
    }

    uint Source(
        RenderTarget target,
        Framebuffer picture,
        Func<RenderTarget, ImageBuffer?> cameraTarget
    )
    {
        if (ReferenceEquals(target, RenderTarget.Screen))
            return picture.Texture;
        if (ReferenceEquals(target, RenderTarget.ScreenEffect))
            return second.Texture;
        if (cameraTarget(target) is { } drawn)
            return drawn.Texture;
        return ImageOf(target).Texture;
    }

    uint Texture(
        EffectTexture value,
        Framebuffer picture,
        Func<RenderTarget, ImageBuffer?> cameraTarget
    )
    {
        if (value.Target is { } target)
            return Source(target, picture, cameraTarget);
        return value.Sprite is { } sprite ? SpriteTexture(sprite) : 0;
    }

    ImageBuffer ImageOf(RenderTarget target)
    {
        if (!images.TryGetValue(target.Id, out var image))
            images[target.Id] = image = new ImageBuffer(gl);
        imageUsed[target.Id] = frame;
        image.Ensure(target.Width, target.Height);
        return image;
    }

    /// <summary>
    /// Frees the images no step has written or read for more than <paramref name="unusedFrames"/> frames: the
    /// temporaries of an effect that ended, or of a picture size the window no longer has.
    /// </summary>
    public void ReleaseUnused(long frame, int unusedFrames)
    {
        unusedImages.Clear();
        foreach (var (id, used) in imageUsed)
            if (frame - used > unusedFrames)
                unusedImages.Add(id);
        foreach (var id in unusedImages)
        {
            images[id].Dispose();
            images.Remove(id);
            imageUsed.Remove(id);
        }
    }

    /// <summary>An SVG drawn once into a texture with its rows from the bottom, as the screen's are.</summary>
    uint SpriteTexture(string name)
    {
        if (spriteTextures.TryGetValue(name, out uint t))
            return t;
        spriteTextures[name] = 0;
        if (sprites.Picture(name) is not { } svg)
            return 0;
        using var bitmap = SpriteAtlas.Render(svg, SpriteWidth, SpriteHeight);
        if (bitmap is null)
            return 0;
        int row = SpriteWidth * 4;
        var pixels = new byte[row * SpriteHeight];
        var source = bitmap.GetPixelSpan();
        for (int y = 0; y < SpriteHeight; y++)
            source
                .Slice(y * bitmap.RowBytes, row)
                .CopyTo(pixels.AsSpan((SpriteHeight - 1 - y) * row, row));
        fixed (byte* p = pixels)
            t = ClampedTexture.Create(gl, SpriteWidth, SpriteHeight, p);
        spriteTextures[name] = t;
        return t;
    }

    public void Dispose()
    {
        copy.Dispose();
        image.Dispose();
        foreach (var p in programs.Values)
            p.Dispose();
        foreach (var i in images.Values)
            i.Dispose();
        foreach (var t in spriteTextures.Values)
            if (t != 0)
                gl.DeleteTexture(t);
        second.Dispose();
        gl.DeleteVertexArray(vao);
    }
}
