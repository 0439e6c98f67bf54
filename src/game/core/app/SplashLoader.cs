using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>
/// The splash scene's loader: starts the start-up load when it starts, and eases the progress the splash bar shows
/// towards the load's progress.
/// </summary>
/// <remarks>
/// The splash visuals (template "SplashPanel") read <see cref="Progress"/>.
/// </remarks>
public sealed class SplashLoader : Component
{
    /// <summary>The share of the distance left that remains after one second of easing.</summary>
    public float easingBase = 0.001f;

    public float Progress { get; private set; }

    /// <summary>Shows the progress (0..1) on the bar; set by the splash visuals.</summary>
    public Action<float>? setProgress;

    protected override void OnStart() => PlayfabManager.instance?.Initialise();

    protected override void OnUpdate()
    {
        float target = PlayfabManager.instance?.loadPercent ?? 0;
        Progress += (target - Progress) * (1 - MathF.Pow(easingBase, Clock.UnscaledDeltaTime));
        if (target >= 1 && 1 - Progress < 0.002f)
            Progress = 1;
        setProgress?.Invoke(Progress);
    }
}
