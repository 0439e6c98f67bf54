/*
 * Rasterises the embedded SVG with Skia and hands the pixels to SDL as a window's icon. The pixels
 * stay in the Skia bitmap and the SDL surface only points at them, so the bitmap has to outlive
 * the surface. If the drawing yields no picture or the surface cannot be made, the window keeps
 * the icon it had and nothing is reported.
 */
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>The window's icon: a round blue fighter with big eyes, drawn as SVG and rasterised at start.</summary>
internal static unsafe class WindowIcon
{
    /// <summary>
    /// Side of the square icon in pixels; the drawing is scaled to it, so it need not match the
    /// SVG's own size.
    /// </summary>
    const int Size = 128;

    const string Svg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128" width="128" height="128">
          <defs>
            <radialGradient id="body" cx="0.38" cy="0.32" r="0.75">
              <stop offset="0" stop-color="#8FD8FF"/>
              <stop offset="0.55" stop-color="#3FB6FF"/>
              <stop offset="1" stop-color="#2F6FD8"/>
            </radialGradient>
          </defs>
          <rect x="4" y="4" width="120" height="120" rx="28" fill="#3A2F6B"/>
          <rect x="8" y="8" width="112" height="112" rx="24" fill="#6F5CE0"/>
          <ellipse cx="64" cy="106" rx="34" ry="8" fill="#241B3A" opacity="0.35"/>
          <path d="M64 22 C94 22 108 46 108 70 C108 96 88 106 64 106 C40 106 20 96 20 70 C20 46 34 22 64 22 Z"
                fill="url(#body)" stroke="#241B3A" stroke-width="5"/>
          <path d="M36 26 L30 6 L50 20 Z M92 26 L98 6 L78 20 Z" fill="#F4E8CC" stroke="#241B3A" stroke-width="4" stroke-linejoin="round"/>
          <ellipse cx="50" cy="64" rx="12" ry="15" fill="#FFFFFF" stroke="#241B3A" stroke-width="3"/>
          <ellipse cx="78" cy="64" rx="12" ry="15" fill="#FFFFFF" stroke="#241B3A" stroke-width="3"/>
          <circle cx="53" cy="67" r="6.5" fill="#241B3A"/>
          <circle cx="75" cy="67" r="6.5" fill="#241B3A"/>
          <path d="M38 46 L58 52 M90 46 L70 52" stroke="#241B3A" stroke-width="6" stroke-linecap="round"/>
          <ellipse cx="44" cy="38" rx="9" ry="5" fill="#FFFFFF" opacity="0.7"/>
          <path d="M56 86 Q64 92 72 86" stroke="#241B3A" stroke-width="4" fill="none" stroke-linecap="round"/>
        </svg>
        """;

    public static void Apply(SDL_Window* window)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(Svg);
        if (picture is null)
            return;
        using var bitmap = new SKBitmap(
            new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Fits the drawing to the bitmap: a 128-wide picture scales by 1, a 256-wide one would
            // scale by 0.5.
            canvas.Scale(Size / picture.CullRect.Width, Size / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
        // SDL names packed formats from the highest bits down, so on a little-endian machine
        // ABGR8888 lies in memory as R, G, B, A, the byte order of Skia's Rgba8888.
        var surface = SDL_CreateSurfaceFrom(
            Size,
            Size,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            bitmap.GetPixels(),
            bitmap.RowBytes
        );
        if (surface == null)
            return;
        // SDL keeps its own copy of the icon, so the surface can go at once.
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
