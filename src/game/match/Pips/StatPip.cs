using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>A battle-royale growth pip thrown from a dying fighter or a broken crate.</summary>
public sealed class StatPip : Component, LevelManager.IGridItem
{
    public SceneObject? onHitGroundPFX;
    public SceneObject? collectedPFX;
    public Func<float, float> bounceCurve = static t => 4 * t * (1 - t) * 1.5f;
    public bool canBeAbsorbed = true;
    public bool isCollected;

    readonly LevelManager.GridCoords coords = new();

    public LevelManager.GridCoords gridCoords => coords;
    public Vector3 position => Transform.Position;
    public bool IsGone => IsDestroyed || Owner.IsDestroyed;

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
            PipFlight.Fly(Transform, landing, bounceCurve, needsWalkable: false, _ => Landed())
        );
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
        Owner.Destroy(PipFlight.CollectedLifetimeSeconds);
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
