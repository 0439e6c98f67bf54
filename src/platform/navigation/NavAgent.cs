using System.Numerics;

namespace Vantor.Platform.Navigation;

/// <summary>Walks its object over walkable ground to a destination along a smooth path, turning as it goes.</summary>
/// <remarks>
/// Moves made to the object by code (knockback, dash, teleport) are taken as the agent's new place, never undone.
/// </remarks>
public sealed partial class NavAgent : Component
{
    const float ArriveEpsilon = 0.01f;
    const float MoveEpsilon = 1e-8f;

    /// <summary>Top walking speed, world units a second.</summary>
    public float Speed = 3.5f;

    /// <summary>Top turning speed, degrees a second.</summary>
    public float AngularSpeed = 360f;

    /// <summary>Gain and loss of speed, world units a second squared.</summary>
    public float Acceleration = 8f;

    /// <summary>The agent stops this far short of its destination.</summary>
    public float StoppingDistance;

    /// <summary>Slows down on the way in so as to stop at the destination.</summary>
    public bool AutoBraking = true;

    /// <summary>Height of the object's origin above the ground.</summary>
    public float BaseOffset;

    /// <summary>Off: the agent plans and moves <see cref="NextPosition"/> but leaves the object where it is.</summary>
    public bool UpdatePosition = true;

    public bool UpdateRotation = true;

    /// <summary>Crosses off-mesh links by itself; when off it waits on a link until <see cref="CompleteOffMeshLink"/>.</summary>
    public bool AutoTraverseOffMeshLink = true;

    public int AreaMask = NavMesh.AllAreas;

    readonly NavPath path = new();
    NavSurface? surface;
    Vector3 position;
    Vector3 lastWritten;
    Vector3 velocity;
    float speedNow;
    int corner;
    bool placed;
    bool pending;
    bool hasPath;
    bool onLink;
    OffMeshLinkData link;
    bool stopped;

    public Vector3 Destination { get; private set; }

    /// <summary>True from <see cref="SetDestination"/> until the path is planned, later this frame.</summary>
    public bool PathPending => pending;

    public bool HasPath => hasPath && !pending;

    /// <summary>The path being followed; its corners start where the agent was when it was planned.</summary>
    public NavPath Path => path;

    public PathStatus PathStatus => path.Status;

    /// <summary>Stops moving along the path (kept) while true.</summary>
    public bool IsStopped
    {
        get => stopped;
        set
        {
            stopped = value;
            if (value)
            {
                speedNow = 0;
                velocity = Vector3.Zero;
            }
        }
    }

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value.Flat();
            speedNow = velocity.Length();
        }
    }

    /// <summary>The agent's place on the ground (the object's position less <see cref="BaseOffset"/>).</summary>
    public Vector3 NextPosition
    {
        get => position;
        set
        {
            if (PlaceAt(value))
                Replan();
        }
    }

    public bool IsOnNavMesh => EnsurePlaced();

    public bool IsOnOffMeshLink => onLink;

    public OffMeshLinkData CurrentLink => onLink ? link : default;

    /// <summary>Walking distance left to the destination; infinite while the path is pending, 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (pending)
                return float.PositiveInfinity;
            if (!hasPath)
                return 0;
            float sum = 0;
            var from = position;
            for (int i = corner; i < path.corners.Count; i++)
            {
                sum += Vector3.Distance(from.Flat(), path.corners[i].Flat());
                from = path.corners[i];
            }
            return sum;
        }
    }

    /// <summary>Plans a path to <paramref name="target"/> later this frame; false when the agent is not on walkable ground.</summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        if (!EnsurePlaced())
            return false;
        if (!pending && TryMoveEnd(target))
            return true;
        pending = true;
        return true;
    }

    /// <summary>
    /// A chased target that moved stays in sight of the path's last bend: move the end there instead of planning
    /// again, so that setting a destination every frame stays cheap.
    /// </summary>
    bool TryMoveEnd(Vector3 target)
    {
        int last = path.corners.Count - 1;
        if (
            !hasPath
            || onLink
            || last < 1
            || corner > last
            || path.Status != PathStatus.Complete
            || surface is null
        )
            return false;
        if (
            path.LinkAt(last - 1) is not null
            || !surface.Sample(target, NavMesh.EndpointReach, out var goal)
        )
            return false;
        var from = corner == last ? position : path.corners[last - 1];
        if (!surface.LineOfSight(from, goal))
            return false;
        path.corners[last] = goal;
        return true;
    }

    /// <summary>Forgets the path; the agent stops where it is.</summary>
    public void ResetPath()
    {
        path.Clear();
        hasPath = pending = onLink = false;
        corner = 0;
        speedNow = 0;
        velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at the walkable point nearest <paramref name="target"/>; the path is dropped.</summary>
    public bool Warp(Vector3 target)
    {
        ResetPath();
        if (!PlaceAt(target))
            return false;
        Write();
        return true;
    }

    /// <summary>Ends the off-mesh link the agent is on, at its far end, and walks on.</summary>
    public void CompleteOffMeshLink()
    {
        if (!onLink)
            return;
        onLink = false;
        PlaceAt(link.EndPosition);
        Write();
        link = default;
    }

    /// <summary>Moves by an offset over walkable ground, stopping at its edge.</summary>
    public void Move(Vector3 offset)
    {
        if (!EnsurePlaced() || surface is null)
            return;
        var target = position + offset.Flat();
        if (surface.LineOfSight(position, target))
            position = target;
        else if (
            surface.Sample(target, offset.Length() + 1, out var near)
            && surface.LineOfSight(position, near)
        )
            position = near;
        Write();
    }

    protected internal override void OnEnable()
    {
        placed = false;
        NavigationSystem.Add(this);
    }

    protected internal override void OnDisable()
    {
        NavigationSystem.Remove(this);
        ResetPath();
        placed = false;
    }

    bool EnsurePlaced() =>
        placed && surface is { IsDestroyed: false, IsActiveAndEnabled: true } || PlaceAt(Body());

    Vector3 Body() => Transform.Position - new Vector3(0, BaseOffset, 0);

    bool PlaceAt(Vector3 p)
    {
        if (!NavMesh.Sample(p, NavMesh.EndpointReach, AreaMask, out var hit, out var s))
        {
            placed = false;
            surface = null;
            return false;
        }
        position = hit;
        surface = s;
        placed = true;
        return true;
    }

    void Replan()
    {
        if (hasPath || pending)
            pending = true;
    }

    void Write()
    {
        if (!UpdatePosition)
            return;
        var p = position + new Vector3(0, BaseOffset, 0);
        if (Vector3.DistanceSquared(Transform.Position, p) > MoveEpsilon)
            Transform.Position = p;
        lastWritten = Transform.Position;
    }
}
