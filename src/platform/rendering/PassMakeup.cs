namespace Vantor.Platform.Rendering;

/// <summary>What one camera's pass of the last frame drew, by kind: to name what fills a costly frame.</summary>
public struct PassMakeup
{
    /// <summary>The picture the pass drew into (a preview's), or null for the screen.</summary>
    public string? Target;

    /// <summary>The camera's object.</summary>
    public string? Camera;

    /// <summary>Calls and triangles of meshes, outline hulls included (they draw in their meshes' calls).</summary>
    public int MeshCalls,
        MeshTriangles;

    /// <summary>Of <see cref="MeshTriangles"/>, the outline hulls'.</summary>
    public int OutlineTriangles;

    /// <summary>Parts drawn as one joined mesh (a preview's plain parts).</summary>
    public int JoinedParts;

    public int ShadowCalls,
        ShadowTriangles;

    /// <summary>Particles and trails.</summary>
    public int EffectCalls,
        EffectTriangles;

    public readonly int Calls => MeshCalls + ShadowCalls + EffectCalls;
    public readonly int Triangles => MeshTriangles + ShadowTriangles + EffectTriangles;
}
