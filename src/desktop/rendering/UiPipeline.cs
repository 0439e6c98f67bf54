/*
 * Gathers a frame's interface items into one vertex array and draws them with as few calls as
 * their render-target pictures allow. Draw resets the frame's state, adds quads in list order,
 * closes the last batch, uploads everything once and then issues one indexed call per batch. Quads
 * and batches are tied only by position: a batch is a range of indices, six per quad. SlotFor
 * therefore has to run before the quad that shows its picture is added.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Draws the interface in one batched pass: sprites (stretched, nine-sliced, filled), rounded solid
/// rectangles, outlined text and render-target pictures, then the full-screen overlay. A batch shows up to four
/// render-target pictures, each from a texture unit of its own; it breaks only where a fifth is shown.
/// </summary>
internal sealed unsafe partial class UiPipeline : IDisposable
{
    const int FloatsPerVertex = 24;
    /// <summary>
    /// Height the interface is laid out for; the framebuffer height over this is the scale, so 2160
    /// rows give 2.
    /// </summary>
    const float CanvasHeight = 1080;

    /// <summary>
    /// The values travel to the shader as floats in each vertex, so renumbering them means changing
    /// the shader as well.
    /// </summary>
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

    /// <summary>
    /// FirstIndex counts indices, not bytes. Targets is a copy, so clearing currentTargets
    /// afterwards leaves stored batches as they were.
    /// </summary>
    readonly record struct Batch(int FirstIndex, int IndexCount, TargetSet Targets);

    /// <summary>The render-target pictures a batch samples, by slot.</summary>
    [System.Runtime.CompilerServices.InlineArray(TargetSlots)]
    struct TargetSet
    {
        /// <summary>
        /// The runtime repeats this single field TargetSlots times, and the slots are reached by
        /// indexing the struct. A slot left at 0 means no texture.
        /// </summary>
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
    /// <summary>
    /// Quads the index buffer on the GPU covers at present.
    /// </summary>
    int indexCapacityQuads;
    TargetSet currentTargets;
    int targetsUsed;
    /// <summary>
    /// First index of the open batch; what lies from here to quadCount * 6 is not yet in the list.
    /// </summary>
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
        // Six attributes of four floats share a stride of 96 bytes. Attribute 3 starts at byte 48,
        // which is v[12] in Emit.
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
        // The vertex array object remembers the index buffer bound while it is bound itself, so
        // this must come before it is released.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ibo);
        EnsureIndices(1024);
        gl.BindVertexArray(0);
        // Uniforms go to the program in use. The texture units never change, so setting them once
        // here is enough.
        shader.Use();
        gl.Uniform1(shader.Location("uSprites"), 0);
        gl.Uniform1(shader.Location("uGlyphs"), 1);
        for (int slot = 0; slot < TargetSlots; slot++)
            gl.Uniform1(shader.Location(TargetUniforms[slot]), SlotUnits[slot]);
    }

    /// <summary>
    /// Indices depend only on a quad's number, so they are uploaded again only when the capacity
    /// grows. Quad 2 owns vertices 8 to 11 and gets 8, 9, 10 and 8, 10, 11.
    /// </summary>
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
        // Cleared at the start and not at the end, so that Triangles can still report the last
        // frame.
        quadCount = 0;
        batches.Clear();
        batchStart = 0;
        currentTargets = default;
        targetsUsed = 0;
        Sprites.BeginFrame(height / CanvasHeight);
        var screen = new RectF(0, 0, width, height);
        // Walks the list's own storage to avoid copying each item; the list must not grow or
        // shrink during the loop.
        foreach (
            ref readonly var item in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(
                list.Ui
            )
        )
        {
            // An item without a clip gets the whole screen; one clipped to nothing is dropped
            // before it costs a quad.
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
                    // Asked for before the quad is added, since it may close the batch and the
                    // quad has to fall into the new one. The slot number then travels in the
                    // corner radius field.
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
        // Added last so that it covers all items, and it joins the open batch without a call of
        // its own.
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
        // Quads added since the last break reach the batch list only through this call.
        CloseBatch();
        if (quadCount == 0)
            return 0;

        EnsureIndices(quadCount);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        // Alpha is blended with a factor of one so that coverage builds up in the target: 0.5 over
        // 0.5 gives 0.75, where the colour factors would leave 0.5.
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
            // Binds all slots, empty ones to 0, so no picture lingers from the batch before.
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
        // Leaves unit 0 active for code that binds a texture without choosing a unit.
        gl.ActiveTexture(TextureUnit.Texture0);
        return calls;
    }

    public int Triangles => quadCount * 2;

    /// <summary>
    /// Indexed by slot alongside SlotUnits, so both need TargetSlots entries.
    /// </summary>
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
        // Closing sets targetsUsed back to 0, so the new picture takes slot 0. After A, B, C and
        // D, picture E opens a batch, and an A shown later gets slot 1 there.
        if (targetsUsed == TargetSlots)
            CloseBatch();
        currentTargets[targetsUsed] = texture;
        return targetsUsed++;
    }

    /// <summary>
    /// Three quads and then two more give the ranges 0 to 18 and 18 to 30. An empty range adds no
    /// batch, but the slots are freed either way.
    /// </summary>
    void CloseBatch()
    {
        int end = quadCount * 6;
        if (end > batchStart)
            batches.Add(new Batch(batchStart, end - batchStart, currentTargets));
        batchStart = end;
        currentTargets = default;
        targetsUsed = 0;
    }

    /// <summary>
    /// Frees what the constructor made; the atlases were handed in and are left to their owner.
    /// </summary>
    public void Dispose()
    {
        shader.Dispose();
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ibo);
        gl.DeleteVertexArray(vao);
    }
}
