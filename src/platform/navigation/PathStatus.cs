namespace Vantor.Platform.Navigation;

/// <summary>Whether a path reaches its goal.</summary>
public enum PathStatus
{
    /// <summary>No path: the start is not on walkable ground.</summary>
    Invalid,

    /// <summary>Reaches the goal (or the walkable point nearest it).</summary>
    Complete,

    /// <summary>The goal cannot be reached; the path ends at the reachable point nearest it.</summary>
    Partial,
}
