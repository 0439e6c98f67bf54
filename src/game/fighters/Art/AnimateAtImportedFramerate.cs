using Vantor.Platform;
using Vantor.Platform.Animation;

namespace Vantor.Game.Fighters;

/// <summary>Steps the eye expressions at the frame rate the playing clip was made at, not at the screen's.</summary>
public sealed class AnimateAtImportedFramerate : Component
{
    public ArtContainer? artContainer;
    public Animator? animator;

    /// <summary>Seconds gathered towards the next step; starting below zero holds the first one back.</summary>
    public float updateTime = -1;

    protected override void OnWake() => animator ??= GetComponent<Animator>();

    protected override void OnUpdate()
    {
        if (animator?.CurrentClip is not { FrameRate: > 0 } clip || artContainer is null)
            return;
        var period = 1 / clip.FrameRate;
        updateTime += Clock.DeltaTime;
        while (updateTime > period)
        {
            updateTime -= period;
            artContainer.UpdateEyeExpressions();
        }
    }
}
