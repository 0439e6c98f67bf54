using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>Where a pip's collect flash sits on the pip as built, so that a pooled pip can take it back.</summary>
readonly record struct FlashPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static FlashPose Of(Transform flash) =>
        new(flash.LocalPosition, flash.LocalRotation, flash.LocalScale);

    /// <summary>Hides the flash and puts it back on the pip where it was built.</summary>
    public void Restore(SceneObject flash, Transform pip)
    {
        flash.SetActive(false);
        flash.Transform.SetParent(pip, false);
        flash.Transform.LocalPosition = Position;
        flash.Transform.LocalRotation = Rotation;
        flash.Transform.LocalScale = Scale;
    }
}
