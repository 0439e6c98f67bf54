/*
 * Writes quads into the shared vertex array, four vertices at a time, for Draw to upload together.
 * Quad and QuadAbout both settle what the shared vertex fields carry and then hand over to Emit,
 * which turns the corners and stores them. Emit knows nothing of batches: a quad belongs to
 * whichever batch is open when quadCount rises.
 */
using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

internal sealed unsafe partial class UiPipeline
{
    void Quad(
        RectF r,
        float rotation,
        Vector4 uv,
        Colour colour,
        Colour outline,
        RectF clip,
        Mode mode,
        float radius,
        FillMethod fill,
        float amount,
        bool fromEnd,
        Vector4 local
    )
    {
        // One float serves two uses: a glyph's outline alpha or, in the other modes, a flag that
        // the fill starts from the far end.
        float outlineW =
            mode == Mode.Glyph ? outline.A
            : fromEnd ? 1
            : 0;
        Emit(
            r,
            r.Center,
            rotation,
            uv,
            colour,
            new Vector4(outline.R, outline.G, outline.B, outlineW),
            clip,
            (float)mode,
            radius,
            fill,
            amount,
            local
        );
    }

    void QuadAbout(
        RectF r,
        Vector2 pivot,
        float rotation,
        Vector4 uv,
        Colour colour,
        Colour outline,
        RectF clip,
        Mode mode
    ) =>
        Emit(
            r,
            pivot,
            rotation,
            uv,
            colour,
            new Vector4(outline.R, outline.G, outline.B, outline.A),
            clip,
            (float)mode,
            0,
            FillMethod.None,
            1,
            new Vector4(0, 0, 1, 1)
        );

    void Emit(
        RectF r,
        Vector2 pivot,
        float rotation,
        Vector4 uv,
        Colour colour,
        Vector4 outline,
        RectF clip,
        float mode,
        float radius,
        FillMethod fill,
        float amount,
        Vector4 local
    )
    {
        // Doubling once is enough because a call adds a single quad. The 1025th needs 1025 * 96 =
        // 98400 floats against the first 98304, so the array grows to 196608.
        int needed = (quadCount + 1) * 4 * FloatsPerVertex;
        if (needed > vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);
        float cos = 1,
            sin = 0;
        if (rotation != 0)
        {
            float a = rotation * MathF.PI / 180;
            cos = MathF.Cos(a);
            sin = MathF.Sin(a);
        }
        var half = new Vector2(r.Width * 0.5f, r.Height * 0.5f);
        int o = quadCount * 4 * FloatsPerVertex;
        for (int corner = 0; corner < 4; corner++)
        {
            // Corners run bottom left, bottom right, top right, top left. EnsureIndices builds its
            // triangles on this order.
            bool right = corner is 1 or 2;
            bool top = corner >= 2;
            float px = right ? r.XMax : r.X;
            float py = top ? r.YMax : r.Y;
            if (rotation != 0)
            {
                // Turns the corner counterclockwise about the pivot: at 90 degrees, a corner 10 to
                // the right of it lands 10 above it.
                float dx = px - pivot.X,
                    dy = py - pivot.Y;
                px = pivot.X + dx * cos - dy * sin;
                py = pivot.Y + dx * sin + dy * cos;
            }
            // The 24 floats are read as six groups of four by the attributes set up in the
            // constructor, so a field moved here moves in the shader's inputs too.
            var v = vertices.AsSpan(o + corner * FloatsPerVertex, FloatsPerVertex);
            v[0] = px;
            v[1] = py;
            v[2] = right ? uv.Z : uv.X;
            v[3] = top ? uv.W : uv.Y;
            v[4] = colour.R;
            v[5] = colour.G;
            v[6] = colour.B;
            v[7] = colour.A;
            v[8] = outline.X;
            v[9] = outline.Y;
            v[10] = outline.Z;
            v[11] = outline.W;
            v[12] = right ? local.Z : local.X;
            v[13] = top ? local.W : local.Y;
            // Half the size before turning, the same at all four corners.
            v[14] = half.X;
            v[15] = half.Y;
            v[16] = clip.X;
            v[17] = clip.Y;
            v[18] = clip.XMax;
            v[19] = clip.YMax;
            v[20] = mode;
            v[21] = radius;
            v[22] = (float)fill;
            v[23] = amount;
        }
        quadCount++;
    }
}
