using Silk.NET.OpenGL;
using SkiaSharp;
using Svg.Skia;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// SVG sprites rasterised into one texture at the picture's scale (canvas units to pixels), each once; a
/// sprite drawn much larger than that is rasterised again at its drawn size, so it stays sharp.
/// </summary>
internal sealed unsafe class SpriteAtlas : IDisposable
{
    /// <summary>
    /// The first page's side: enough for every sprite at a 1080-line picture. A software driver holds a texture in
    /// main memory, so the page doubles only when a bigger picture fills it.
    /// </summary>
    const int FirstSize = 1024;
    const int MaxSize = 4096;
    const int MaxSpritePixels = 1024;

    public readonly record struct Sprite(
        float U0,
        float V0,
        float U1,
        float V1,
        int Width,
        int Height,
        float NaturalWidth,
        float NaturalHeight
    );

    readonly GL gl;
    readonly string folder;
    readonly Dictionary<string, Sprite> sprites = [];
    readonly Dictionary<string, SKPicture?> pictures = [];
    readonly HashSet<string> missing = [];
    ShelfPacker packer = new(FirstSize, FirstSize);
    readonly AtlasPagePolicy room = new();
    int size = FirstSize;
    float scale = 1;

    public uint Texture { get; private set; }

    /// <summary>The side of the atlas page in pixels.</summary>
    public int Size => size;

    public SpriteAtlas(GL gl, string folder)
    {
        this.gl = gl;
        this.folder = folder;
        Texture = ClampedTexture.Create(gl, size, size);
    }

    /// <summary>
    /// Starts a frame's drawing at a scale of pixels per canvas unit: a change rasterises every sprite again as
    /// it is next drawn, and so does a page the frame before found full.
    /// </summary>
    public void BeginFrame(float pixelsPerUnit)
    {
        if (room.BeginFrame())
        {
            sprites.Clear();
            packer.Clear();
            Log.Info("sprite atlas full; emptied, to hold what is drawn now");
        }
        if (MathF.Abs(pixelsPerUnit - scale) < 0.01f)
            return;
        scale = pixelsPerUnit;
        sprites.Clear();
        packer.Clear();
        room.EmptiedNow();
    }

    public bool TryGet(string name, float drawnWidth, float drawnHeight, out Sprite sprite)
    {
        bool had = sprites.TryGetValue(name, out sprite) && sprite.Width > 0;
        if (had)
        {
            if (drawnWidth <= sprite.Width * 1.5f && drawnHeight <= sprite.Height * 1.5f)
                return true;
            if (sprite.Width >= MaxSpritePixels || sprite.Height >= MaxSpritePixels)
                return true;
        }
        var picture = Picture(name);
        if (picture is null)
            return false;
        var natural = picture.CullRect;
        float k = scale;
        if (natural.Width * k * 1.5f < drawnWidth || natural.Height * k * 1.5f < drawnHeight)
            k = MathF.Max(drawnWidth / natural.Width, drawnHeight / natural.Height);
        k = MathF.Min(k, MaxSpritePixels / MathF.Max(natural.Width, natural.Height));
        var fresh = Rasterise(picture, k);
        // No room for it larger in this frame: the smaller one stands in until the page is emptied.
        if (fresh.Width == 0 && had)
            return true;
        sprite = fresh;
        sprites[name] = sprite;
        return sprite.Width > 0;
    }

    /// <summary>A whole SVG as a bitmap of the size given (the window's icon, material textures).</summary>
    public static SKBitmap? Render(SKPicture picture, int width, int height)
    {
        var bitmap = new SKBitmap(
            new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var r = picture.CullRect;
        canvas.Scale(width / r.Width, height / r.Height);
        canvas.Translate(-r.Left, -r.Top);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    public SKPicture? Picture(string name)
    {
        if (pictures.TryGetValue(name, out var picture))
            return picture;
        var path = Path.Combine(folder, name + ".svg");
        if (File.Exists(path))
        {
            var svg = new SKSvg();
            picture = svg.Load(path);
        }
        if (picture is null && missing.Add(name))
            Log.Warning($"sprite not found: {name}");
        pictures[name] = picture;
        return picture;
    }

    Sprite Rasterise(SKPicture picture, float k)
    {
        var natural = picture.CullRect;
        int w = Math.Max(1, (int)MathF.Ceiling(natural.Width * k));
        int h = Math.Max(1, (int)MathF.Ceiling(natural.Height * k));
        if (!packer.TryPlace(w, h, out int x, out int y))
        {
            // Filled over many frames, the page is emptied at the next one rather than doubled: it would
            // otherwise grow with every screen and size ever drawn, and a software driver keeps it in memory.
            if (!room.GrowNow())
                return default;
            sprites.Clear();
            if (size < MaxSize)
                Grow();
            else
            {
                Log.Warning("sprite atlas full; starting it afresh");
                packer.Clear();
            }
            if (!packer.TryPlace(w, h, out x, out y))
                return default;
        }
        using var bitmap = Render(picture, w, h);
        if (bitmap is null)
            return default;
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.TexSubImage2D(
            TextureTarget.Texture2D,
            0,
            x,
            y,
            (uint)w,
            (uint)h,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)bitmap.GetPixels()
        );
        return new Sprite(
            x / (float)size,
            y / (float)size,
            (x + w) / (float)size,
            (y + h) / (float)size,
            w,
            h,
            natural.Width,
            natural.Height
        );
    }

    /// <summary>A page of twice the side, empty: every sprite is rasterised into it again as it is next drawn.</summary>
    void Grow()
    {
        size *= 2;
        gl.DeleteTexture(Texture);
        Texture = ClampedTexture.Create(gl, size, size);
        packer = new ShelfPacker(size, size);
        room.EmptiedNow();
        Log.Info($"sprite atlas grown to {size} pixels a side");
    }

    public void Dispose()
    {
        gl.DeleteTexture(Texture);
        foreach (var p in pictures.Values)
            p?.Dispose();
    }
}
