/*
 * Raises a fighter's level from xp and keeps its score. An xp total enters through RpcSetXP, which
 * works out how many levels it pays for and passes the result to SetLevel; SetLevel calls back
 * only when asked to reset xp. Both keep currentStats equal to the row of level. Scoring stops
 * once lockScore is set, and stat pips raise abilityLevel in battle royale without touching level.
 */
using Vantor.Game.Core;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

public partial class Controller
{
    /// <summary>Highest in-match level: the level-row count, in 5v5 five (ten while the carried-item effect shows).</summary>
    public int maxLevel =>
        MatchState.inTEAM_5V5
            ? flagHeldPFX is not null && flagHeldPFX.ActiveSelf && MatchState.teamsEnabled
                ? team5v5getMagicBlobLevel
                : team5v5MaxLevel
            : PlayerStats.GetMaxPlayerLevel();

    /// <summary>The level the ability tables are read at.</summary>
    public int abilityLevel =>
        MatchState.inBattleRoyale
            ? Math.Min(statPipsCollected + 1, PlayerStats.GetMaxPlayerLevel())
            : level;

    public void SetXP(int newXp) => RpcSetXP(newXp, false);

    /// <summary>
    /// Takes the xp held within the current level, not a gain to add. Levels are paid off one by
    /// one: if levels 1 and 2 need 10 and 12, a value of 25 at level 1 leaves 15, then 3 at level
    /// 3.
    /// </summary>
    public void RpcSetXP(int v, bool snap)
    {
        if (MatchState.inInfiniti || MatchState.inSkillTryPlay)
            return;
        var cap = maxLevel;
        var need = currentStats.xp;
        var amount = level == cap ? need - 1 : v;
        var gained = 0;
        while (amount >= need)
        {
            if (level + gained >= cap)
            {
                amount = need - 1;
                break;
            }
            gained++;
            var row = RowFor(level + gained);
            // Reaching the cap discards the remainder and leaves xp one below the row's need,
            // which also ends the loop.
            amount = level + gained == cap ? row.xp - 1 : amount - need;
            need = row.xp;
        }
        // Passing false for resetXp keeps SetLevel from wiping the remainder. It also swaps
        // currentStats, which the bar calls below read.
        if (gained > 0)
            SetLevel(level + gained, false, true);
        if (statsBar.OrNone() is { } bar)
        {
            if (gained > 0 || snap)
            {
                bar.SetXPFraction(amount, currentStats.xp);
                bar.CancelXPLerp();
            }
            else
                bar.LerpXPTo(xp, amount, currentStats.xp);
        }
        // Stored last, because LerpXPTo above is given the previous xp as well as the new one.
        xp = amount;
    }

    public virtual void SetLevel(int n, bool resetXp, bool keepHealth)
    {
        var cap = maxLevel;
        if (n > cap)
            n = cap;
        if (n >= cap && !isBot)
            Rewards.RewardHooks.ReachedMaxLevel();
        if (!isBot && !MatchState.inTutorial)
            Rewards.AchievementManager.OnLevelIncreasedInGame(n);
        var old = level;
        level = n;
        float share = 0,
            shownShare = 0;
        var body = controlledPlayer.OrNone();
        // The health share is read before currentStats changes and given to the body afterwards,
        // so health can be carried over in proportion.
        if (body is not null && keepHealth)
            share = body.GetHealthPercentForLevelChange(out shownShare);
        currentStats = RowFor(n);
        body?.OnLevelChanged(old < n, share, shownShare);
        // At the cap this gives one below the row's need instead of zero, and in the modes
        // RpcSetXP ignores, xp stays as it was.
        if (resetXp)
            RpcSetXP(0, true);
    }

    public void ResetPropForMode(GameMode mode)
    {
        switch (mode)
        {
            case GameMode.TEAM_5V5 or GameMode.FREE_FOR_ALL or GameMode.CHALLENGE_BOSS:
                SetLevel(1, true, true);
                controlledPlayer.OrNone()?.ReSetHealth();
                break;
            case GameMode.INFINITI:
                SetLevel(
                    InfinitiModeStats.GetDataForKey(InfinitiModeStats.Row.Player)?.lockLevel ?? 1,
                    true,
                    true
                );
                break;
        }
    }

    public virtual void AddScore(byte amount)
    {
        if (
            MatchState.isGameEnded
            || MatchState.isInPreGame
            || MatchState.isInPreGameAlmostEnded
            || MatchState.isInGameStartCountdown
            || lockScore
        )
            return;
        score += amount;
        HUDScoreboard.instance?.OnScoreAdded(this, amount);
        if (!isBot && controlledPlayer.OrNone() is { } body)
            EventTextManager.instance?.SpawnText(
                EventTextType.SCORE_GAIN,
                amount,
                body.Transform,
                true
            );
    }

    /// <summary>
    /// Overwrites the running score and then locks it, so a late AddScore cannot alter the final
    /// result.
    /// </summary>
    public virtual void RpcGameEndedSetScore(int finalScore)
    {
        score = finalScore;
        lockScore = true;
    }

    public virtual void RpcResyncScore(int newScore) => score = newScore;

    public void OnCollectedStatPip()
    {
        var body = controlledPlayer.OrNone();
        float share = 0;
        // Read before the pip is counted and turned back into health after, so a fighter at half
        // health stays at half.
        if (body is not null)
            share = body.GetHealthPercentForLevelChange(out _);
        statPipsCollected++;
        if (body is not null)
        {
            var h = Player.SmallFloatToShort(body.GetHealthFromPercent(share));
            body.RpcSetHealth(
                h,
                h,
                body.CurrentGainSpeedIndex(),
                false,
                Player.DamageTypes.None,
                default,
                0
            );
        }
        PlayAudio("Pickup", "Pickup_NPC", "", body?.Transform ?? Transform);
        statsBar.OrNone()?.SetStatPipsCollected(statPipsCollected, true);
        body?.SetTransformScale(body.scaleAmount);
    }
}
