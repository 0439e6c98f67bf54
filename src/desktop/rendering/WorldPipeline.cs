using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Draws one camera's pass: toon-shaded meshes instanced per mesh (each instance drawn with its inverted-hull
/// outline in the same call), ground decals, soft contact shadows, see-through meshes back to front, then
/// particles and trails, blended and additive.
/// </summary>
internal sealed unsafe class WorldPipeline : IDisposable
{
    const int ParticleFloats = 14;
    const int TrailFloats = 8;
    const float DecalLift = 1;
    static readonly Vector3 ShadowTint = new(0.70f, 0.62f, 0.86f);
    static readonly Vector3 ShadowAmbient = new(0.035f, 0.0f, 0.075f);
    static readonly Vector3 Ink = new(0.141f, 0.106f, 0.227f);
    static readonly Vector3 ContactShadowColour = new(0.24f, 0.17f, 0.42f);

    enum Category
    {
        Opaque,
        Decal,
        Transparent,
    }

    readonly GL gl;
    readonly ShaderProgram meshShader,
        blobShader,
        particleShader,
        trailShader;
    readonly uint instanceBuffer,
        cornerBuffer,
        blobVao,
        blobBuffer,
        particleVao,
        particleBuffer,
        trailVao,
        trailBuffer;
    readonly MeshCache meshes;
    readonly SpriteAtlas sprites;
    readonly Dictionary<string, uint> textures = [];
    float[] instances = new float[MeshCache.InstanceFloats * 1024];
    float[] scratch = new float[ParticleFloats * 1024];
    long[] keys = new long[1024];
    int[] order = new int[1024];

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>What the last pass drawn was made of, for naming the cause of a costly frame.</summary>
    public PassMakeup Makeup => makeup;
    PassMakeup makeup;

    const int PartsTextureUnit = 4;

    /// <summary>Groups the world's small plain meshes are joined in: a few calls, each group rebuilt seldom.</summary>
    const int WorldGroups = 6;

    /// <summary>Meshes above this many triangles are drawn instanced, not joined: rebuilding them would cost.</summary>
    const int JoinedTrianglesMax = 2048;

    bool[] joinedAt = new bool[1024];
    readonly MergedParts merged;
    Mesh[] mergedMeshes = new Mesh[64];

    /// <summary>Previews whose plain parts are joined into one mesh, and the bytes those hold.</summary>
    public MergedParts Merged => merged;

    /// <summary>The uploaded meshes, whose buffers go once the meshes are collected.</summary>
    public MeshCache Meshes => meshes;

    /// <summary>Material pictures held as textures.</summary>
    public int TexturesHeld => textures.Count;

    public WorldPipeline(GL gl, SpriteAtlas sprites)
    {
        this.gl = gl;
        this.sprites = sprites;
        meshShader = new ShaderProgram(gl, "mesh", Shaders.MeshVertex, Shaders.MeshFragment);
        blobShader = new ShaderProgram(gl, "shadow", Shaders.BlobVertex, Shaders.BlobFragment);
        particleShader = new ShaderProgram(
            gl,
            "particle",
            Shaders.ParticleVertex,
            Shaders.ParticleFragment
        );
        trailShader = new ShaderProgram(gl, "trail", Shaders.TrailVertex, Shaders.TrailFragment);
        instanceBuffer = gl.GenBuffer();
        meshes = new MeshCache(gl, instanceBuffer);
        merged = new MergedParts(gl);

        cornerBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, cornerBuffer);
        ReadOnlySpan<float> corners = [-1, -1, 1, -1, -1, 1, 1, 1];
        gl.BufferData(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StaticDraw);

        blobVao = gl.GenVertexArray();
        blobBuffer = gl.GenBuffer();
        gl.BindVertexArray(blobVao);
        BindCorners();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, blobBuffer);
        Instanced(1, 3, 5, 0);
        Instanced(2, 2, 5, 3);

        particleVao = gl.GenVertexArray();
        particleBuffer = gl.GenBuffer();
        gl.BindVertexArray(particleVao);
        BindCorners();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, particleBuffer);
        Instanced(1, 4, ParticleFloats, 0);
        Instanced(2, 4, ParticleFloats, 4);
        Instanced(3, 4, ParticleFloats, 8);
        Instanced(4, 2, ParticleFloats, 12);

        trailVao = gl.GenVertexArray();
        trailBuffer = gl.GenBuffer();
        gl.BindVertexArray(trailVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, trailBuffer);
        Attribute(0, 3, TrailFloats, 0);
        Attribute(1, 4, TrailFloats, 3);
        Attribute(2, 1, TrailFloats, 7);
        gl.BindVertexArray(0);

        meshShader.Use();
        gl.Uniform1(meshShader.Location("uTexture"), 3);
        gl.Uniform1(meshShader.Location("uParts"), PartsTextureUnit);
        gl.Uniform1(meshShader.Location("uMerged"), 0);
    }

    void BindCorners()
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, cornerBuffer);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 8, (void*)0);
    }

    void Instanced(uint index, int size, int strideFloats, int offsetFloats)
    {
        Attribute(index, size, strideFloats, offsetFloats);
        gl.VertexAttribDivisor(index, 1);
    }

    void Attribute(uint index, int size, int strideFloats, int offsetFloats)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(
            index,
            size,
            VertexAttribPointerType.Float,
            false,
            (uint)(strideFloats * sizeof(float)),
            (void*)(offsetFloats * sizeof(float))
        );
    }

    public void Draw(CameraPass pass)
    {
        DrawCalls = 0;
        Triangles = 0;
        makeup = default;
        var viewProjection = pass.View * pass.Projection;
        var meshList = CollectionsMarshal.AsSpan(pass.Meshes);
        EnsureScratch(meshList.Length);

        meshShader.Use();
        SetMatrix(meshShader, viewProjection);
        gl.Uniform3(
            meshShader.Location("uLight"),
            pass.LightDirection.X,
            pass.LightDirection.Y,
            pass.LightDirection.Z
        );
        gl.Uniform3(
            meshShader.Location("uView"),
            pass.CameraForward.X,
            pass.CameraForward.Y,
            pass.CameraForward.Z
        );

        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Less);
        gl.DepthMask(true);
        gl.Disable(EnableCap.CullFace);
        // The view flips z to turn our left-handed world into OpenGL's right-handed view, so outward faces
        // wound anticlockwise in the world arrive clockwise on screen.
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Disable(EnableCap.Blend);
        DrawCategory(meshList, Category.Opaque, pass);

        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(
            BlendingFactor.SrcAlpha,
            BlendingFactor.OneMinusSrcAlpha,
            BlendingFactor.One,
            BlendingFactor.OneMinusSrcAlpha
        );
        gl.DepthMask(false);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(-DecalLift, -DecalLift);
        DrawCategory(meshList, Category.Decal, pass);
        DrawShadows(pass, viewProjection);
        gl.Disable(EnableCap.PolygonOffsetFill);

        meshShader.Use();
        DrawCategory(meshList, Category.Transparent, pass);

        var right = new Vector3(pass.View.M11, pass.View.M21, pass.View.M31);
        var up = new Vector3(pass.View.M12, pass.View.M22, pass.View.M32);
        DrawParticles(pass, viewProjection, right, up, additive: false);
        DrawTrails(pass, viewProjection, additive: false);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        DrawParticles(pass, viewProjection, right, up, additive: true);
        DrawTrails(pass, viewProjection, additive: true);
        gl.DepthMask(true);
        gl.BindVertexArray(0);
    }

    static Category CategoryOf(Material m) =>
        m.Decal ? Category.Decal
        : m.Transparent ? Category.Transparent
        : Category.Opaque;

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
            long textureKey = m.Material.Texture is null
                ? 0
                : (m.Material.Texture.GetHashCode() & 0x7fff) + 1;
            keys[count] = category switch
            {
                Category.Opaque => (textureKey << 40) | (long)(uint)m.Mesh.Id << 8,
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
        if (category == Category.Opaque)
            count = JoinParts(list, count, pass);
        if (count == 0)
            return;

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
            while (end < count && SameBatch(first, list[order[end]]))
                end++;
            int bodyStart = written;
            for (int k = start; k < end; k++)
                Write(ref written, list[order[k]], outline: false);
            int bodies = written - bodyStart;
            if (category == Category.Opaque)
                for (int k = start; k < end; k++)
                    if (list[order[k]].Material.Outline > 0)
                        Write(ref written, list[order[k]], outline: true);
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
            meshes.PointInstances(gpu, firstInstance);
            gl.DrawElementsInstanced(
                PrimitiveType.Triangles,
                (uint)gpu.IndexCount,
                DrawElementsType.UnsignedInt,
                null,
                (uint)instanceCount
            );
            DrawCalls++;
            int triangles = gpu.IndexCount / 3 * instanceCount;
            Triangles += triangles;
            makeup.MeshCalls++;
            makeup.MeshTriangles += triangles;
            makeup.OutlineTriangles += gpu.IndexCount / 3 * (instanceCount - bodies);
        }
    }

    /// <summary>
    /// Draws the plain (untextured) opaque instances of small meshes joined, a group per call: a preview's all in
    /// one, the world's in a few groups by mesh, so that a group changes seldom and is cheap to build again
    /// when it does. Big meshes stay instanced. Leaves the instances still to draw at the front of the order,
    /// sorted as before, and returns their count.
    /// </summary>
    int JoinParts(ReadOnlySpan<MeshInstance> list, int count, CameraPass pass)
    {
        bool preview = pass.Target is not null;
        int groups = preview ? 1 : WorldGroups;
        object owner = (object?)pass.Target ?? pass.Camera!;
        if (joinedAt.Length < count)
            joinedAt = new bool[Math.Max(count, joinedAt.Length * 2)];
        Array.Clear(joinedAt, 0, count);
        for (int g = 0; g < groups; g++)
            DrawGroup(list, count, preview, owner, g, groups);
        int kept = 0;
        for (int k = 0; k < count; k++)
            if (!joinedAt[k])
                order[kept++] = order[k];
        return kept;
    }

    bool Joinable(in MeshInstance m, bool preview) =>
        m.Material.Texture is null && (preview || m.Mesh.Indices.Length / 3 <= JoinedTrianglesMax);

    void DrawGroup(
        ReadOnlySpan<MeshInstance> list,
        int count,
        bool preview,
        object owner,
        int group,
        int groups
    )
    {
        int parts = 0;
        for (int k = 0; k < count; k++)
        {
            var m = list[order[k]];
            if (Joinable(m, preview) && (uint)m.Mesh.Id % (uint)groups == group)
                parts++;
        }
        // A lone part gains nothing by joining.
        if (parts < 2)
            return;
        if (mergedMeshes.Length < parts)
            mergedMeshes = new Mesh[Math.Max(parts, mergedMeshes.Length * 2)];
        int needed = parts * MeshCache.InstanceFloats;
        if (instances.Length < needed)
            instances = new float[Math.Max(needed, instances.Length * 2)];
        int written = 0,
            bodyTriangles = 0,
            outlineTriangles = 0;
        for (int k = 0; k < count; k++)
        {
            var inst = list[order[k]];
            if (!Joinable(inst, preview) || (uint)inst.Mesh.Id % (uint)groups != group)
                continue;
            joinedAt[k] = true;
            mergedMeshes[written] = inst.Mesh;
            Write(ref written, inst, outline: false);
            int triangles = inst.Mesh.Indices.Length / 3;
            bodyTriangles += triangles;
            if (inst.Material.Outline > 0)
                outlineTriangles += triangles;
        }
        gl.Uniform1(meshShader.Location("uTextured"), 0);
        gl.Uniform1(meshShader.Location("uMerged"), 1);
        merged.Draw(
            owner,
            group,
            mergedMeshes.AsSpan(0, parts),
            instances.AsSpan(0, written * MeshCache.InstanceFloats),
            outlineTriangles > 0,
            PartsTextureUnit
        );
        gl.Uniform1(meshShader.Location("uMerged"), 0);
        Array.Clear(mergedMeshes, 0, parts);
        DrawCalls++;
        Triangles += bodyTriangles + outlineTriangles;
        makeup.MeshCalls++;
        makeup.MeshTriangles += bodyTriangles + outlineTriangles;
        makeup.OutlineTriangles += outlineTriangles;
        makeup.JoinedParts += parts;
    }

    (int index, int first, int count, int bodies)[] runBuffer = new (int, int, int, int)[256];

    (int index, int first, int count, int bodies)[] RunBuffer(int n)
    {
        if (runBuffer.Length < n)
            runBuffer = new (int, int, int, int)[Math.Max(n, runBuffer.Length * 2)];
        return runBuffer;
    }

    static bool SameBatch(in MeshInstance a, in MeshInstance b) =>
        a.Mesh == b.Mesh && a.Material.Texture == b.Material.Texture;

    void BindTexture(Material m)
    {
        int loc = meshShader.Location("uTextured");
        if (m.Texture is null || TextureFor(m.Texture) is not { } tex)
        {
            gl.Uniform1(loc, 0);
            return;
        }
        gl.Uniform1(loc, 1);
        gl.ActiveTexture(TextureUnit.Texture3);
        gl.BindTexture(TextureTarget.Texture2D, tex);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.Uniform4(
            meshShader.Location("uTextureTransform"),
            m.TextureScale.X,
            m.TextureScale.Y,
            m.TextureOffset.X,
            m.TextureOffset.Y
        );
    }

    uint? TextureFor(string name)
    {
        if (textures.TryGetValue(name, out uint t))
            return t == 0 ? null : t;
        var picture = sprites.Picture(name);
        if (picture is null)
        {
            textures[name] = 0;
            return null;
        }
        using var bitmap = SpriteAtlas.Render(picture, 512, 512);
        t = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, t);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            512,
            512,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)bitmap!.GetPixels()
        );
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureMinFilter,
            (int)TextureMinFilter.LinearMipmapLinear
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureMagFilter,
            (int)TextureMagFilter.Linear
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureWrapS,
            (int)TextureWrapMode.Repeat
        );
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureWrapT,
            (int)TextureWrapMode.Repeat
        );
        textures[name] = t;
        return t;
    }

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
        var shadow = m.ShadowColour is { } s
            ? new Vector3(s.R, s.G, s.B) * tint
            : colour * ShadowTint + ShadowAmbient;
        var edge = m.OutlineColour is { } oc
            ? new Vector3(oc.R, oc.G, oc.B)
            : Vector3.Lerp(colour * 0.4f, Ink, 0.55f);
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
        span[35] = (m.Unlit ? 1 : 0) + (outline ? 2 : 0) + (w.GetDeterminant() < 0 ? 4 : 0);
    }

    void SetMatrix(ShaderProgram shader, Matrix4x4 m) =>
        gl.UniformMatrix4(shader.Location("uViewProjection"), 1, false, (float*)&m);

    void DrawShadows(CameraPass pass, Matrix4x4 viewProjection)
    {
        var list = CollectionsMarshal.AsSpan(pass.Shadows);
        if (list.Length == 0)
            return;
        EnsureFloats(list.Length * 5);
        for (int i = 0; i < list.Length; i++)
        {
            var s = list[i];
            int o = i * 5;
            scratch[o] = s.Position.X;
            scratch[o + 1] = s.Position.Y;
            scratch[o + 2] = s.Position.Z;
            scratch[o + 3] = s.Radius;
            scratch[o + 4] = s.Opacity;
        }
        blobShader.Use();
        SetMatrix(blobShader, viewProjection);
        gl.Uniform3(
            blobShader.Location("uShadowColour"),
            ContactShadowColour.X,
            ContactShadowColour.Y,
            ContactShadowColour.Z
        );
        gl.BindVertexArray(blobVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, blobBuffer);
        gl.BufferData<float>(
            BufferTargetARB.ArrayBuffer,
            scratch.AsSpan(0, list.Length * 5),
            BufferUsageARB.StreamDraw
        );
        gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)list.Length);
        DrawCalls++;
        Triangles += list.Length * 2;
        makeup.ShadowCalls++;
        makeup.ShadowTriangles += list.Length * 2;
    }

    void EnsureFloats(int n)
    {
        if (scratch.Length < n)
            scratch = new float[Math.Max(n, scratch.Length * 2)];
    }

    void DrawParticles(
        CameraPass pass,
        Matrix4x4 viewProjection,
        Vector3 right,
        Vector3 up,
        bool additive
    )
    {
        var list = CollectionsMarshal.AsSpan(pass.Particles);
        int n = 0;
        EnsureFloats(list.Length * ParticleFloats);
        foreach (ref readonly var p in list)
        {
            if (p.Additive != additive)
                continue;
            var d = scratch.AsSpan(n * ParticleFloats, ParticleFloats);
            d[0] = p.Position.X;
            d[1] = p.Position.Y;
            d[2] = p.Position.Z;
            d[3] = p.Size;
            d[4] = p.Colour.R;
            d[5] = p.Colour.G;
            d[6] = p.Colour.B;
            d[7] = p.Colour.A;
            d[8] = p.Velocity.X;
            d[9] = p.Velocity.Y;
            d[10] = p.Velocity.Z;
            d[11] = p.Stretch;
            d[12] = p.Rotation * MathF.PI / 180;
            d[13] = (float)p.Shape;
            n++;
        }
        if (n == 0)
            return;
        particleShader.Use();
        SetMatrix(particleShader, viewProjection);
        gl.Uniform3(particleShader.Location("uRight"), right.X, right.Y, right.Z);
        gl.Uniform3(particleShader.Location("uUp"), up.X, up.Y, up.Z);
        gl.Uniform1(particleShader.Location("uAdditive"), additive ? 1 : 0);
        gl.BindVertexArray(particleVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, particleBuffer);
        gl.BufferData<float>(
            BufferTargetARB.ArrayBuffer,
            scratch.AsSpan(0, n * ParticleFloats),
            BufferUsageARB.StreamDraw
        );
        gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)n);
        DrawCalls++;
        Triangles += n * 2;
        makeup.EffectCalls++;
        makeup.EffectTriangles += n * 2;
    }

    void DrawTrails(CameraPass pass, Matrix4x4 viewProjection, bool additive)
    {
        var list = CollectionsMarshal.AsSpan(pass.Trails);
        int vertices = 0;
        foreach (ref readonly var t in list)
            if (t.Additive == additive && t.Count >= 2)
                vertices += (t.Count - 1) * 6;
        if (vertices == 0)
            return;
        EnsureFloats(vertices * TrailFloats);
        int o = 0;
        foreach (ref readonly var t in list)
        {
            if (t.Additive != additive || t.Count < 2)
                continue;
            for (int i = 0; i < t.Count - 1; i++)
            {
                Side(t, i, pass, out var a0, out var a1);
                Side(t, i + 1, pass, out var b0, out var b1);
                var ca = t.Colours[i];
                var cb = t.Colours[i + 1];
                Vertex(ref o, a0, ca, -1);
                Vertex(ref o, a1, ca, 1);
                Vertex(ref o, b1, cb, 1);
                Vertex(ref o, a0, ca, -1);
                Vertex(ref o, b1, cb, 1);
                Vertex(ref o, b0, cb, -1);
            }
        }
        trailShader.Use();
        SetMatrix(trailShader, viewProjection);
        gl.Uniform1(trailShader.Location("uAdditive"), additive ? 1 : 0);
        gl.BindVertexArray(trailVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, trailBuffer);
        gl.BufferData<float>(
            BufferTargetARB.ArrayBuffer,
            scratch.AsSpan(0, vertices * TrailFloats),
            BufferUsageARB.StreamDraw
        );
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)vertices);
        DrawCalls++;
        Triangles += vertices / 3;
        makeup.EffectCalls++;
        makeup.EffectTriangles += vertices / 3;
    }

    static void Side(in TrailStrip t, int i, CameraPass pass, out Vector3 left, out Vector3 right)
    {
        var p = t.Points[i];
        var tangent = t.Points[Math.Min(t.Count - 1, i + 1)] - t.Points[Math.Max(0, i - 1)];
        var side = Vector3.Cross(tangent, pass.CameraForward);
        float len = side.Length();
        side = len > 1e-6f ? side / len : Vector3.UnitX;
        var half = side * (t.Widths[i] * 0.5f);
        left = p - half;
        right = p + half;
    }

    void Vertex(ref int o, Vector3 p, Colour c, float across)
    {
        scratch[o] = p.X;
        scratch[o + 1] = p.Y;
        scratch[o + 2] = p.Z;
        scratch[o + 3] = c.R;
        scratch[o + 4] = c.G;
        scratch[o + 5] = c.B;
        scratch[o + 6] = c.A;
        scratch[o + 7] = across;
        o += TrailFloats;
    }

    public void Dispose()
    {
        meshes.Dispose();
        merged.Dispose();
        meshShader.Dispose();
        blobShader.Dispose();
        particleShader.Dispose();
        trailShader.Dispose();
        foreach (var t in textures.Values)
            if (t != 0)
                gl.DeleteTexture(t);
        gl.DeleteBuffer(instanceBuffer);
        gl.DeleteBuffer(cornerBuffer);
        gl.DeleteBuffer(blobBuffer);
        gl.DeleteBuffer(particleBuffer);
        gl.DeleteBuffer(trailBuffer);
        gl.DeleteVertexArray(blobVao);
        gl.DeleteVertexArray(particleVao);
        gl.DeleteVertexArray(trailVao);
    }
}
