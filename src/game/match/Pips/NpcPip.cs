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

    /// <summary>The template this pip came from, to go back to its pool at its end; empty when it is destroyed.</summary>
    string poolName = "";
    bool inPool;
    Action? park;
    Action<bool>? landed;
    FlashPose flashPose;

    /// <summary>A pip waiting in its pool counts as gone to the grid and to everyone who looks for pips.</summary>
    public override bool IsGone => inPool || base.IsGone;

    /// <summary>The tutorial counts its pips, so there every pip is built and destroyed as before.</summary>
    static bool Pooling =>
        !SaveGameManager.showTutorial && !(GameModeManager.instance?.inTutorial ?? false);

    /// <summary>A pip of a template at a point: a spent one again when its pool has one, else a new one.</summary>
    public static NpcPip? Throw(string template, Vector3 at, Quaternion rotation) =>
        parked.Launch(template, at, rotation, Pooling).GetComponent<NpcPip>();

    /// <summary>Pips waiting in the pool of a template.</summary>
    public static int ParkedCount(string template) => parked.Count(template);

    public static void ClearPool() => parked.Clear();

    /// <summary>The XP value the template gives, 0 for the tuning table's.</summary>
    int presetXpGain;

    protected override void OnCreated()
    {
        base.OnCreated();
        presetXpGain = xpGain;
        if (collectedPFX?.Transform is { } flash)
            flashPose = FlashPose.Of(flash);
    }

    protected override void OnStart()
    {
        TakeXpGain();
        collectedPFX?.SetActive(false);
    }

    /// <summary>Ends this pip: back to its pool when it came from one, else destroyed after the given seconds.</summary>
    void End(float delay)
    {
        if (poolName.Length == 0)
        {
            Owner.Destroy(delay);
            return;
        }
        park ??= Park;
        if (delay <= 0)
            Park();
        else if (!IsInvoking(park))
            Invoke(park, delay);
    }

    void Park()
    {
        if (inPool)
            return;
        if (park is not null)
            CancelInvoke(park);
        inPool = true;
        LevelManager.RemoveEntity(LevelManager.GridEntities.NPC_PIP, this);
        Owner.SetActive(false);
        if (collectedPFX.OrNone() is { } flash)
            flashPose.Restore(flash, Transform);
        onHitGroundPFX.OrNone()?.SetActive(false);
        parked.Put(poolName, this);
    }

    string IParkable.PoolName
    {
        set => poolName = value;
    }

    /// <summary>Back from the pool as a new pip: uncollected, not yet landed, at the given point.</summary>
    void IParkable.Revive(Vector3 at, Quaternion rotation)
    {
        inPool = false;
        isCollected = false;
        canBeAbsorbed = true;
        isDead = false;
        // Its value is read again, as a new pip reads it when it starts.
        xpGain = presetXpGain;
        TakeXpGain();
        Transform.SetPositionAndRotation(at, rotation);
        Owner.SetActive(true);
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
            End(0);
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
        End(PipFlight.CollectedLifetimeSeconds);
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
