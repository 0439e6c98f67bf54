using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>Marks a wall that fighters may cross in one direction over the ground.</summary>
public sealed class OneSidedWall : Component
{
    public Vector2 allowedMoveDirection = Vector2.UnitY;

    /// <summary>Whether a move in this direction (x, z) is blocked by the wall.</summary>
    public bool Blocks(Vector3 moveDirection) =>
        Vector2.Dot(new Vector2(moveDirection.X, moveDirection.Z), allowedMoveDirection) < 0;
}
