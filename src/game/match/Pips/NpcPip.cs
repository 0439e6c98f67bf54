using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>A pip thrown out of a dying fighter; collecting it after it lands gives XP and counts a stat pip.</summary>
public sealed class NpcPip : Killable
{
    public SceneObject? onHitGroundPFX;
    public SceneObject? collectedPFX;
    public Func<float, float> bounceCurve = static t => 4 * t * (1 - t) * 1.5f;
    public bool canBeAbsorbed = true;
    public bool isCollected;
    public int xpGain;

    public override Vector3 position => Transform.Position;

    protected override void OnStart()
    {
        if (xpGain == 0)
            xpGain = DefaultVariables.Instance.GetInt("PipXP");
        collectedPFX?.SetActive(false);
    }

    public void LaunchFromPlayer(float radius)
    {
        canBeAbsorbed = false;
        var landing = PipFlight.RandomLanding(Transform.Position, radius);
        LevelManager.UpdatePos(LevelManager.GridEntities.NPC_PIP, this);
        StartRoutine(PipFlight.Fly(Transform, landing, bounceCurve, needsWalkable: true, Landed));
    }

    void Landed(bool onGround)
    {
        if (!onGround)
        {
            Owner.Destroy();
            return;
        }
        LevelManager.UpdatePos(LevelManager.GridEntities.NPC_PIP, this);
        PipFlight.Restart(onHitGroundPFX);
        canBeAbsorbed = true;
    }

    public void CollectOnMasterClient(int collectorId)
    {
        if (!isCollected)
        {
            isCollected = true;
            Collected(collectorId);
        }
        Owner.Destroy(PipFlight.CollectedLifetimeSeconds);
    }

    void Collected(int collectorId)
    {
        Owner.SetActive(false);
        isCollected = true;
        if (!canBeAbsorbed)
            return;
        PipFlight.PlayCollectedEffect(collectedPFX);
        PipFlight.Reward(collectorId);
    }

    protected override void OnDestroy()
    {
        if (collectedPFX is not null && !collectedPFX.IsDestroyed)
            collectedPFX.Destroy();
        LevelManager.RemoveEntity(LevelManager.GridEntities.NPC_PIP, this);
    }

    public static void CollectOnMasterClient(NpcPip pip, int collectorId) =>
        pip.CollectOnMasterClient(collectorId);
}
