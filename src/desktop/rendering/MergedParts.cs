using Silk.NET.OpenGL;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Plain opaque parts joined into one mesh per group, so a dressed fighter in a panel draws its bodies and
/// outlines in a call or two however many parts it wears, and the arena's many small things in a few. Each vertex
/// keeps its part's number; the parts' placements and materials go to a buffer texture every frame, so parts
/// still move on their own. A group's mesh is built again only when the parts it draws change.
/// </summary>
internal sealed unsafe class MergedParts : IDisposable
{
    /// <summary>Position, normal, colour and the part's number.</summary>
    const int VertexFloats = 11;

    sealed class Joined
    {
        public uint Vao,
            Vertices,
            Indices;
        public int IndexCount;
        public Mesh[] Meshes = [];
        public int[] Versions = [];
        public int Parts;
        public long Bytes;
    }

    readonly GL gl;
    readonly uint partBuffer,
        partTexture;
    readonly DrawnGroups<Joined> byGroup = new();
    readonly Action<Joined> delete;
    float[] vertexScratch = new float[VertexFloats * 4096];
    uint[] indexScratch = new uint[4096];

    public MergedParts(GL gl)
    {
        this.gl = gl;
        delete = Delete;
        partBuffer = gl.GenBuffer();
        partTexture = gl.GenTexture();
        gl.BindBuffer(BufferTargetARB.TextureBuffer, partBuffer);
        gl.BufferData(BufferTargetARB.TextureBuffer, 16, null, BufferUsageARB.StreamDraw);
        gl.BindTexture(TextureTarget.TextureBuffer, partTexture);
        gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, partBuffer);
        gl.BindTexture(TextureTarget.TextureBuffer, 0);
        gl.BindBuffer(BufferTargetARB.TextureBuffer, 0);
    }

    /// <summary>Pictures with a joined mesh held, and the bytes of their vertices and indices.</summary>
    public int Count => byGroup.Count;
    public long Bytes { get; private set; }

    Joined? bound;

    /// <summary>
    /// Binds the group's joined mesh for the draws that follow: <paramref name="meshes"/> in order, whose records
    /// (placement and material, <see cref="MeshCache.InstanceFloats"/> floats each) are <paramref name="records"/>.
    /// </summary>
    public void Bind(
        object owner,
        int group,
        ReadOnlySpan<Mesh> meshes,
        ReadOnlySpan<float> records,
        int textureUnit
    )
    {
        bound = JoinedFor(owner, group, meshes);
        gl.BindBuffer(BufferTargetARB.TextureBuffer, partBuffer);
        gl.BufferData(BufferTargetARB.TextureBuffer, records, BufferUsageARB.StreamDraw);
        gl.BindBuffer(BufferTargetARB.TextureBuffer, 0);
        gl.ActiveTexture(TextureUnit.Texture0 + textureUnit);
        gl.BindTexture(TextureTarget.TextureBuffer, partTexture);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindVertexArray(bound.Vao);
    }

    /// <summary>Draws the bound group once, or twice with the second copy its outline hulls.</summary>
    public void DrawBound(uint copies)
    {
        if (bound is null)
            return;
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)bound.IndexCount,
            DrawElementsType.UnsignedInt,
            null,
            copies
        );
    }

    /// <summary>Starts frame <paramref name="gameFrame"/> of the game, in which the groups bound are drawn.</summary>
    public void BeginFrame(long gameFrame) => byGroup.BeginFrame(gameFrame);

    /// <summary>
    /// Ends the frame: frees the groups of pictures no longer drawn, and at once those of cameras destroyed with
    /// their scene.
    /// </summary>
    public void EndFrame()
    {
        // Whatever was bound is drawn by now; a freed group must not stay bound.
        bound = null;
        byGroup.EndFrame(delete);
    }

    /// <summary>Frees the groups of cameras destroyed with a scene just torn down.</summary>
    public void ReleaseDestroyed()
    {
        bound = null;
        byGroup.ReleaseDestroyed(delete);
    }

    Joined JoinedFor(object owner, int group, ReadOnlySpan<Mesh> meshes)
    {
        var joined = byGroup.Use(owner, group);
        if (joined is null)
        {
            joined = new Joined
            {
                Vao = gl.GenVertexArray(),
                Vertices = gl.GenBuffer(),
                Indices = gl.GenBuffer(),
            };
            byGroup.Add(owner, group, joined);
            Build(joined, meshes);
        }
        else if (!Same(joined, meshes))
            Build(joined, meshes);
        return joined;
    }

    static bool Same(Joined joined, ReadOnlySpan<Mesh> meshes)
    {
        if (joined.Parts != meshes.Length)
            return false;
        for (int i = 0; i < meshes.Length; i++)
            if (joined.Meshes[i] != meshes[i] || joined.Versions[i] != meshes[i].Version)
                return false;
        return true;
    }

    void Build(Joined joined, ReadOnlySpan<Mesh> meshes)
    {
        int vertexCount = 0,
            indexCount = 0;
        foreach (var m in meshes)
        {
            vertexCount += m.Positions.Length;
            indexCount += m.Indices.Length;
        }
        if (vertexScratch.Length < vertexCount * VertexFloats)
            vertexScratch = new float[
                Math.Max(vertexCount * VertexFloats, vertexScratch.Length * 2)
            ];
        if (indexScratch.Length < indexCount)
            indexScratch = new uint[Math.Max(indexCount, indexScratch.Length * 2)];
        if (joined.Meshes.Length < meshes.Length)
        {
            joined.Meshes = new Mesh[meshes.Length];
            joined.Versions = new int[meshes.Length];
        }
        int v = 0,
            ix = 0;
        for (int part = 0; part < meshes.Length; part++)
        {
            var mesh = meshes[part];
            joined.Meshes[part] = mesh;
            joined.Versions[part] = mesh.Version;
            int baseVertex = v / VertexFloats;
            for (int i = 0; i < mesh.Positions.Length; i++)
            {
                var p = mesh.Positions[i];
                var n = i < mesh.Normals.Length ? mesh.Normals[i] : System.Numerics.Vector3.UnitY;
                var c = mesh.Colours is { } colours ? colours[i] : System.Numerics.Vector4.One;
                vertexScratch[v++] = p.X;
                vertexScratch[v++] = p.Y;
                vertexScratch[v++] = p.Z;
                vertexScratch[v++] = n.X;
                vertexScratch[v++] = n.Y;
                vertexScratch[v++] = n.Z;
                vertexScratch[v++] = c.X;
                vertexScratch[v++] = c.Y;
                vertexScratch[v++] = c.Z;
                vertexScratch[v++] = c.W;
                vertexScratch[v++] = part;
            }
            foreach (int index in mesh.Indices)
                indexScratch[ix++] = (uint)(baseVertex + index);
        }
        // The rest of a shorter list lets go of meshes no longer shown.
        Array.Clear(joined.Meshes, meshes.Length, joined.Meshes.Length - meshes.Length);
        joined.Parts = meshes.Length;
        joined.IndexCount = indexCount;

        gl.BindVertexArray(joined.Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, joined.Vertices);
        gl.BufferData<float>(
            BufferTargetARB.ArrayBuffer,
            vertexScratch.AsSpan(0, v),
            BufferUsageARB.StaticDraw
        );
        const uint Stride = VertexFloats * sizeof(float);
        Attribute(0, 3, 0);
        Attribute(1, 3, 3);
        Attribute(2, 4, 6);
        Attribute(12, 1, 10);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, joined.Indices);
        gl.BufferData<uint>(
            BufferTargetARB.ElementArrayBuffer,
            indexScratch.AsSpan(0, indexCount),
            BufferUsageARB.StaticDraw
        );
        gl.BindVertexArray(0);
        Bytes -= joined.Bytes;
        joined.Bytes = (v + indexCount) * 4L;
        Bytes += joined.Bytes;

        void Attribute(uint location, int size, int offsetFloats)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(
                location,
                size,
                VertexAttribPointerType.Float,
                false,
                Stride,
                (void*)(offsetFloats * sizeof(float))
            );
        }
    }

    void Delete(Joined joined)
    {
        Bytes -= joined.Bytes;
        gl.DeleteVertexArray(joined.Vao);
        gl.DeleteBuffer(joined.Vertices);
        gl.DeleteBuffer(joined.Indices);
    }

    public void Dispose()
    {
        byGroup.Clear(delete);
        gl.DeleteBuffer(partBuffer);
        gl.DeleteTexture(partTexture);
    }
}
