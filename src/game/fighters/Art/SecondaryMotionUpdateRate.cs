using System.Collections;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Animation;
using static Vantor.Game.Match.PhotonGameController;

namespace Vantor.Game.Fighters;

/// <summary>Sets how often a model's dangling parts move: smoothly in menus, less often the farther from the local fighter.</summary>
public sealed class SecondaryMotionUpdateRate : Component
{
    public const float menuUpdateRate = 60;
    public const float maxGameUpdateRate = 30;
    public const float minGameUpdateRate = 2;
    public const float maxGameRadius = 12.5f;

    /// <summary>Seconds between two rate updates in play.</summary>
    public const float UPDATE_DISTANCE_RATE = 0.1f;

    static readonly Wait betweenUpdates = Wait.Seconds(UPDATE_DISTANCE_RATE);

    public readonly List<SecondaryMotion> bones = [];
    public float sqrRadius;

    protected override void OnEnable()
    {
        CollectBones();
        if (!InPlay())
        {
            SetRate(menuUpdateRate);
            return;
        }
        sqrRadius = maxGameRadius * maxGameRadius;
        StartRoutine(UpdateRates());
    }

    /// <summary>Outside a match, and while it is not yet or no longer being fought, parts move at the full rate.</summary>
    static bool InPlay() =>
        PhotonGameController.instance.OrNone() is { } match
        && match.gameState
            is not (GameStates.PreGame or GameStates.EOR or GameStates.ReadyForFight);

    IEnumerator UpdateRates()
    {
        while (true)
        {
            yield return betweenUpdates;
            if (PlayerController.localInstance?.controlledPlayer.OrNone() is not { } local)
                continue;
            // Equipment (a tail) may arrive after the model wakes; the whole model is walked only then.
            if (dressed)
            {
                dressed = false;
                CollectBones();
            }
            var sqr = (local.Transform.Position - Transform.Position).LengthSquared();
            SetRate(GameRate(sqr, sqrRadius));
        }
    }

    /// <summary>The in-play rate at a squared distance from the local fighter: full beside it, lowest at the radius.</summary>
    public static float GameRate(float sqrDistance, float sqrRadius) =>
        VMath.Lerp(
            maxGameUpdateRate,
            minGameUpdateRate,
            sqrRadius > 0 ? sqrDistance / sqrRadius : 1
        );

    bool dressed;

    /// <summary>Called when the model's equipment changes: its dangling parts are gathered again.</summary>
    public void Redressed() => dressed = true;

    void CollectBones()
    {
        bones.Clear();
        Owner.GetComponentsInChildren(bones, true);
    }

    void SetRate(float rate)
    {
        foreach (var b in bones)
            if (!b.IsDestroyed)
                b.UpdateRate = rate;
    }
}
