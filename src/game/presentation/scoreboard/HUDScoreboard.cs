/*
 * Ranks the fighters during a match and keeps the team scores. OnPlayerJoined and OnPlayerLeft
 * maintain the controllers list and the rows keyed by player id, with freed rows pooled for reuse.
 * RefreshLoop calls Refresh at a fixed interval until the match ends, and Refresh sorts the list,
 * places the rows and finds the leader. OnScoreAdded works apart from that loop: it updates a
 * team's score, triggers the feed messages and ends the match at the winning score.
 */
using System.Collections;
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The in-match scoreboard: fighters in score order once a second, team scores, leader and top level.</summary>
public sealed class HUDScoreboard : Component
{
    static HUDScoreboard? current;
    /// <summary>
    /// Static, so it is not freed along with the component; OnDestroy has to clear it.
    /// </summary>
    static Controller? leader;

    public SceneObject? freeForAllModeContainer;
    public SceneObject? teamModeContainer;
    public Transform? teamModeImgBackground;
    public string entryTemplate = "ScoreboardEntry";
    /// <summary>
    /// Seconds between two refreshes, not refreshes per second; it is read once, when the loop
    /// starts.
    /// </summary>
    public float refreshRateFreeForAll = 1;
    public int entriesToShow = 6;
    public Label? ownTeamsScoreLabel;
    public PanelPulse? ownTeamScoreAnim;
    public Label? otherTeamsScoreLabel;
    public PanelPulse? otherTeamScoreAnim;
    public Transform? ownTeams;
    public Transform? otherTeams;

    public readonly List<Controller> controllers = [];
    /// <summary>
    /// Keyed by player id, which can pass from a leaver to a newcomer, so the row's controller has
    /// to be compared before the row is treated as someone's.
    /// </summary>
    public readonly Dictionary<int, HUDScoreboardEntry> entries = [];
    readonly Stack<SceneObject> recyclePool = new();
    public int highestLevelPlayerId;
    public int highestLevel = -1;

    // Kept apart from its plain value so a memory editor finds no score to change.
    int ownScoreMasked = Mask(0);
    public int otherTeamsScore;

    public static HUDScoreboard? instance => current.OrNone();

    public static Controller? leaderController
    {
        get => leader.OrNone();
        private set => leader = value;
    }

    public int ownTeamsScore
    {
        // Applying the same XOR twice gives back the value, so the getter undoes what Mask did in
        // the setter. Code that writes the field directly must go through Mask, or the score reads
        // back wrong.
        get => ownScoreMasked ^ ScoreMask;
        set => ownScoreMasked = Mask(value);
    }

    const int ScoreMask = 0x5A3C_96E1;

    static int Mask(int v) => v ^ ScoreMask;

    public static readonly Comparison<Controller> ScoreComparison = (x, y) =>
        FighterStanding.ScoreOrder(Standing(x), Standing(y));
    public static readonly Comparison<Controller> BRComparison = (x, y) =>
        FighterStanding.BattleRoyaleOrder(Standing(x), Standing(y));
    public static readonly Comparison<Controller> TeamScoreComparison = (x, y) =>
        FighterStanding.TeamScoreOrder(Standing(x), Standing(y));

    /// <summary>
    /// A controller without a body is read as dead with health 0, so it sorts among the dead in
    /// battle royale.
    /// </summary>
    static FighterStanding Standing(Controller c)
    {
        var body = c.controlledPlayer.OrNone();
        return new FighterStanding(
            c.score,
            c.level,
            c.xp,
            body is not null,
            body?.health ?? 0,
            c.PlayerId,
            body?.isDead ?? true,
            c.battleRoyalePlacement
        );
    }

    protected override void OnWake()
    {
        // A second scoreboard would split rows and scores between two objects, so waking one while
        // another is live fails at once.
        if (instance is not null)
            throw new InvalidOperationException("Singleton instance already exists");
        current = this;
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
        // The leader dies with the match; held here, it would keep that whole scene alive back at the menu.
        leader = null;
        recyclePool.Clear();
    }

    protected override void OnStart()
    {
        freeForAllModeContainer?.SetActive(true);
        teamModeContainer?.SetActive(Modes.TeamsEnabled);
        StartRoutine(RefreshLoop());
        if (Modes.InTeam5v5 && SpawnPosManager.instance is { } spawns)
            LayOutTeamPanel(spawns.isPlayerInTop);
    }

    /// <summary>
    /// Places the two team panels on opposite sides and swaps the sides with the player's end of
    /// the map: own at -205 and other at 205 when at the top, 84 and -84 otherwise. The background
    /// makes a half turn about Y to match.
    /// </summary>
    void LayOutTeamPanel(bool top)
    {
        if (teamModeImgBackground is { } bg)
            bg.LocalEulerAngles = top ? new(0, 0, 0) : new(0, 180, 0);
        if (ownTeams is not null)
            UiPlacement.SetAnchored(ownTeams, top ? new(-205, -5) : new(84, -5));
        if (otherTeams is not null)
            UiPlacement.SetAnchored(otherTeams, top ? new(205, -5) : new(-84, -5));
    }

    public void OnPlayerJoined(Controller c)
    {
        // Joins after the match has ended are ignored, as is a controller already listed, which
        // would otherwise get a second row.
        if (Modes.MatchEnded || freeForAllModeContainer is null || controllers.Contains(c))
            return;
        // A fighter leaving is only destroyed at the end of the frame, so its id can be handed
        // to a newcomer first: drop the leaver now, or its row would stay on the board unrefreshed.
        if (entries.TryGetValue(c.PlayerId, out var stale) && stale.controller != c)
            OnPlayerLeft(stale.controller);
        controllers.Add(c);
        var row = recyclePool.Count > 0 ? recyclePool.Pop() : Templates.Create(entryTemplate);
        row.SetActive(true);
        // A pooled row still carries the placement of its last use, so position, rotation and
        // scale are all reset after it gets its parent.
        row.Transform.SetParent(freeForAllModeContainer.Transform, keepWorld: false);
        UiPlacement.SetAnchored(row.Transform, default);
        row.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        row.Transform.LocalScale = System.Numerics.Vector3.One;
        var entry = row.GetComponent<HUDScoreboardEntry>()!;
        entry.Init(c, entriesToShow);
        entries[c.PlayerId] = entry;
    }

    public void OnPlayerLeft(Controller? c)
    {
        if (c is null || Modes.MatchEnded)
            return;
        // The id's row may belong to a newcomer by now; only the leaver's own row goes back.
        if (!entries.TryGetValue(c.PlayerId, out var entry) || entry.controller != c)
        {
            controllers.Remove(c);
            return;
        }
        // Forgetting the top-level id lets the next refresh point the indicator at someone again,
        // even at a newcomer who was given the same id.
        if (highestLevelPlayerId == c.PlayerId)
        {
            highestLevelPlayerId = 0;
            highestLevel = -1;
        }
        controllers.Remove(c);
        entries.Remove(c.PlayerId);
        if (entry.OrNone() is { } e)
        {
            e.Owner.SetActive(false);
            recyclePool.Push(e.Owner);
        }
    }

    public void RefreshEntryColor(Controller c)
    {
        if (!Modes.MatchEnded && entries.TryGetValue(c.PlayerId, out var e))
            e.RefreshColor();
    }

    IEnumerator RefreshLoop()
    {
        var wait = Wait.Seconds(refreshRateFreeForAll);
        // Waits before the first refresh too, so the rows are unsorted for one interval after the
        // start.
        yield return wait;
        while (!Modes.MatchEnded)
        {
            Refresh();
            yield return wait;
        }
    }

    /// <summary>One refresh: sort, place every row, name the leader and point at the top level.</summary>
    public void Refresh()
    {
        StableSort.InsertionSort(controllers, ScoreComparison);
        // Starts from 0 on every pass, so the top level can also fall, for instance when the
        // former top fighter has lost levels.
        highestLevel = 0;
        for (int i = 0; i < controllers.Count; i++)
        {
            var c = controllers[i];
            if (entries.TryGetValue(c.PlayerId, out var row))
                row.Refresh(i);
            if (c.controlledPlayer.OrNone() is not { } body)
                continue;
            // If the first fighter has no body at the moment, the previous leader stays in place.
            if (i == 0)
                leaderController = c;
            // The strict comparison gives ties to whoever ranks higher by score: with levels 4, 6
            // and 6 in board order, the second fighter ends up as the top one.
            if (c.level > highestLevel)
            {
                if (c.PlayerId != highestLevelPlayerId)
                {
                    if (!Modes.InTeam5v5)
                        Player.UpdateLeaderIndicator(c.PlayerId);
                    highestLevelPlayerId = c.PlayerId;
                }
                highestLevel = c.level;
            }
        }
    }

    /// <summary>
    /// Adds to one team's score and announces only the crossing of a threshold. A score from anyone
    /// outside the local team goes to the other side, and so does every score while there is no
    /// local controller.
    /// </summary>
    public void OnScoreAdded(Controller c, byte amount)
    {
        if (!Modes.TeamsEnabled)
            return;
        int toWin = Modes.ScoreToWin;
        int almost = toWin - DefaultVariables.Instance.GetInt("ScoreBeforeAlmostWinning");
        var feed = HUDManager.instance?.teamFeed;
        int newScore;
        if (PlayerController.localInstance.OrNone() is { } local && c.team == local.team)
        {
            int old = ownTeamsScore;
            newScore = old + amount;
            ownTeamsScore = newScore;
            // True only for the addition that crosses the line: with 50 to win and 5 as the
            // margin, going from 44 to 46 announces it and going from 46 to 47 does not.
            if (old < almost && almost <= newScore)
                feed?.ShowOwnTeamCloseVictory();
            // The lead changes hands only if the other team was level or ahead before and is
            // behind now: at 10 against 10, one more point announces it.
            if (otherTeamsScore >= old && otherTeamsScore < newScore)
                feed?.ShowOwnTeamIsWinning();
            if (ownTeamsScoreLabel is not null)
                ownTeamsScoreLabel.Text = Math.Min(newScore, toWin).ToString();
            ownTeamScoreAnim?.Play();
        }
        else
        {
            int old = otherTeamsScore;
            newScore = old + amount;
            otherTeamsScore = newScore;
            if (old < almost && almost <= newScore)
                feed?.ShowOtherTeamCloseVictory();
            int own = ownTeamsScore;
            // The same test seen from the other side: the own team was level or ahead before this
            // addition and is behind after it.
            if (own >= old && own < newScore)
                feed?.ShowOwnTeamIsLosing();
            if (otherTeamsScoreLabel is not null)
                otherTeamsScoreLabel.Text = Math.Min(newScore, toWin).ToString();
            otherTeamScoreAnim?.Play();
        }
        // Uses the uncapped sum, so an addition that jumps past the winning score ends the match
        // as well.
        if (newScore >= toWin)
            PhotonGameController.instance?.GameEnded();
    }
}
