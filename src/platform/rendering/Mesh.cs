using System.Numerics;

namespace Vantor.Platform.Rendering;

/// <summary>Triangles with normals and optional vertex colours; the renderer uploads it once per version.</summary>
public sealed class Mesh
{
    static int nextId;

    public Mesh(
        string name,
        Vector3[] positions,
        Vector3[] normals,
        int[] indices,
        Vector4[]? colours = null
    )
    {
        Name = name;
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Colours = colours;
        Id = Interlocked.Increment(ref nextId);
        RecalculateBounds();
    }

    public int Id { get; }
    public string Name { get; }
    public Vector3[] Positions { get; private set; }
    public Vector3[] Normals { get; private set; }

    /// <summary>Per-vertex colours multiplied with the material's; null means white.</summary>
    public Vector4[]? Colours { get; private set; }
    public int[] Indices { get; private set; }
    public int Version { get; private set; }
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>The centre of the bounds and the radius of the sphere around them, kept for culling every frame.</summary>
    internal Vector3 BoundsCentre { get; private set; }
    internal float BoundsRadius { get; private set; }

    /// <summary>A cheaper version for small on-screen sizes, if the builder made one.</summary>
    public Mesh? LowDetail { get; set; }

    /// <summary>
    /// For a low-detail mesh: the full version the pass being trimmed draws too, valid while
    /// <see cref="fullDrawnIn"/> names that pass.
    /// </summary>
    internal Mesh? fullDrawn;
    internal int fullDrawnIn;

    public void Replace(
        Vector3[] positions,
        Vector3[] normals,
        int[] indices,
        Vector4[]? colours = null
    )
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Colours = colours;
        Version++;
        RecalculateBounds();
    }

    void RecalculateBounds()
    {
        if (Positions.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            BoundsCentre = Vector3.Zero;
            BoundsRadius = 0;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
        BoundsCentre = (min + max) * 0.5f;
        BoundsRadius = ((max - min) * 0.5f).Length();
    }
}

/// <summary>How a surface is shaded: toon colours, outline, rim, transparency, an optional tiled texture.</summary>
public sealed class Material
{
    public Material(Colour colour) => Colour = colour;

    /// <summary>The lit colour.</summary>
    public Colour Colour;

    /// <summary>The shadow side; default is the colour pushed towards violet.</summary>
    public Colour? ShadowColour;

    /// <summary>Outline width in world units; 0 for none. The outline is a dark shade of the surface colour.</summary>
    public float Outline = 0.045f;
    public Colour? OutlineColour;
    public float Rim = 0.35f;
    public float Highlight = 0.5f;
    public Colour Emission = Colour.Clear;
    public bool Unlit;
    public bool Transparent;

    /// <summary>Drawn flat on the ground under other things (decals, rings, roads).</summary>
    public bool Decal;

    /// <summary>
    /// Name of an SVG sprite used as a texture, laid on from above: world (x, z) times
    /// <see cref="TextureScale"/> plus <see cref="TextureOffset"/> gives the texture position, repeating.
    /// </summary>
    public string? Texture;
    public Vector2 TextureScale = Vector2.One;
    public Vector2 TextureOffset;

    public Material Clone() => (Material)MemberwiseClone();
}

/// <summary>An RGBA colour with components in 0..1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Colour Hex(string hex)
    {
        var s = hex.TrimStart('#');
        float C(int i) => Convert.ToInt32(s.Substring(i, 2), 16) / 255f;
        return new Colour(C(0), C(2), C(4), s.Length >= 8 ? C(6) : 1);
    }

    public Colour WithAlpha(float a) => this with { A = a };

    public Colour Scaled(float f) => new(R * f, G * f, B * f, A);

    public static Colour Lerp(Colour a, Colour b, float t)
    {
        t = VMath.Clamp01(t);
        return new(
            a.R + (b.R - a.R) * t,
            a.G + (b.G - a.G) * t,
            a.B + (b.B - a.B) * t,
            a.A + (b.A - a.A) * t
        );
    }

    public static Colour operator *(Colour a, Colour b) =>
        new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Vector4 ToVector4() => new(R, G, B, A);
}
