using System.Numerics;
using System.Text;
using Silk.NET.OpenGL;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Draws the interface in one batched pass: sprites (stretched, nine-sliced, filled), rounded solid
/// rectangles, outlined text and render-target pictures, then the full-screen overlay. A batch shows up to four
/// render-target pictures, each from a texture unit of its own; it breaks only where a fifth is shown.
/// </summary>
internal sealed unsafe class UiPipeline : IDisposable
{
    const int FloatsPerVertex = 24;
    const float CanvasHeight = 1080;

    enum Mode
    {
        Sprite = 0,
        Glyph = 1,
        Solid = 2,
        Target = 3,
        Flat = 4,
    }

    /// <summary>Pictures one batch can show, each bound to a texture unit of its own.</summary>
    const int TargetSlots = 4;

    /// <summary>Texture units of the slots: 0 and 1 hold the sprites and glyphs, 3 and 4 serve the world.</summary>
    static readonly int[] SlotUnits = [2, 5, 6, 7];

    readonly record struct Batch(int FirstIndex, int IndexCount, TargetSet Targets);

    /// <summary>The render-target pictures a batch samples, by slot.</summary>
    [System.Runtime.CompilerServices.InlineArray(TargetSlots)]
    struct TargetSet
    {
        uint first;
    }

    readonly GL gl;
    readonly ShaderProgram shader;
    readonly uint vao,
        vbo,
        ibo;
    readonly List<Batch> batches = [];
    float[] vertices = new float[FloatsPerVertex * 4 * 1024];
    int quadCount;
    int indexCapacityQuads;
    TargetSet currentTargets;
    int targetsUsed;
    int batchStart;

    public GlyphAtlas Glyphs { get; }
    public SpriteAtlas Sprites { get; }

    public UiPipeline(GL gl, GlyphAtlas glyphs, SpriteAtlas sprites)
    {
        this.gl = gl;
        Glyphs = glyphs;
        Sprites = sprites;
        shader = new ShaderProgram(gl, "ui", Shaders.UiVertex, Shaders.UiFragment);
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        ibo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        for (uint i = 0; i < 6; i++)
        {
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribPointer(
                i,
                4,
                VertexAttribPointerType.Float,
                false,
                FloatsPerVertex * sizeof(float),
                (void*)(i * 16)
            );
        }
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ibo);
        EnsureIndices(1024);
        gl.BindVertexArray(0);
        shader.Use();
        gl.Uniform1(shader.Location("uSprites"), 0);
        gl.Uniform1(shader.Location("uGlyphs"), 1);
        for (int slot = 0; slot < TargetSlots; slot++)
            gl.Uniform1(shader.Location(TargetUniforms[slot]), SlotUnits[slot]);
    }

    void EnsureIndices(int quads)
    {
        if (quads <= indexCapacityQuads)
            return;
        indexCapacityQuads = Math.Max(quads, indexCapacityQuads * 2);
        var indices = new uint[indexCapacityQuads * 6];
        for (uint q = 0; q < indexCapacityQuads; q++)
        {
            uint v = q * 4;
            int i = (int)q * 6;
            indices[i] = v;
            indices[i + 1] = v + 1;
            indices[i + 2] = v + 2;
            indices[i + 3] = v;
            indices[i + 4] = v + 2;
            indices[i + 5] = v + 3;
        }
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ibo);
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    /// <summary>Draws the items and the overlay over what is in the bound framebuffer; returns the draw calls made.</summary>
    public int Draw(DrawList list, int width, int height, Func<RenderTarget, uint> targetTexture)
    {
        quadCount = 0;
        batches.Clear();
        batchStart = 0;
        currentTargets = default;
        targetsUsed = 0;
        Sprites.BeginFrame(height / CanvasHeight);
        var screen = new RectF(0, 0, width, height);
        foreach (
            ref readonly var item in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(
                list.Ui
            )
        )
        {
            var clip = item.Clip == default ? screen : item.Clip.Intersect(screen);
            if (clip.Width <= 0 || clip.Height <= 0)
                continue;
            switch (item.Kind)
            {
                case UiItemKind.Solid:
                    AddSolid(item, clip);
                    break;
                case UiItemKind.Sprite:
                    AddSprite(item, clip, height / CanvasHeight);
                    break;
                case UiItemKind.Text:
                    AddText(item, clip);
                    break;
                case UiItemKind.Target when item.Target is not null:
                    int slot = SlotFor(targetTexture(item.Target));
                    Quad(
                        item.Rect,
                        item.Rotation,
                        item.TargetUv == default ? new Vector4(0, 0, 1, 1) : item.TargetUv,
                        item.Colour,
                        default,
                        clip,
                        Mode.Target,
                        slot,
                        FillMethod.None,
                        1,
                        false,
                        new Vector4(0, 0, 1, 1)
                    );
                    break;
            }
        }
        if (list.Overlay.A > 0)
            Quad(
                screen,
                0,
                default,
                list.Overlay,
                default,
                screen,
                Mode.Flat,
                0,
                FillMethod.None,
                1,
                false,
                new Vector4(0, 0, 1, 1)
            );
        CloseBatch();
        if (quadCount == 0)
            return 0;

        EnsureIndices(quadCount);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(
            BlendingFactor.SrcAlpha,
            BlendingFactor.OneMinusSrcAlpha,
            BlendingFactor.One,
            BlendingFactor.OneMinusSrcAlpha
        );
        shader.Use();
        gl.Uniform2(shader.Location("uScreen"), (float)width, height);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, Sprites.Texture);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, Glyphs.Texture);
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BufferData<float>(
            BufferTargetARB.ArrayBuffer,
            vertices.AsSpan(0, quadCount * 4 * FloatsPerVertex),
            BufferUsageARB.StreamDraw
        );
        int calls = 0;
        foreach (var b in batches)
        {
            var targets = b.Targets;
            for (int slot = 0; slot < TargetSlots; slot++)
            {
                gl.ActiveTexture(TextureUnit.Texture0 + SlotUnits[slot]);
                gl.BindTexture(TextureTarget.Texture2D, targets[slot]);
            }
            gl.DrawElements(
                PrimitiveType.Triangles,
                (uint)b.IndexCount,
                DrawElementsType.UnsignedInt,
                (void*)(b.FirstIndex * sizeof(uint))
            );
            calls++;
        }
        gl.BindVertexArray(0);
        gl.ActiveTexture(TextureUnit.Texture0);
        return calls;
    }

    public int Triangles => quadCount * 2;

    static readonly string[] TargetUniforms = ["uTarget0", "uTarget1", "uTarget2", "uTarget3"];

    /// <summary>
    /// The slot the open batch shows this picture from: one it already shows, else a free one; a batch whose
    /// slots are all taken closes, and the picture starts the next.
    /// </summary>
    int SlotFor(uint texture)
    {
        for (int slot = 0; slot < targetsUsed; slot++)
            if (currentTargets[slot] == texture)
                return slot;
        if (targetsUsed == TargetSlots)
            CloseBatch();
        currentTargets[targetsUsed] = texture;
        return targetsUsed++;
    }

    void CloseBatch()
    {
        int end = quadCount * 6;
        if (end > batchStart)
            batches.Add(new Batch(batchStart, end - batchStart, currentTargets));
        batchStart = end;
        currentTargets = default;
        targetsUsed = 0;
    }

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
        float ky = MathF.Min(1, r.Height / MathF.Max(1e-3f, slice.Y + slice.W));
        float k = MathF.Min(kx, ky);
        Span<float> xs = [r.X, r.X + slice.X * k, r.XMax - slice.Z * k, r.XMax];
        Span<float> ys = [r.Y, r.Y + slice.Y * k, r.YMax - slice.W * k, r.YMax];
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
                float x0 = MathF.Round(pen) + g.Left;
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
            pen += advance;
        }
    }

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
            bool right = corner is 1 or 2;
            bool top = corner >= 2;
            float px = right ? r.XMax : r.X;
            float py = top ? r.YMax : r.Y;
            if (rotation != 0)
            {
                float dx = px - pivot.X,
                    dy = py - pivot.Y;
                px = pivot.X + dx * cos - dy * sin;
                py = pivot.Y + dx * sin + dy * cos;
            }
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

    public void Dispose()
    {
        shader.Dispose();
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ibo);
        gl.DeleteVertexArray(vao);
    }
}
