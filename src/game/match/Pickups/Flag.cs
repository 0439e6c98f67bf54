/*
 * Tracks the flag's holder in static state shared by all instances, and lets an enabled instance
 * pay score to its owner. Collection and drop calls change the holder, with lastCollectedTime
 * settling competing claims. Init must give an instance its owner and settings before it can
 * score; OnEnable then resets the timer and OnUpdate runs the ticks.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>
/// Who holds the flag, and the held-item effect's score ticks: while the effect shows, its owner gains score
/// every period.
/// </summary>
public sealed class Flag : Component
{
    public SceneObject? pulsePFX;
    public Controller? parentPlayer;
    public float scorePeriod;
    public byte scoreAmount;
    public float nextTimeToAddScore;
    public float initialGraceTime;
    public float punishPeriod;
    public float nextTimeToPunishPlayer;

    static Player? holder;

    /// <summary>The body that holds the flag; a body that no longer exists holds nothing.</summary>
    public static Player? playerHoldingFlag
    {
        get => holder.OrNone();
        set => holder = value;
    }

    public static double lastCollectedTime;

    public static void OnCollectedLocal(Player body, double time)
    {
        playerHoldingFlag = body;
        lastCollectedTime = time;
        var feed = HUDManager.instance?.teamFeed;
        if (feed is null)
            return;
        var local = PlayerController.localInstance;
        if (body.controller is { } c && local is not null && c.team == local.team)
            feed.ShowOwnTeamHasFlag();
        else
            feed.ShowOtherTeamHasFlag();
    }

    /// <summary>
    /// The earlier collection wins. If the holder took the flag at 10.0, a claim at 10.0 or later
    /// returns false, while one at 9.8 takes it over. With no holder, the time is not compared.
    /// </summary>
    public static bool OnCollectedRemote(Player body, double time)
    {
        var current = playerHoldingFlag;
        if (current is not null && time >= lastCollectedTime)
            return false;
        current?.FlagDeactivateIfHolding();
        // Assigned after the old holder is deactivated, so a change that call makes to the holder
        // cannot undo the new one.
        playerHoldingFlag = body;
        lastCollectedTime = time;
        return true;
    }

    public static void LateJoinerSetFlagBearer(Player body) => playerHoldingFlag = body;

    public static void OnDropped() => playerHoldingFlag = null;

    public void Init(Controller owner)
    {
        parentPlayer = owner;
        scorePeriod = DefaultVariables.Instance.GetFloat("FlagScorePeriod");
        // Keeps the low eight bits, so a setting of 300 becomes 44.
        scoreAmount = (byte)(DefaultVariables.Instance.GetInt("FlagScoreAmount") & 0xFF);
        initialGraceTime = DefaultVariables.Instance.GetFloat("FlagInitialGraceTime");
    }

    protected override void OnEnable()
    {
        if (parentPlayer is null || parentPlayer.isBot)
            return;
        // Zero makes the first tick due on the next update rather than one period later.
        nextTimeToAddScore = 0;
        nextTimeToPunishPlayer = Clock.Time + initialGraceTime;
    }

    protected override void OnUpdate()
    {
        if (Clock.Time <= nextTimeToAddScore)
            return;
        // Counted from now, not from the missed due time, so a long frame yields one tick and no
        // catch-up. The pulse still plays after the game ends, but no score is added.
        nextTimeToAddScore = Clock.Time + scorePeriod;
        PipFlight.Restart(pulsePFX);
        if (!PhotonGameController.GameEndedNow)
            parentPlayer?.AddScore(scoreAmount);
    }
}
