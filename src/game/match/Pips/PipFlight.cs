using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Navigation;

namespace Vantor.Game.Match;

/// <summary>
/// What both pip kinds share: the throw (a ground blend to the landing point with a bounce curve for height), the
/// collect and when to pool.
/// </summary>
static class PipFlight
{
    /// <summary>
    /// Whether pips are pooled: not in the tutorial, which counts its pips as they are built and destroyed.
    /// </summary>
    public static bool Pooling =>
        !SaveGameManager.showTutorial && !(GameModeManager.instance?.inTutorial ?? false);

    public const float CollectedLifetimeSeconds = 5;
    const float NavLandingRadius = 0.2f;
    const int WalkableAreaMask = 1;

    public static Vector3 RandomLanding(Vector3 from, float radius)
    {
        var u = GameRandom.Shared.InsideUnitCircle();
        return from + new Vector3(u.X, 0, u.Y) * radius;
    }

    /// <summary>Flies the pip; onLanded gets whether it came down on walkable ground (or needs none).</summary>
    public static IEnumerator Fly(
        Transform pip,
        Vector3 landing,
        Func<float, float> bounce,
        bool needsWalkable,
        Action<bool> onLanded
    )
    {
        var duration = DefaultVariables.Instance.GetFloat("NPCLaunchFromPlayerDuration");
        var start = pip.Position;
        var t = 0f;
        while (t < duration)
        {
            var k = t / duration;
            var ground = Vector3.Lerp(start, landing, k);
            pip.Position = new Vector3(ground.X, bounce(k), ground.Z);
            yield return null;
            t += Clock.DeltaTime;
        }
        pip.Position = landing;
        onLanded(
            !needsWalkable
                || NavMesh.SamplePosition(landing, out _, NavLandingRadius, WalkableAreaMask)
        );
    }

    public static void Restart(SceneObject? effect)
    {
        if (effect is null || effect.IsDestroyed)
            return;
        effect.SetActive(false);
        effect.SetActive(true);
    }

    /// <summary>Gives the pip to its collector now, or once a second until the collector has a body.</summary>
    public static void Reward(int collectorId)
    {
        var c = Controller.GetControllerFromIndex(collectorId);
        if (c is not null && c.controlledPlayer is not null)
            c.OnCollectedStatPip();
        else
            CoroutineManager.instance?.StartRoutine(RewardLater(collectorId));
    }

    static IEnumerator RewardLater(int collectorId)
    {
        while (true)
        {
            yield return CoroutineManager.oneSecondWait;
            if (Controller.GetControllerFromIndex(collectorId) is { } c)
            {
                c.OnCollectedStatPip();
                yield break;
            }
        }
    }

    public static void PlayCollectedEffect(SceneObject? effect)
    {
        if (effect is null || effect.IsDestroyed)
            return;
        effect.Transform.SetParent(null, keepWorld: true);
        Restart(effect);
    }
}
