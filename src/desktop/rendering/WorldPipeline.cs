/*
 * Owns the GL programs, buffers and vertex arrays of a camera pass and runs its steps in a fixed
 * order. The constructor records the vertex layouts once, Draw then sets blend and depth state
 * before each step, and Dispose frees what was created. Opaque meshes write depth first, so the
 * blended steps that follow can test against it without writing their own. The counters and makeup
 * restart with each Draw, while the scratch arrays and texture cache persist between passes.
 * Everything here needs the GL context to be current.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Draws one camera's pass: toon-shaded meshes (small plain ones joined a group per call, the rest instanced
/// per mesh, each drawn with its inverted-hull outline in the same call), ground decals, soft contact shadows,
/// see-through meshes back to front, then particles and trails, blended and additive.
/// </summary>
internal sealed unsafe partial class WorldPipeline : IDisposable
{
    /// <summary>
    /// Floats per particle instance: 4 + 4 + 4 + 2, matching the four instanced attributes set in
    /// the constructor.
    /// </summary>
    const int ParticleFloats = 14;
    /// <summary>
    /// Floats per trail vertex: 3 + 4 + 1, as laid out in the constructor.
    /// </summary>
    const int TrailFloats = 8;
    const float DecalLift = 1;
    static readonly Vector3 ShadowTint = new(0.70f, 0.62f, 0.86f);
    static readonly Vector3 ShadowAmbient = new(0.035f, 0.0f, 0.075f);
    static readonly Vector3 Ink = new(0.141f, 0.106f, 0.227f);
    static readonly Vector3 ContactShadowColour = new(0.24f, 0.17f, 0.42f);

    /// <summary>
    /// Draw runs one mesh step per value, in this order, each under different depth and blend
    /// state.
    /// </summary>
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
    /// <summary>
    /// Filled by TextureFor and keyed by picture name; a value of 0 means the name has no picture.
    /// </summary>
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
        // Created before the mesh cache, which receives it, but deleted by this class in Dispose.
        instanceBuffer = gl.GenBuffer();
        meshes = new MeshCache(gl, instanceBuffer);
        merged = new MergedParts(gl);

        cornerBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, cornerBuffer);
        // Four corners of a quad spanning -1 to 1, two floats each, hence the 8-byte stride in
        // BindCorners.
        ReadOnlySpan<float> corners = [-1, -1, 1, -1, -1, 1, 1, 1];
        gl.BufferData(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StaticDraw);

        blobVao = gl.GenVertexArray();
        blobBuffer = gl.GenBuffer();
        // The bound vertex array records each attribute together with the buffer bound at that
        // moment. So the array is bound first, then the corners, then the per-instance buffer.
        gl.BindVertexArray(blobVao);
        BindCorners();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, blobBuffer);
        // Five floats per shadow, 3 then 2, giving a stride of 20 bytes with the second attribute
        // at byte 12.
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
        // Unbinding keeps later attribute calls from altering the trail layout.
        gl.BindVertexArray(0);

        // Uniforms are stored in the program in use, so these sampler units need setting only
        // once, after Use.
        meshShader.Use();
        gl.Uniform1(meshShader.Location("uTexture"), 3);
        gl.Uniform1(meshShader.Location("uParts"), PartsTextureUnit);
        gl.Uniform1(meshShader.Location("uMerged"), 0);
        gl.Uniform1(meshShader.Location("uHull"), 0);
    }

    /// <summary>
    /// Leaves cornerBuffer bound, so the caller must bind its own buffer before adding instanced
    /// attributes.
    /// </summary>
    void BindCorners()
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, cornerBuffer);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 8, (void*)0);
    }

    void Instanced(uint index, int size, int strideFloats, int offsetFloats)
    {
        Attribute(index, size, strideFloats, offsetFloats);
        // A divisor of 1 advances the attribute once per instance, while the corners in attribute
        // 0 still advance per vertex.
        gl.VertexAttribDivisor(index, 1);
    }

    /// <summary>
    /// Takes stride and offset in floats and converts them to bytes: the trail's (1, 4, 8, 3)
    /// becomes stride 32 and offset 12. The vertex array and source buffer must already be bound.
    /// </summary>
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
        // System.Numerics multiplies row vectors, so the view comes first and the projection
        // second.
        var viewProjection = pass.View * pass.Projection;
        // The span looks straight into the list's storage, so pass.Meshes must not grow or shrink
        // until the last mesh step is done.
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
        // Alpha uses factor One so coverage builds up: 0.5 drawn over 0.5 gives 0.5 + 0.5 * 0.5 =
        // 0.75, where SrcAlpha would give 0.5.
        gl.BlendFuncSeparate(
            BlendingFactor.SrcAlpha,
            BlendingFactor.OneMinusSrcAlpha,
            BlendingFactor.One,
            BlendingFactor.OneMinusSrcAlpha
        );
        // Blended surfaces still test against opaque depth but write none, so they cannot cut out
        // what is drawn after them.
        gl.DepthMask(false);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.PolygonOffsetFill);
        // Negative offsets pull decals and contact shadows towards the camera in depth, so they do
        // not flicker against the ground they lie on.
        gl.PolygonOffset(-DecalLift, -DecalLift);
        DrawCategory(meshList, Category.Decal, pass);
        DrawShadows(pass, viewProjection);
        gl.Disable(EnableCap.PolygonOffsetFill);

        // The mesh program must be current again for the uniforms of the next step; its
        // view-projection matrix is still stored in it.
        meshShader.Use();
        DrawCategory(meshList, Category.Transparent, pass);

        // The first two columns of the view matrix's rotation are the camera's right and up axes
        // in world space, so no inverse is needed.
        var right = new Vector3(pass.View.M11, pass.View.M21, pass.View.M31);
        var up = new Vector3(pass.View.M12, pass.View.M22, pass.View.M32);
        DrawParticles(pass, viewProjection, right, up, additive: false);
        DrawTrails(pass, viewProjection, additive: false);
        // Additive sprites sum onto the finished picture, so they come after the normally blended
        // ones. Both earlier calls rely on the previous blend function.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        DrawParticles(pass, viewProjection, right, up, additive: true);
        DrawTrails(pass, viewProjection, additive: true);
        // Depth clears obey this mask too, so leaving it off would stop a later clear from
        // working.
        gl.DepthMask(true);
        gl.BindVertexArray(0);
    }

    /// <summary>
    /// The shader must be in use. No transpose is asked for: GL reads the row-major memory as
    /// columns, which turns the row-vector matrix into the column-vector form.
    /// </summary>
    void SetMatrix(ShaderProgram shader, Matrix4x4 m) =>
        gl.UniformMatrix4(shader.Location("uViewProjection"), 1, false, (float*)&m);

    /// <summary>
    /// Grows to at least double, so repeated small increases rarely allocate: from 14336 floats,
    /// asking for 15000 gives 28672 and asking for 40000 gives 40000. Old contents are not copied,
    /// so call it before filling scratch.
    /// </summary>
    void EnsureFloats(int n)
    {
        if (scratch.Length < n)
            scratch = new float[Math.Max(n, scratch.Length * 2)];
    }

    /// <summary>
    /// The sprite atlas and the GL object came from the caller and are left alone.
    /// </summary>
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
