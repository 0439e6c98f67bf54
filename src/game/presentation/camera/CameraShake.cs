/*
 * Plays one shake at a time: a start call stores the shake and its end on the real-time clock, and
 * OnLateUpdate turns the time left into an offset until it runs out. Each component registers at
 * wake in one of three static slots, chosen by its two flags, and leaves it when destroyed. The
 * offset is written as the whole local position of the camera and the other objects, so they rest
 * at local zero.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Platform;

namespace Vantor.Game.Presentation;

/// <summary>Shakes a camera by a named shake: a decaying sine on its local X and Y, on the real-time clock.</summary>
public sealed class CameraShake : Component
{
    /// <summary>A further transform shaken with the camera, scaled.</summary>
    public sealed record OtherThingToShake(float shakeScale, Transform? shakeObject);

    static CameraShake? match;
    static CameraShake? pregame;
    static CameraShake? chest;

    public Transform? cameraTransform;
    public List<OtherThingToShake> otherThingsToShake = [];
    public bool isPregameCamera;
    public bool isChestCamera;
    public ShakeInfo? currentShake;
    public double shakeEndTime;
    public Vector3 shakeOffset;
    public bool hapticFeedbackEnabled = true;

    public static CameraShake? instance => match.OrNone();
    public static CameraShake? pregameInstance => pregame.OrNone();
    public static CameraShake? chestInstance => chest.OrNone();

    protected override void OnWake()
    {
        // The pregame flag wins over the chest flag, and neither means the match slot. The
        // reference lets the check and the assignment below act on the same slot, so the flags
        // must be set before wake.
        ref CameraShake? slot = ref isPregameCamera
            ? ref pregame
            : ref isChestCamera ? ref chest : ref match;
        if (slot.OrNone() is not null)
            throw new InvalidOperationException("Singleton instance already exists");
        slot = this;
        hapticFeedbackEnabled = PlayfabPrefs.GetInt("hapticFeedbackEnabled", 1) == 1;
        Reset();
    }

    protected override void OnDestroy()
    {
        if (match == this)
            match = null;
        if (pregame == this)
            pregame = null;
        if (chest == this)
            chest = null;
    }

    public void StartCameraShake(string name, bool noVibration = false)
    {
        if (CameraShakeStats.Instance.GetShakeInfo(name) is { } info)
            StartCameraShake(info, noVibration);
    }

    public void StartCameraShake(ShakeInfo shake, bool noVibration)
    {
        // Replaces a running shake without clearing its offset, so an axis the new shake does not
        // move stays where the old one left it until Reset.
        currentShake = shake;
        shakeEndTime = Clock.Realtime + shake.duration;
        // Seconds become whole milliseconds: 0.25 gives 250.
        if (!noVibration && hapticFeedbackEnabled)
            Vibration.Vibrate((long)(shake.hapticDuration * 1000));
    }

    public void StartCameraShakeAtPosition(string name, Vector3 position)
    {
        if (PlayerController.localInstance.OrNone()?.controlledPlayer.OrNone() is not { } me)
            return;
        if (CameraShakeStats.Instance.GetShakeInfo(name) is not { } row)
            return;
        // Strength falls with squared distance: with a radius of 10 and a distance of 5, 1 -
        // 25/100 leaves 0.75 of the amounts and haptic time, while duration and speeds stay. At or
        // beyond the radius nothing starts and a running shake goes on.
        if (
            ShakeInfo.Scaled(row, Vector3.DistanceSquared(position, me.Transform.Position)) is
            { } scaled
        )
            StartCameraShake(scaled, false);
    }

    protected override void OnLateUpdate()
    {
        // While idle the transforms are not written, so other code may move them until the next
        // shake or reset.
        if (currentShake is not { } shake)
            return;
        float remaining = (float)(shakeEndTime - Clock.Realtime);
        if (remaining < 0)
            Reset();
        else
            shakeOffset = shake.Offset(remaining, shakeOffset);
        Apply();
    }

    public void Reset()
    {
        currentShake = null;
        shakeEndTime = 0;
        shakeOffset = Vector3.Zero;
        Apply();
    }

    void Apply()
    {
        if (cameraTransform is not null)
            cameraTransform.LocalPosition = shakeOffset;
        foreach (var other in otherThingsToShake)
            if (other.shakeObject is { } t)
                t.LocalPosition = shakeOffset * other.shakeScale;
    }
}
