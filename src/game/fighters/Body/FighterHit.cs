using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>One obstacle met by a sweep: how far along, its surface normal and point, and what was hit.</summary>
public readonly record struct FighterHit(
    float distance,
    Vector3 normal,
    Vector3 point,
    SceneObject? hitObject,
    Vector2 allowedMoveDirection
);
