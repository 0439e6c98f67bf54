using System.Numerics;

namespace Vantor.Platform.Navigation;

/// <summary>A way between two walkable points that are not joined by ground (a jump, a gap), usable by agents.</summary>
public sealed class NavLink : Component
{
    Vector3 start;
    Vector3 end = new(0, 0, 2);
    bool bidirectional = true;
    bool activated = true;

    /// <summary>Start point in the object's own space.</summary>
    public Vector3 Start
    {
        get => start;
        set
        {
            start = value;
            NavMesh.LinksChanged();
        }
    }

    /// <summary>End point in the object's own space.</summary>
    public Vector3 End
    {
        get => end;
        set
        {
            end = value;
            NavMesh.LinksChanged();
        }
    }

    /// <summary>True: agents may also cross from end to start.</summary>
    public bool Bidirectional
    {
        get => bidirectional;
        set
        {
            bidirectional = value;
            NavMesh.LinksChanged();
        }
    }

    /// <summary>Off: paths no longer use the link.</summary>
    public bool Activated
    {
        get => activated;
        set
        {
            activated = value;
            NavMesh.LinksChanged();
        }
    }

    /// <summary>Added to the length of the link when paths are weighed.</summary>
    public float ExtraCost;

    public Vector3 WorldStart => Transform.TransformPoint(start);
    public Vector3 WorldEnd => Transform.TransformPoint(end);

    protected internal override void OnEnable() => NavMesh.AddLink(this);

    protected internal override void OnDisable() => NavMesh.RemoveLink(this);
}
