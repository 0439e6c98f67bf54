using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>A pip thrown out of a dying fighter; collecting it after it lands gives XP and counts a stat pip.</summary>
public sealed class NpcPip : Killable, IParkable
{
    public SceneObject? onHitGroundPFX;
    public SceneObject? collectedPFX;
    public Func<float, float> bounceCurve = static t => 4 * t * (1 - t) * 1.5f;
    public bool canBeAbsorbed = true;
    public bool isCollected;
    public int xpGain;

    public override Vector3 position => Transform.Position;

    static readonly ParkedByTemplate<NpcPip> parked = new();

    readonly PipParking<NpcPip> parking;

    public NpcPip() =>
        parking = new(
            this,
            LevelManager.GridEntities.NPC_PIP,
            parked,
            static p => p.collectedPFX,
            static p => p.onHitGroundPFX
        );

    Action<bool>? landed;

    /// <summary>A pip waiting in its pool counts as gone to the grid and to everyone who looks for pips.</summary>
    public override bool IsGone => parking.InPool || base.IsGone;

    /// <summary>A pip of a template at a point: a spent one again when its pool has one, else a new one.</summary>
    public static NpcPip? Throw(string template, Vector3 at, Quaternion rotation) =>
        parked.Launch(template, at, rotation, PipFlight.Pooling).GetComponent<NpcPip>();

    /// <summary>Pips waiting in the pool of a template.</summary>
    public static int ParkedCount(string template) => parked.Count(template);

    public static void ClearPool() => parked.Clear();

    /// <summary>The XP value the template gives, 0 for the tuning table's.</summary>
    int presetXpGain;

    protected override void OnCreated()
    {
        base.OnCreated();
        presetXpGain = xpGain;
        parking.RememberFlash();
    }

    protected override void OnStart()
    {
        TakeXpGain();
        collectedPFX?.SetActive(false);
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
        isDead = false;
        // Its value is read again, as a new pip reads it when it starts.
        xpGain = presetXpGain;
        TakeXpGain();
        parking.Revive(at, rotation);
    }

    void TakeXpGain()
    {
        if (xpGain == 0)
            xpGain = DefaultVariables.Instance.GetInt("PipXP");
    }

    public void LaunchFromPlayer(float radius)
    {
        canBeAbsorbed = false;
        var landing = PipFlight.RandomLanding(Transform.Position, radius);
        LevelManager.UpdatePos(LevelManager.GridEntities.NPC_PIP, this);
        StartRoutine(
            PipFlight.Fly(Transform, landing, bounceCurve, needsWalkable: true, landed ??= Landed)
        );
    }

    void Landed(bool onGround)
    {
        if (!onGround)
        {
            parking.End(0);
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
        parking.End(PipFlight.CollectedLifetimeSeconds);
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
