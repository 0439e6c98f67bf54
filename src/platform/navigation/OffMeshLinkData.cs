using System.Numerics;

namespace Vantor.Platform.Navigation;

/// <summary>The off-mesh link an agent is on: the link and the two ends in the direction of travel.</summary>
public readonly record struct OffMeshLinkData(
    NavLink? Link,
    Vector3 StartPosition,
    Vector3 EndPosition
)
{
    public bool Valid => Link is not null;
}
