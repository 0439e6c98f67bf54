using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vantor.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;
    public Material Material = new(Colour.White);

    /// <summary>Multiplied with the material's colour for this copy only (hit flashes, team tints).</summary>
    public Colour Tint = Colour.White;

    /// <summary>Added on top of the shading (a white flash is (1,1,1) here).</summary>
    public Colour Flash = Colour.Clear;

    /// <summary>A soft round shadow on the ground under the object.</summary>
    public bool ContactShadow;

    /// <summary>The shadow's radius as a share of the mesh's horizontal half-size.</summary>
    public float ContactShadowSize = 1;

    internal static readonly List<MeshRenderer> all = [];

    // The world sphere culling last found, and what it was found from: most of an arena stands still and off
    // screen, and this spares those renderers their matrix every frame.
    internal Vector3 cullCentre;
    internal float cullRadius;
    internal int cullWorld;
    internal Mesh? cullMesh;
    internal int cullMeshVersion;

    // What drawing reads of the mesh and the object every frame, kept here so that a renderer passed over touches
    // nothing but itself and its transform: whether the mesh has triangles, the layer's bit and as of when.
    internal bool cullEmpty;
    internal bool cullSphereStale = true;
    internal int cullLayerBit;
    internal int cullLayerStamp = -1;
    internal Transform? cullTransform;

    // The nearest bounded group at or above this renderer, as of the tree's shape stamp it was found at.
    internal Transform? cullGroup;
    internal int cullGroupShape = -1;

    /// <summary>The nearest transform at or above this one whose group bound covers it, or null.</summary>
    // Inlined into the drawing loop, which asks it of every renderer every frame; the walk stays out of line.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Transform? CullGroup() =>
        cullGroupShape == Transform.Reshaped ? cullGroup : FindCullGroup();

    Transform? FindCullGroup()
    {
        cullGroup = null;
        for (var t = Owner.Transform; t is not null; t = t.Parent)
            if (t.GroupRadius > 0)
            {
                cullGroup = t;
                break;
            }
        cullGroupShape = Transform.Reshaped;
        return cullGroup;
    }

    /// <summary>Every enabled renderer on a shown object, in the order they were enabled.</summary>
    public static IReadOnlyList<MeshRenderer> All => all;

    // A model's parts are enabled together and so lie side by side in the list: each renderer knows how many from
    // it on share its group, and a group out of view is passed over in one step, its parts untouched.
    internal int runLeft = 1;

    /// <summary>The tree's shape stamp the runs hold for; at any other they are found again before drawing.</summary>
    static int runsShape = -1;

    internal static void ResetAll()
    {
        all.Clear();
        runsShape = -1;
    }

    /// <summary>Makes the runs of one group true for the tree as it stands.</summary>
    internal static void KeepRuns()
    {
        if (runsShape == Transform.Reshaped)
            return;
        runsShape = Transform.Reshaped;
        Transform? next = null;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var r = all[i];
            var group = r.CullGroup();
            r.runLeft = group is not null && group == next ? all[i + 1].runLeft + 1 : 1;
            next = group;
        }
    }

    protected internal override void OnEnable()
    {
        all.Add(this);
        runLeft = 1;
        int at = all.Count - 1;
        // Runs found at another shape are found again anyway.
        if (at == 0 || runsShape != Transform.Reshaped)
            return;
        if (CullGroup() is not { } group || all[at - 1].CullGroup() != group)
            return;
        // The last run reached the old end; it now reaches this one.
        for (int j = at - 1; j >= 0 && j + all[j].runLeft == at; j--)
            all[j].runLeft++;
    }

    /// <summary>The run that held the renderer taken out at this index ends one sooner (those after it keep theirs).</summary>
    static void ShortenRunOver(int removed)
    {
        for (int j = removed - 1; j >= 0 && j + all[j].runLeft > removed; j--)
            all[j].runLeft--;
    }

    protected internal override void OnDisable()
    {
        // From the end, by identity: hit flashes switch renderers off and on many times a second, and one
        // switched on lately stands near the end of a list of hundreds.
        for (int i = all.Count - 1; i >= 0; i--)
            if (ReferenceEquals(all[i], this))
            {
                all.RemoveAt(i);
                if (runsShape == Transform.Reshaped)
                    ShortenRunOver(i);
                return;
            }
    }
}
