/*
 * Turns solid, sprite and text items into quads in the vertex array that Draw uploads later;
 * nothing is drawn here. Draw calls one of these methods per item, in list order, with a clip
 * already cut to the screen. Solids and sprites go through Quad, which turns a quad about its own
 * centre, while glyphs go through QuadAbout so that a whole text turns as one.
 */
using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

internal sealed unsafe partial class UiPipeline
{
    void AddSolid(in UiItem item, RectF clip) =>
        Quad(
            item.Rect,
            item.Rotation,
            default,
            item.Colour,
            default,
            clip,
            Mode.Solid,
            item.CornerRadius,
            item.Fill,
            item.FillAmount,
            item.FillFromEnd,
            new Vector4(0, 0, 1, 1)
        );

    void AddSprite(in UiItem item, RectF clip, float uiScale)
    {
        if (
            item.Sprite is null
            || !Sprites.TryGet(item.Sprite, item.Rect.Width, item.Rect.Height, out var s)
        )
            return;
        var slice = item.Slice;
        // V1 goes to the bottom edge and V0 to the top, since screen rows count upwards and
        // texture rows downwards.
        if (slice == Vector4.Zero)
        {
            Quad(
                item.Rect,
                item.Rotation,
                new Vector4(s.U0, s.V1, s.U1, s.V0),
                item.Colour,
                default,
                clip,
                Mode.Sprite,
                0,
                item.Fill,
                item.FillAmount,
                item.FillFromEnd,
                new Vector4(0, 0, 1, 1)
            );
            return;
        }
        var r = item.Rect;
        // Borders shrink together when the rectangle is smaller than they are.
        float kx = MathF.Min(1, r.Width / MathF.Max(1e-3f, slice.X + slice.Z));
        // The floor of 1e-3 avoids dividing by zero when a side has no borders. A 30 wide
        // rectangle with borders of 20 and 20 gives 30 / 40 = 0.75, so both shrink to 15 and the
        // middle column is empty.
        float ky = MathF.Min(1, r.Height / MathF.Max(1e-3f, slice.Y + slice.W));
        float k = MathF.Min(kx, ky);
        Span<float> xs = [r.X, r.X + slice.X * k, r.XMax - slice.Z * k, r.XMax];
        Span<float> ys = [r.Y, r.Y + slice.Y * k, r.YMax - slice.W * k, r.YMax];
        // Converts a border from screen pixels to atlas texels: 128 texels for a natural width of
        // 64 at scale 2 give 1 texel per pixel. The shrink factor k is left out here, so a
        // squeezed border still shows its whole picture.
        float texPerScreen = s.Width / MathF.Max(1e-3f, s.NaturalWidth * uiScale);
        float du = (s.U1 - s.U0) / s.Width,
            dv = (s.V1 - s.V0) / s.Height;
        Span<float> us =
        [
            s.U0,
            s.U0 + slice.X * texPerScreen * du,
            s.U1 - slice.Z * texPerScreen * du,
            s.U1,
        ];
        // Texture rows run from the sprite's top, screen rows from the bottom.
        Span<float> vs =
        [
            s.V1,
            s.V1 - slice.Y * texPerScreen * dv,
            s.V0 + slice.W * texPerScreen * dv,
            s.V0,
        ];
        for (int j = 0; j < 3; j++)
        for (int i = 0; i < 3; i++)
        {
            var cell = new RectF(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
            if (cell.Width <= 0 || cell.Height <= 0)
                continue;
            // The cell's place within the whole item, from 0 to 1, so that a fill runs on across
            // the cells instead of starting anew in each. With borders of 10 in a width of 100,
            // the columns span 0 to 0.1, 0.1 to 0.9 and 0.9 to 1.
            var local = new Vector4(
                (xs[i] - r.X) / r.Width,
                (ys[j] - r.Y) / r.Height,
                (xs[i + 1] - r.X) / r.Width,
                (ys[j + 1] - r.Y) / r.Height
            );
            Quad(
                cell,
                0,
                new Vector4(us[i], vs[j], us[i + 1], vs[j + 1]),
                item.Colour,
                default,
                clip,
                Mode.Sprite,
                0,
                item.Fill,
                item.FillAmount,
                item.FillFromEnd,
                local
            );
        }
    }

    void AddText(in UiItem item, RectF clip)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0)
            return;
        float pen = item.Rect.X;
        float baseline = MathF.Round(item.Rect.Y);
        var outline = item.OutlineWidth > 0 ? item.OutlineColour : default;
        var centre = item.Rect.Center;
        foreach (var rune in item.Text.EnumerateRunes())
        {
            int cp = rune.Value;
            float advance = Glyphs.Advance(item.Font, cp) * item.FontSize;
            if (Glyphs.TryGet(item.Font, cp, item.FontSize, item.OutlineWidth, out var g))
            {
                // Only the drawn position is rounded; the pen keeps its fraction so errors don't
                // add up. Advances of 7.4 place glyphs at 0, 7, 15 and 22.
                float x0 = MathF.Round(pen) + g.Left;
                // Top is measured downwards from the baseline: with a baseline of 100, a Top of
                // -12 and a height of 15, the glyph spans 97 to 112.
                float yTop = baseline - g.Top;
                var rect = new RectF(x0, yTop - g.Height, g.Width, g.Height);
                QuadAbout(
                    rect,
                    centre,
                    item.Rotation,
                    new Vector4(g.U0, g.V1, g.U1, g.V0),
                    item.Colour,
                    outline,
                    clip,
                    Mode.Glyph
                );
            }
            // Moves on even when the atlas gave no glyph, so the gap stays.
            pen += advance;
        }
    }
}
