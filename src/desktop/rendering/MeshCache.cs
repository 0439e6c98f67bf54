using Silk.NET.OpenGL;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Meshes uploaded to the GPU once per version, each with its own vertex array; the buffers of meshes that
/// are gone are freed after the collection that took them, so that match after match made of new meshes holds
/// no more than one does.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    readonly GL gl;
    readonly uint instanceBuffer;

    public MeshCache(GL gl, uint instanceBuffer)
    {
        this.gl = gl;
        this.instanceBuffer = instanceBuffer;
        delete = Delete;
    }

    public sealed class Gpu
    {
        public uint Vao,
            Vertices,
            Indices;
        public int Version;
        public int IndexCount;
        public long Bytes;
    }

    public const int InstanceFloats = 36;

    readonly UploadedMeshes<Gpu> meshes = new();
    readonly Action<Gpu> delete;

    /// <summary>Meshes held on the GPU, and the bytes of their vertices and indices.</summary>
    public int Count => meshes.Count;
    public long Bytes { get; private set; }

    // Reused for every upload: a big mesh's arrays would otherwise land on the large-object heap each time.
    float[] vertexScratch = new float[4096];
    uint[] indexScratch = new uint[4096];

    public Gpu Get(Mesh mesh)
    {
        if (!meshes.TryGet(mesh, out var gpu))
        {
            gpu = Create();
            meshes.Add(mesh, gpu);
        }
        else if (gpu.Version == mesh.Version)
            return gpu;
        Upload(gpu, mesh);
        return gpu;
    }

    /// <summary>
    /// Frees the buffers of meshes that nothing holds any more, once after each collection: a scene's meshes go
    /// with the collection that follows its unloading, and their buffers with the next frame drawn.
    /// </summary>
    public void SweepAfterCollection() => meshes.SweepAfterCollection(delete);

    void Delete(Gpu g)
    {
        Bytes -= g.Bytes;
        gl.DeleteVertexArray(g.Vao);
        gl.DeleteBuffer(g.Vertices);
        gl.DeleteBuffer(g.Indices);
    }

    static T[] Room<T>(ref T[] scratch, int length)
    {
        if (scratch.Length < length)
            scratch = new T[Math.Max(length, scratch.Length * 2)];
        return scratch;
    }

    Gpu Create()
    {
        var gpu = new Gpu
        {
            Vao = gl.GenVertexArray(),
            Vertices = gl.GenBuffer(),
            Indices = gl.GenBuffer(),
        };
        gl.BindVertexArray(gpu.Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gpu.Indices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint i = 0; i < 9; i++)
        {
            gl.EnableVertexAttribArray(3 + i);
            gl.VertexAttribDivisor(3 + i, 1);
        }
        gl.BindVertexArray(0);
        return gpu;
    }

    void Upload(Gpu gpu, Mesh mesh)
    {
        int n = mesh.Positions.Length;
        int stride = mesh.Colours is null ? 6 : 10;
        var data = Room(ref vertexScratch, n * stride);
        for (int i = 0; i < n; i++)
        {
            int o = i * stride;
            var p = mesh.Positions[i];
            var q = i < mesh.Normals.Length ? mesh.Normals[i] : System.Numerics.Vector3.UnitY;
            data[o] = p.X;
            data[o + 1] = p.Y;
            data[o + 2] = p.Z;
            data[o + 3] = q.X;
            data[o + 4] = q.Y;
            data[o + 5] = q.Z;
            if (mesh.Colours is { } c)
            {
                data[o + 6] = c[i].X;
                data[o + 7] = c[i].Y;
                data[o + 8] = c[i].Z;
                data[o + 9] = c[i].W;
            }
        }
        gl.BindVertexArray(gpu.Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Vertices);
        gl.BufferData<float>(
            BufferTargetARB.ArrayBuffer,
            data.AsSpan(0, n * stride),
            BufferUsageARB.StaticDraw
        );
        uint bytes = (uint)(stride * sizeof(float));
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, bytes, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, bytes, (void*)12);
        if (mesh.Colours is null)
        {
            gl.DisableVertexAttribArray(2);
            gl.VertexAttrib4(2, 1f, 1f, 1f, 1f);
        }
        else
        {
            gl.EnableVertexAttribArray(2);
            gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, bytes, (void*)24);
        }
        int count = mesh.Indices.Length;
        var indices = Room(ref indexScratch, count);
        for (int i = 0; i < count; i++)
            indices[i] = (uint)mesh.Indices[i];
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gpu.Indices);
        gl.BufferData<uint>(
            BufferTargetARB.ElementArrayBuffer,
            indices.AsSpan(0, count),
            BufferUsageARB.StaticDraw
        );
        gl.BindVertexArray(0);
        gpu.Version = mesh.Version;
        gpu.IndexCount = count;
        Bytes -= gpu.Bytes;
        gpu.Bytes = (n * stride + count) * 4L;
        Bytes += gpu.Bytes;
    }

    /// <summary>Points the instance attributes of a mesh's vertex array at a run of the instance buffer.</summary>
    public void PointInstances(Gpu gpu, int firstInstance)
    {
        gl.BindVertexArray(gpu.Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        uint stride = InstanceFloats * sizeof(float);
        nint start = firstInstance * (nint)stride;
        for (uint i = 0; i < 9; i++)
            gl.VertexAttribPointer(
                3 + i,
                4,
                VertexAttribPointerType.Float,
                false,
                stride,
                (void*)(start + i * 16)
            );
    }

    public void Dispose()
    {
        meshes.Clear(delete);
    }
}
