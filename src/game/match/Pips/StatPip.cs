using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>A battle-royale growth pip thrown from a dying fighter or a broken crate.</summary>
public sealed class StatPip : Component, LevelManager.IGridItem, IParkable
{
    public SceneObject? onHitGroundPFX;
    public SceneObject? collectedPFX;
    public Func<float, float> bounceCurve = static t => 4 * t * (1 - t) * 1.5f;
    public bool canBeAbsorbed = true;
    public bool isCollected;

    readonly LevelManager.GridCoords coords = new();

    static readonly ParkedByTemplate<StatPip> parked = new();

    readonly PipParking<StatPip> parking;

    public StatPip() =>
        parking = new(
            this,
            LevelManager.GridEntities.STAT_PIP,
            parked,
            static p => p.collectedPFX,
            static p => p.onHitGroundPFX
        );

    Action<bool>? landed;

    public LevelManager.GridCoords gridCoords => coords;
    public Vector3 position => Transform.Position;

    /// <summary>A pip waiting in its pool counts as gone to the grid and to everyone who looks for pips.</summary>
    public bool IsGone => parking.InPool || IsDestroyed || Owner.IsDestroyed;

    /// <summary>A pip of a template at a point: a spent one again when its pool has one, else a new one.</summary>
    public static StatPip? Throw(string template, Vector3 at, Quaternion rotation) =>
        parked.Launch(template, at, rotation, PipFlight.Pooling).GetComponent<StatPip>();

    /// <summary>Pips waiting in the pool of a template.</summary>
    public static int ParkedCount(string template) => parked.Count(template);

    public static void ClearPool() => parked.Clear();

    protected override void OnWake()
    {
        parking.RememberFlash();
    }

    protected override void OnStart() => collectedPFX?.SetActive(false);

    public void LaunchFromPlayer(float radius) =>
        Launch(PipFlight.RandomLanding(Transform.Position, radius));

    public void LaunchFromPlayerInDirection(float radius, Vector2 direction) =>
        Launch(Transform.Position + new Vector3(direction.X, 0, direction.Y) * radius);

    void Launch(Vector3 landing)
    {
        canBeAbsorbed = false;
        LevelManager.UpdatePos(LevelManager.GridEntities.STAT_PIP, this);
        StartRoutine(
            PipFlight.Fly(
                Transform,
                landing,
                bounceCurve,
                needsWalkable: false,
                landed ??= _ => Landed()
            )
        );
    }

    string IParkable.PoolName
    {
        set => parking.PoolName = value;
    }

    /// <summary>Back from the pool as a new pip: uncollected, not yet landed, at the given point.</summary>
    void IParkable.Revive(Vector3 at, Quaternion rotation)
    {
        isCollected = false;
        canBeAbsorbed = true;
        parking.Revive(at, rotation);
    }

    void Landed()
    {
        LevelManager.UpdatePos(LevelManager.GridEntities.STAT_PIP, this);
        PipFlight.Restart(onHitGroundPFX);
        canBeAbsorbed = true;
    }

    public void CollectOnMasterClient(int collectorId)
    {
        if (!isCollected)
        {
            isCollected = true;
            Owner.SetActive(false);
            if (canBeAbsorbed)
            {
                PipFlight.PlayCollectedEffect(collectedPFX);
                PipFlight.Reward(collectorId);
            }
        }
        parking.End(PipFlight.CollectedLifetimeSeconds);
    }

    protected override void OnDestroy()
    {
        if (collectedPFX is not null && !collectedPFX.IsDestroyed)
            collectedPFX.Destroy();
        LevelManager.RemoveEntity(LevelManager.GridEntities.STAT_PIP, this);
    }

    public static void CollectOnMasterClient(StatPip pip, int collectorId) =>
        pip.CollectOnMasterClient(collectorId);
}
