using System.Numerics;

namespace Vantor.Platform;

/// <summary>Position, rotation and scale of a scene object relative to its parent, with world-space views.</summary>
public sealed class Transform
{
    public SceneObject Owner { get; }
    Transform? parent;
    internal readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;

    // The inverse of the world matrix, for the few transforms asked it often (a parent whose children are placed
    // in world space): kept apart, so that the many never asked carry nothing for it.
    sealed class InverseWorld
    {
        public Matrix4x4 Matrix;
        public int Stamp;
    }

    InverseWorld? inverse;

    internal Transform(SceneObject owner) => Owner = owner;

    /// <summary>
    /// When above zero, everything drawn at or below this transform lies within this distance of its origin, in
    /// its own units; the renderer then skips a whole group out of view without placing each of its parts.
    /// </summary>
    public float GroupRadius
    {
        get => groupRadius;
        set
        {
            groupRadius = value;
            Reshaped++;
        }
    }

    float groupRadius;

    /// <summary>
    /// Changes whenever any transform changes parent or group bound, so that what was found by walking up the
    /// tree (a renderer's group) can be kept until then.
    /// </summary>
    internal static int Reshaped { get; private set; }

    /// <summary>The drawing pass that last tested this group against its view, and what it found.</summary>
    internal int groupTestedIn;
    internal bool groupOutOfView;

    public Transform? Parent => parent;
    public ListView<Transform> Children => new(children);
    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform Root => parent?.Root ?? this;

    /// <summary>
    /// Changes on every change here or above; colliders compare it to skip work. It is the latest change stamp
    /// on the way to the root, so a move need not visit every descendant to bump theirs.
    /// </summary>
    public long Version
    {
        get
        {
            long v = stamp;
            for (var p = parent; p is not null; p = p.parent)
                if (p.stamp > v)
                    v = p.stamp;
            return v;
        }
    }

    static long stamps;
    long stamp;

    /// <summary>The latest change stamp of any transform: equal readings mean nothing moved in between.</summary>
    internal static long LatestStamp => stamps;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (Same(localPosition, value))
                return;
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var q = Quaternion.Normalize(value);
            if (Same(localRotation, q))
                return;
            localRotation = q;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (Same(localScale, value))
                return;
            localScale = value;
            MarkDirty();
        }
    }

    // Game code sets the same place, turn or size frame after frame; such a write leaves everything below clean.
    // Bits, not values: a zero of the other sign is a change.
    static bool Same(Vector3 a, Vector3 b) =>
        Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z);

    static bool Same(Quaternion a, Quaternion b) =>
        Bits(a.X) == Bits(b.X)
        && Bits(a.Y) == Bits(b.Y)
        && Bits(a.Z) == Bits(b.Z)
        && Bits(a.W) == Bits(b.W);

    static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    public Vector3 LocalEulerAngles
    {
        get => VMath.ToEuler(localRotation);
        set => LocalRotation = VMath.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
                Clean();
            return world;
        }
    }

    /// <summary>Changes whenever the world matrix is worked out anew; equal stamps mean the same matrix.</summary>
    internal int WorldStamp { get; private set; }

    /// <summary>Whether the world matrix waits to be worked out again.</summary>
    internal bool WorldDirty => worldDirty;

    // Wraps after billions of matrices; two stamps of one transform a whole wrap apart never meet in practice.
    static int worldStamps;

    void Clean()
    {
        WorldStamp = unchecked(++worldStamps);
        var local = LocalMatrix();
        world = parent is null ? local : local * parent.LocalToWorld;
        worldDirty = false;
    }

    /// <summary>
    /// Scale, then rotation, then translation, written out: the two products with the scale and translation
    /// matrices only add zeros, and adding a zero here gives their result to the bit (a negative zero turns
    /// positive, as it does there).
    /// </summary>
    Matrix4x4 LocalMatrix()
    {
        var m = Matrix4x4.CreateFromQuaternion(localRotation);
        m.M11 = m.M11 * localScale.X + 0f;
        m.M12 = m.M12 * localScale.X + 0f;
        m.M13 = m.M13 * localScale.X + 0f;
        m.M21 = m.M21 * localScale.Y + 0f;
        m.M22 = m.M22 * localScale.Y + 0f;
        m.M23 = m.M23 * localScale.Y + 0f;
        m.M31 = m.M31 * localScale.Z + 0f;
        m.M32 = m.M32 * localScale.Z + 0f;
        m.M33 = m.M33 * localScale.Z + 0f;
        m.M14 = m.M24 = m.M34 = 0f;
        m.M41 = localPosition.X + 0f;
        m.M42 = localPosition.Y + 0f;
        m.M43 = localPosition.Z + 0f;
        m.M44 = 1f;
        return m;
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (worldDirty)
                Clean();
            inverse ??= new InverseWorld { Stamp = WorldStamp - 1 };
            if (inverse.Stamp != WorldStamp)
            {
                inverse.Matrix = Matrix4x4.Invert(world, out var inv) ? inv : Matrix4x4.Identity;
                inverse.Stamp = WorldStamp;
            }
            return inverse.Matrix;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set =>
            LocalPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get =>
            parent is null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => VMath.ToEuler(Rotation);
        set => Rotation = VMath.Euler(value);
    }

    /// <summary>The scale in world space (the product of the scales up the tree, rotation ignored).</summary>
    public Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;

    public Vector3 Forward
    {
        get => Rotation.Forward();
        set => Rotation = VMath.LookRotation(value);
    }

    public Vector3 Right => Rotation.Right();
    public Vector3 Up => Rotation.Up();

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Vector3.Transform(worldPoint, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDir) =>
        Vector3.Transform(worldDir, Quaternion.Inverse(Rotation));

    /// <summary>Turns by Euler degrees, in the object's own space by default or in world space.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = VMath.Euler(eulerDegrees);
        if (worldSpace)
            Rotation = q * Rotation;
        else
            LocalRotation = localRotation * q;
    }

    public void LookAt(Vector3 target) => Forward = target - Position;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves under a new parent; by default the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parent)
            return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this)
                throw new InvalidOperationException(
                    $"'{Owner.Name}' cannot be parented under its own child"
                );
        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        Reshaped++;
        newParent?.children.Add(this);
        if (keepWorld)
        {
            var ps = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            MarkDirty();
            Position = pos;
            Rotation = rot;
        }
        MarkDirty();
        Owner.OnParentChanged();
    }

    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>The place among live siblings: siblings already destroyed this frame are not counted.</summary>
    public int SiblingIndex
    {
        get
        {
            if (parent is null)
                return Owner.RootIndex;
            int live = 0;
            foreach (var c in parent.children)
            {
                if (c == this)
                    return live;
                if (!c.Owner.IsDestroyed)
                    live++;
            }
            return -1;
        }
        set
        {
            if (parent is null)
                return;
            var list = parent.children;
            list.Remove(this);
            value = Math.Max(0, value);
            // Insert before the value-th live sibling, so doomed siblings never shift the place.
            int at = list.Count;
            int live = 0;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].Owner.IsDestroyed)
                    continue;
                if (live == value)
                {
                    at = i;
                    break;
                }
                live++;
            }
            list.Insert(at, this);
            SceneObject.StateChanges++;
            if (Owner.HoldsWidget())
                Engine.LayoutDirty = true;
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>The first child with this name, active or not; a name with '/' walks down.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current!.children)
                if (!c.Owner.IsDestroyed && c.Owner.Name == part)
                {
                    next = c;
                    break;
                }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds a descendant with this name anywhere below, depth first, inactive ones included.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.Owner.IsDestroyed)
                continue;
            if (c.Owner.Name == name)
                return c;
            var found = c.FindDeep(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.parent)
            if (p == other)
                return true;
        return false;
    }

    void MarkDirty()
    {
        stamp = ++stamps;
        MarkWorldDirty();
    }

    // A dirty matrix has dirty matrices below it (reading one cleans the chain above), so the walk stops there.
    void MarkWorldDirty()
    {
        if (worldDirty)
            return;
        worldDirty = true;
        // A span, not the list's enumerator: every move of a fighter or a blob walks its whole tree here.
        // Tested here, not in the call: a child already dirty, or a bare leaf, costs no call.
        foreach (var c in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(children))
            if (!c.worldDirty)
            {
                if (c.children.Count == 0)
                    c.worldDirty = true;
                else
                    c.MarkWorldDirty();
            }
    }
}
