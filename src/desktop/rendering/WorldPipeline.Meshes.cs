/*
 * Draws the mesh instances of one category. DrawCategory picks and sorts them, lets JoinParts draw
 * the opaque ones that can be joined, and lays the rest out in runs that share mesh, texture and
 * mirroring. All runs are uploaded together, then each takes one call for its bodies and one for
 * its outline hulls, if it has some. The arrays keys, order, instances and runBuffer are scratch
 * reused between calls. EnsureScratch must have made room for the list beforehand, as DrawCategory
 * writes keys and order without checking.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>The world's meshes: sorted into runs by mesh and texture, each drawn instanced with its outlines.</summary>
internal sealed unsafe partial class WorldPipeline
{
    /// <summary>
    /// Decal is tested first, so a material marked both decal and transparent counts as a decal.
    /// </summary>
    static Category CategoryOf(Material m) =>
        m.Decal ? Category.Decal
        : m.Transparent ? Category.Transparent
        : Category.Opaque;

    /// <summary>
    /// The two arrays are replaced together to stay equally long. Their old contents are dropped,
    /// so this can't be called halfway through a category.
    /// </summary>
    void EnsureScratch(int n)
    {
        if (keys.Length < n)
        {
            keys = new long[Math.Max(n, keys.Length * 2)];
            order = new int[keys.Length];
        }
    }

    void DrawCategory(ReadOnlySpan<MeshInstance> list, Category category, CameraPass pass)
    {
        int count = 0;
        for (int i = 0; i < list.Length; i++)
        {
            var m = list[i];
            if (CategoryOf(m.Material) != category)
                continue;
            // Untextured instances get 0 and textured ones 1 to 32768. Two textures may share a
            // key; SameBatch compares the textures themselves, so that can only split runs, not
            // mix them.
            long textureKey = m.Material.Texture is null
                ? 0
                : (m.Material.Texture.GetHashCode() & 0x7fff) + 1;
            // An opaque key holds the texture from bit 40, the mesh from bit 8 and mirroring in
            // bit 0, so equal instances end up side by side. The last case negates the depth along
            // the view, in thousandths, so that the farthest comes first: depths 5 and 2 give
            // -5000 and -2000.
            keys[count] = category switch
            {
                Category.Opaque => (textureKey << 40)
                    | (long)(uint)m.Mesh.Id << 8
                    | (Mirrored(m) ? 1L : 0L),
                // Decals keep the order they were listed in: later ones lie on top.
                Category.Decal => i,
                _ => -(long)(
                    Vector3.Dot(m.World.Translation - pass.CameraPosition, pass.CameraForward)
                    * 1000
                ),
            };
            order[count] = i;
            count++;
        }
        if (count == 0)
            return;
        if (category != Category.Decal)
            Array.Sort(keys, order, 0, count);
        // Joined instances are drawn at once and leave the order, which is packed to the front.
        // The keys are not packed with it, so only order is valid from here on. JoinParts also
        // writes to instances, so the layout below has to wait for it.
        if (category == Category.Opaque)
            count = JoinParts(list, count, pass);
        if (count == 0)
            return;

        // Doubled because each instance may be written twice, as a body and as an outline hull.
        int needed = count * 2 * MeshCache.InstanceFloats;
        if (instances.Length < needed)
            instances = new float[Math.Max(needed, instances.Length * 2)];
        // Lay the instances out run by run (one run per mesh and texture), each followed by its outlines.
        var runs = RunBuffer(count);
        int written = 0,
            runCount = 0;
        int start = 0;
        while (start < count)
        {
            var first = list[order[start]];
            int end = start + 1;
            // Only neighbours are joined, so transparent instances and decals keep their sorted
            // order.
            while (end < count && SameBatch(first, list[order[end]]))
                end++;
            int bodyStart = written;
            for (int k = start; k < end; k++)
                Write(ref written, list[order[k]], outline: false);
            int bodies = written - bodyStart;
            // Hulls follow the bodies of their own run, and only instances with an outline get
            // one, so there may be fewer hulls than bodies.
            if (category == Category.Opaque)
                for (int k = start; k < end; k++)
                    if (list[order[k]].Material.Outline > 0)
                        Write(ref written, list[order[k]], outline: true);
            // Three bodies starting at 10, two of them outlined, give first 10, count 5 and bodies
            // 3: bodies at 10 to 12, hulls at 13 and 14.
            runs[runCount++] = (order[start], bodyStart, written - bodyStart, bodies);
            start = end;
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData<float>(
            BufferTargetARB.ArrayBuffer,
            instances.AsSpan(0, written * MeshCache.InstanceFloats),
            BufferUsageARB.StreamDraw
        );
        for (int r = 0; r < runCount; r++)
        {
            var (index, firstInstance, instanceCount, bodies) = runs[r];
            var inst = list[index];
            var gpu = meshes.Get(inst.Mesh);
            BindTexture(inst.Material);
            // The shader keeps a body's front faces and a hull's back ones; the faces it would throw away are
            // culled before the driver sets them up and bins them, which a software driver pays for per
            // triangle in time and in memory held for the frame. A run is all mirrored or none, since a
            // mirrored instance's faces arrive wound the other way.
            bool mirrored = Mirrored(inst);
            DrawInstances(gpu, firstInstance, bodies, mirrored ? CullHulls : CullBodies);
            if (instanceCount > bodies)
                DrawInstances(
                    gpu,
                    firstInstance + bodies,
                    instanceCount - bodies,
                    mirrored ? CullBodies : CullHulls
                );
            // Bodies and hulls both count: a mesh of 300 indices with 3 bodies and 2 hulls adds
            // 500 triangles, 200 of them outlines.
            int triangles = gpu.IndexCount / 3 * instanceCount;
            Triangles += triangles;
            makeup.MeshTriangles += triangles;
            makeup.OutlineTriangles += gpu.IndexCount / 3 * (instanceCount - bodies);
        }
        // DrawInstances leaves culling on between runs; it is switched off here for what is drawn
        // next.
        gl.Disable(EnableCap.CullFace);
    }

    /// <summary>The faces a body drops (those turned away), and those its outline hull drops.</summary>
    const TriangleFace CullBodies = TriangleFace.Back;
    const TriangleFace CullHulls = TriangleFace.Front;

    void DrawInstances(MeshCache.Gpu gpu, int firstInstance, int count, TriangleFace cull)
    {
        if (count <= 0)
            return;
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(cull);
        // The draw call below takes no first instance, so the attributes are pointed at it
        // instead.
        meshes.PointInstances(gpu, firstInstance);
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)gpu.IndexCount,
            DrawElementsType.UnsignedInt,
            null,
            (uint)count
        );
        DrawCalls++;
        makeup.MeshCalls++;
    }

    /// <summary>
    /// A negative determinant means an odd number of axes is flipped: a scale of (-1, 1, 1) is
    /// mirrored, (-1, -1, 1) is only a turn.
    /// </summary>
    static bool Mirrored(in MeshInstance m) => m.World.GetDeterminant() < 0;

    (int index, int first, int count, int bodies)[] runBuffer = new (int, int, int, int)[256];

    (int index, int first, int count, int bodies)[] RunBuffer(int n)
    {
        // A run holds at least one instance, so room for n runs is enough for n instances.
        if (runBuffer.Length < n)
            runBuffer = new (int, int, int, int)[Math.Max(n, runBuffer.Length * 2)];
        return runBuffer;
    }

    /// <summary>
    /// Mirroring has to match as well, because the culled face is set once for a whole call.
    /// </summary>
    static bool SameBatch(in MeshInstance a, in MeshInstance b) =>
        a.Mesh == b.Mesh && a.Material.Texture == b.Material.Texture && Mirrored(a) == Mirrored(b);

    /// <summary>
    /// Packs one instance into its slot and moves written on; it counts instances, not floats.
    /// JoinParts fills its groups through this too, so both ways of drawing share the layout. The
    /// caller must have sized instances.
    /// </summary>
    void Write(ref int written, in MeshInstance inst, bool outline)
    {
        var span = instances.AsSpan(written * MeshCache.InstanceFloats, MeshCache.InstanceFloats);
        written++;
        var w = inst.World;
        span[0] = w.M11;
        span[1] = w.M12;
        span[2] = w.M13;
        span[3] = w.M14;
        span[4] = w.M21;
        span[5] = w.M22;
        span[6] = w.M23;
        span[7] = w.M24;
        span[8] = w.M31;
        span[9] = w.M32;
        span[10] = w.M33;
        span[11] = w.M34;
        span[12] = w.M41;
        span[13] = w.M42;
        span[14] = w.M43;
        span[15] = w.M44;
        var m = inst.Material;
        var tint = new Vector3(inst.Tint.R, inst.Tint.G, inst.Tint.B);
        var colour = new Vector3(m.Colour.R, m.Colour.G, m.Colour.B) * tint;
        // A shadow colour of the material's own is tinted like the body; otherwise it is derived
        // from the body colour, which already holds the tint.
        var shadow = m.ShadowColour is { } s
            ? new Vector3(s.R, s.G, s.B) * tint
            : colour * ShadowTint + ShadowAmbient;
        // A given outline colour is used untinted. Without one, the body colour is darkened and
        // mixed with Ink: a channel of 1 gives 0.4 * 0.45 = 0.18 plus 0.55 of Ink's.
        var edge = m.OutlineColour is { } oc
            ? new Vector3(oc.R, oc.G, oc.B)
            : Vector3.Lerp(colour * 0.4f, Ink, 0.55f);
        // Strength is multiplied in here, as only three floats are kept for the flash, and
        // likewise for the emission.
        var flash = new Vector3(inst.Flash.R, inst.Flash.G, inst.Flash.B) * inst.Flash.A;
        var emission = new Vector3(m.Emission.R, m.Emission.G, m.Emission.B) * m.Emission.A;
        span[16] = colour.X;
        span[17] = colour.Y;
        span[18] = colour.Z;
        span[19] = m.Colour.A * inst.Tint.A;
        span[20] = shadow.X;
        span[21] = shadow.Y;
        span[22] = shadow.Z;
        span[23] = m.Outline;
        span[24] = edge.X;
        span[25] = edge.Y;
        span[26] = edge.Z;
        span[27] = m.Rim;
        span[28] = flash.X;
        span[29] = flash.Y;
        span[30] = flash.Z;
        span[31] = m.Highlight;
        span[32] = emission.X;
        span[33] = emission.Y;
        span[34] = emission.Z;
        // Three flags summed into one float: 1 for unlit, 2 for a hull, 4 for mirrored, so an
        // unlit mirrored body gives 5. The last must agree with Mirrored, which picks the culled
        // faces.
        span[35] = (m.Unlit ? 1 : 0) + (outline ? 2 : 0) + (w.GetDeterminant() < 0 ? 4 : 0);
    }
}
