using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>The launch animation: at its end the splash screen replaces it.</summary>
public sealed class LaunchSplash : Component
{
    public const string SplashScene = "Splash";

    /// <summary>Seconds the launch animation plays before it reports its end.</summary>
    public float animationSeconds = 2.2f;

    /// <summary>Drives the look with the animation's progress, 0 to 1.</summary>
    public Action<float>? pose;

    float elapsed;
    bool finished;

    /// <summary>Real seconds since boot at the animation's first frame, to log how long it really stood.</summary>
    double startedAt = -1;

    protected override void OnUpdate()
    {
        if (finished)
            return;
        if (startedAt < 0)
            startedAt = Clock.Realtime;
        elapsed += Clock.UnscaledDeltaTime;
        pose?.Invoke(MathF.Min(elapsed / animationSeconds, 1));
        if (elapsed >= animationSeconds)
            SplashAnimationFinished();
    }

    /// <summary>The animation's end event.</summary>
    public void SplashAnimationFinished()
    {
        if (finished)
            return;
        finished = true;
        // Slow frames stretch it past its nominal length: the launch figures need what a player waited.
        if (startedAt >= 0)
            Log.Info($"launch animation over after {(Clock.Realtime - startedAt) * 1000:0} ms");
        Scenes.Load(SplashScene);
    }
}
