/*
 * Turns characters into rectangles of one shared GL texture, drawing each with Skia the first time
 * it is asked for. TryGet rounds size and outline to half pixels and looks the glyph up; on a miss
 * Rasterise picks a typeface, draws fill and outline bitmaps, packs them into the page and uploads
 * them. Advance and the coverage queries read only the fonts, so text can be measured without
 * filling the page. A full page is emptied and packed again from the start, after which places
 * handed out earlier may hold other glyphs.
 */
using System.Text;
using Silk.NET.OpenGL;
using SkiaSharp;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Glyphs of the shipped typefaces, and of a system font for characters they lack, rasterised once per pixel
/// size and outline width into one texture: fill coverage in red, outline coverage in green.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    const int Size = 2048;
    /// <summary>
    /// Must divide Size exactly, or the last band would run past the texture: here 2048 / 64 makes
    /// 32 uploads of one 256 KB array.
    /// </summary>
    const int ClearRows = 64;

    /// <summary>Sizes are kept to half pixels: finer steps would only fill the atlas.</summary>
    const float SizeStep = 0.5f;

    /// <summary>
    /// U and V are fractions of the page; Left and Top are whole pixels from the pen's origin on
    /// the baseline to the bitmap's corner, with y downwards, so Top is usually negative. A Width
    /// of zero means there is nothing to draw.
    /// </summary>
    public readonly record struct Glyph(
        float U0,
        float V0,
        float U1,
        float V1,
        float Left,
        float Top,
        int Width,
        int Height
    );

    /// <summary>
    /// Size and Outline count half pixels, so nearly equal requests compare equal and share an
    /// entry.
    /// </summary>
    readonly record struct Key(FontFace Face, int Codepoint, int Size, int Outline);

    readonly GL gl;
    readonly SKTypeface[] faces;
    readonly SKFont[] faceFonts;

    // By face as well as character: a Chinese sentence keeps one weight, whichever weight drew a character first.
    readonly Dictionary<(FontFace, int), SKTypeface?> fallbacks = [];
    /// <summary>
    /// Held in ems, so one entry serves every pixel size and stays good when the page is reset.
    /// </summary>
    readonly Dictionary<(FontFace, int), float> advances = [];
    readonly Dictionary<Key, Glyph> glyphs = [];
    readonly ShelfPacker packer = new(Size, Size);
    readonly SKFont measure = new()
    {
        Size = 1000,
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
    };
    bool warnedFull;

    public uint Texture { get; }

    public GlyphAtlas(GL gl, string fontFolder)
    {
        this.gl = gl;
        // Indexed by the number of the FontFace, here and in faceFonts, so the order must follow
        // that enum.
        faces =
        [
            LoadFace(Path.Combine(fontFolder, "OpenSans-ExtraBold.ttf")),
            LoadFace(Path.Combine(fontFolder, "OpenSans-SemiBold.ttf")),
        ];
        faceFonts = [new SKFont(faces[0], 16), new SKFont(faces[1], 16)];
        // Fill and outline coverage are all a glyph needs: two channels hold the page in half the memory.
        Texture = ClampedTexture.Create(gl, Size, Size, twoChannels: true);
        // Cleared a band at a time, so the padding between glyphs samples as empty without a page-sized array.
        var clear = new byte[Size * ClearRows * 2];
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* p = clear)
            for (int y = 0; y < Size; y += ClearRows)
                gl.TexSubImage2D(
                    TextureTarget.Texture2D,
                    0,
                    0,
                    y,
                    Size,
                    ClearRows,
                    PixelFormat.RG,
                    PixelType.UnsignedByte,
                    p
                );
    }

    static SKTypeface LoadFace(string path) =>
        SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"typeface missing: {path}");

    bool Has(FontFace face, int codepoint) => faceFonts[(int)face].ContainsGlyph(codepoint);

    /// <summary>
    /// Rounds to the nearest half pixel and never below one step: 13.3 / 0.5 = 26.6 becomes 27,
    /// giving 13.5, while zero gives 0.5.
    /// </summary>
    public static float QuantiseSize(float pixels) =>
        MathF.Max(SizeStep, MathF.Round(pixels / SizeStep) * SizeStep);

    /// <summary>Whether the shipped typeface has the character; others come from the system and are one em wide.</summary>
    public bool Covers(FontFace face, int codepoint) => Has(face, codepoint);

    /// <summary>Whether some font here, shipped or the system's, can draw the character.</summary>
    public bool CanDraw(int codepoint) => TypefaceFor(FontFace.SemiBold, codepoint) is not null;

    /// <summary>The typeface's advance width in ems, without kerning or hinting.</summary>
    public float Advance(FontFace face, int codepoint)
    {
        if (advances.TryGetValue((face, codepoint), out float a))
            return a;
        var typeface = faces[(int)face];
        // The one-em width holds without asking for a system font; Rasterise centres the borrowed
        // glyph in that same cell.
        if (!Has(face, codepoint))
            a = 1;
        else
        {
            measure.Typeface = typeface;
            Span<ushort> id = stackalloc ushort[1];
            Span<float> width = stackalloc float[1];
            Span<int> cp = [codepoint];
            measure.GetGlyphs(cp, id);
            measure.GetGlyphWidths(id, width, Span<SKRect>.Empty, null);
            a = width[0] / measure.Size;
        }
        advances[(face, codepoint)] = a;
        return a;
    }

    /// <summary>The atlas entry of a glyph at a pixel size with an outline width, rasterised on first use.</summary>
    public bool TryGet(FontFace face, int codepoint, float sizePx, float outlinePx, out Glyph glyph)
    {
        // A size of 13.3 is stored as 27 and an outline of 1.2 as 2, meaning 1 pixel. An outline
        // of a quarter pixel or less rounds to 0 and is drawn as none.
        var key = new Key(
            face,
            codepoint,
            (int)(QuantiseSize(sizePx) / SizeStep),
            (int)MathF.Round(outlinePx / SizeStep)
        );
        if (glyphs.TryGetValue(key, out glyph))
            return glyph.Width > 0;
        glyph = Rasterise(key);
        // Stored only after Rasterise returns, since that may empty the dictionary. Empty results
        // are kept too, so a space is not worked out again on each request.
        glyphs[key] = glyph;
        return glyph.Width > 0;
    }

    SKTypeface? TypefaceFor(FontFace face, int codepoint)
    {
        var own = faces[(int)face];
        if (Has(face, codepoint))
            return own;
        if (!fallbacks.TryGetValue((face, codepoint), out var fallback))
        {
            fallback = SKFontManager.Default.MatchCharacter(
                "Noto Sans CJK SC",
                face == FontFace.ExtraBold ? SKFontStyle.Bold : SKFontStyle.Normal,
                ["zh-Hans", "zh-CN"],
                codepoint
            );
            // A null is remembered as well, so the system is asked only once for a character it
            // has no font for.
            fallbacks[(face, codepoint)] = fallback;
        }
        return fallback;
    }

    Glyph Rasterise(Key key)
    {
        float size = key.Size * SizeStep;
        float outline = key.Outline * SizeStep;
        var typeface = TypefaceFor(key.Face, key.Codepoint);
        // The codepoint must be a Unicode scalar value, since Rune's constructor throws on a
        // surrogate.
        if (typeface is null || Rune.IsWhiteSpace(new Rune(key.Codepoint)))
            return default;
        using var font = new SKFont(typeface, size)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
        };
        Span<int> cp = [key.Codepoint];
        Span<ushort> id = stackalloc ushort[1];
        font.GetGlyphs(cp, id);
        using var path = font.GetGlyphPath(id[0]);
        if (path is null || path.IsEmpty)
            return default;
        float offsetX = 0;
        if (!Has(key.Face, key.Codepoint))
        {
            // A borrowed glyph sits centred in its one-em cell.
            Span<float> w = stackalloc float[1];
            font.GetGlyphWidths(id, w, Span<SKRect>.Empty, null);
            // At size 20 a glyph 18 wide moves 1 pixel to the right.
            offsetX = (size - w[0]) * 0.5f;
        }
        var bounds = path.TightBounds;
        // Room for the outline plus two pixels, for antialiased edges and a gap to the neighbours.
        // With outline 1.5 the pad is 4; bounds from 1.2 to 11.6 then give left = 1 - 4 = -3 and
        // width = 12 + 4 + 3 = 19.
        int pad = (int)MathF.Ceiling(outline) + 2;
        int left = (int)MathF.Floor(bounds.Left + offsetX) - pad;
        int top = (int)MathF.Floor(bounds.Top) - pad;
        int width = (int)MathF.Ceiling(bounds.Right + offsetX) + pad - left;
        int height = (int)MathF.Ceiling(bounds.Bottom) + pad - top;
        if (!packer.TryPlace(width, height, out int x, out int y))
        {
            if (!warnedFull)
                Log.Warning("glyph atlas full; starting it afresh");
            warnedFull = true;
            Reset();
            // A second failure on the emptied page means the glyph is larger than the page itself,
            // so it counts as empty.
            if (!packer.TryPlace(width, height, out x, out y))
                return default;
        }
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var fill = new SKBitmap(info);
        using var edge = new SKBitmap(info);
        using (var canvas = new SKCanvas(fill))
        {
            canvas.Clear(SKColors.Transparent);
            // Moves the point (left, top) to the bitmap's first pixel; the outline below needs the
            // same shift to line up with the fill.
            canvas.Translate(offsetX - left, -top);
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = SKColors.White,
                Style = SKPaintStyle.Fill,
            };
            canvas.DrawPath(path, paint);
        }
        using (var canvas = new SKCanvas(edge))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(offsetX - left, -top);
            if (outline > 0)
            {
                // The stroke is centred on the path, so twice the width reaches the full outline
                // outwards. Filling as well makes green the whole silhouette, not just a ring.
                using var paint = new SKPaint
                {
                    IsAntialias = true,
                    Color = SKColors.White,
                    Style = SKPaintStyle.StrokeAndFill,
                    StrokeWidth = outline * 2,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                canvas.DrawPath(path, paint);
            }
        }
        var rg = new byte[width * height * 2];
        var fa = fill.GetPixelSpan();
        var ea = edge.GetPixelSpan();
        for (int row = 0; row < height; row++)
        for (int col = 0; col < width; col++)
        {
            // Skia may pad its rows, so the source steps by RowBytes while the upload array is
            // packed tight.
            int s = row * fill.RowBytes + col;
            int d = (row * width + col) * 2;
            rg[d] = fa[s];
            rg[d + 1] = ea[row * edge.RowBytes + col];
        }
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        // Rows are width * 2 bytes: at width 13 that is 26, which GL's default alignment of 4
        // would read as 28, skewing the glyph.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* p = rg)
            gl.TexSubImage2D(
                TextureTarget.Texture2D,
                0,
                x,
                y,
                (uint)width,
                (uint)height,
                PixelFormat.RG,
                PixelType.UnsignedByte,
                p
            );
        return new Glyph(
            x / (float)Size,
            y / (float)Size,
            (x + width) / (float)Size,
            (y + height) / (float)Size,
            left,
            top,
            width,
            height
        );
    }

    /// <summary>
    /// The texture keeps its old pixels; each new upload overwrites its whole rectangle, padding
    /// included. Advances and fallbacks do not depend on the page and stay.
    /// </summary>
    void Reset()
    {
        glyphs.Clear();
        packer.Clear();
    }

    /// <summary>
    /// Needs the GL context still current, because the texture is deleted here.
    /// </summary>
    public void Dispose()
    {
        gl.DeleteTexture(Texture);
        foreach (var f in faceFonts)
            f.Dispose();
        foreach (var f in faces)
            f.Dispose();
        measure.Dispose();
    }
}
