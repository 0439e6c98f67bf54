/*
 * Turns a finished match into the results screen. SetPlayerData copies the fighters into
 * playerData in ranking order, and Populate builds the screen from that array, so SetPlayerData
 * has to run first; with an empty array no rows are made and no placement is recorded. Populate
 * raises the game counters before anything else, because OwnPlacement, reached through BuildRows,
 * reads them back to number this match. It then quiets the match HUD, fills statistics, scores,
 * banner and rows, and hands over to RewardsFilled.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The results screen: the ranked rows and own statistics, then the counted rewards and the way out.</summary>
public sealed partial class GameEndedPopup : HUDManagerWrapper
{
    static GameEndedPopup? current;

    public EORPlayerData[] playerData = [];
    /// <summary>
    /// One-based rank of the local fighter, written by OwnPlacement; it keeps its earlier value
    /// when no row is marked isMine.
    /// </summary>
    public int currentMinePlacing;
    /// <summary>
    /// Static, so the value outlives a single popup; Populate clears it for each results screen.
    /// </summary>
    public static bool isReciveDoubleGold;

    public SceneObject? startPanel;
    public SceneObject? ffaHierarchy;
    public SceneObject? teamDrawHierarchy;
    public SceneObject? ownTeamWonHierarchy;
    public SceneObject? otherTeamWonHierarchy;
    public Label? npcsEatenAmountText;
    public Label? highestLevelAmountText;
    public Label? timeAliveAmountText;
    public Label? totalKillsAmountText;
    public Label? totalDeathsAmountText;
    public Label? playerNameText;
    public Label? placementNumberText;
    public Image? ability1Image;
    public Image? ability2Image;
    public Transform? playerListParent;
    public string playerListEntryTemplate = "ResultsRow";
    public Image? leaderboardIcon;
    public Image? statsIcon;
    public Colour selectedTabColour = Colour.White;
    public Colour unselectedTabColour = Colour.Hex("#8F7BFF");
    public Label? blueTeamScore;
    public Label? redTeamScore;
    public Transform? teamContainer;
    public SpawnObjectOnCreate? playerSpawner;

    /// <summary>The flat bonus-chest display; the screen hides it each time it fills itself.</summary>
    public Economy.RandomChest? randomChest;
    public ArtContainer? displayedPlayer;
    public Transform? m_podiumParent;
    public SceneObject? newPodium;
    public SceneObject? GameEndLevel;
    public Label? GameEndLevel_Title;
    public SceneObject? GameEndLevel_TitleFX;
    public SceneObject? enemyInfoPanel;
    public Label? enemyNameText;
    public Image? enemyAbility1Image;
    public Image? enemyAbility2Image;
    public Label? enemyKillsText;
    public Label? enemyDeathsText;
    public Label? enemyScoreText;
    public SpawnObjectOnCreate? enemySpawner;
    public ArtContainer? displayedEnemy;
    public SceneObject? ExtraRewardCoin;
    public SceneObject? propertyUI;
    public SceneObject? GameEndRewardPanel;

    public static GameEndedPopup? instance => current.OrNone();

    protected override void OnWake()
    {
        current = this;
        ReadTuning();
        SetEmission(barIncrementingPFX, false);
    }

    // The popup of a finished scene would otherwise keep that whole scene reachable until the next one wakes.
    protected override void OnDestroy()
    {
        // A newer popup may already have woken and taken the slot, and this check keeps the older
        // one from emptying it.
        if (current == this)
            current = null;
    }

    /// <summary>
    /// Copies the controllers after sorting them, so a row's index is also its zero-based rank.
    /// Battle royale puts the living first and then the dead by placement; the other modes go by
    /// score, then level, then XP.
    /// </summary>
    public void SetPlayerData()
    {
        var list = Controller.instances;
        StableSort.InsertionSort(
            list,
            Modes.InBattleRoyale ? HUDScoreboard.BRComparison : HUDScoreboard.ScoreComparison
        );
        var local = PlayerController.localInstance.OrNone();
        bool teams = Modes.TeamsEnabled;
        playerData = new EORPlayerData[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            var e = c.equip;
            // Outside team modes, or with no local controller, nobody counts as own team, which
            // leaves ChooseBestPlayer without a candidate.
            bool ownTeam = teams && local is not null && c.team == local.team;
            playerData[i] = new EORPlayerData(
                c == local,
                i,
                c.playerNameString,
                c.ability1,
                c.ability2,
                c.kills,
                c.deaths,
                c.score,
                e.colour,
                e.weapon,
                e.hat,
                e.face,
                e.tail,
                c.playFabUserID,
                ownTeam,
                false
            );
        }
        // The choice reads isOwnTeam and isMine from the finished rows, so it can only follow the
        // loop.
        if (Modes.InTeam5v5)
            ChooseBestPlayer();
    }

    /// <summary>
    /// Marks one own-team row as best player. The local fighter's chance falls with its place
    /// inside the team: first is certain, second needs a roll of 70 or less, third 30 or less, and
    /// lower places have none. When it misses, the team's first row gets the mark. With own-team
    /// rows at 1, 3 and 4 and the local fighter at 3, ownSeen is 2 there, so a roll of 55 picks row
    /// 3 and a roll of 80 picks row 1.
    /// </summary>
    void ChooseBestPlayer()
    {
        int roll = GameRandom.Shared.Range(1, 100);
        int firstOwn = -1;
        int ownSeen = 0;
        int chosen = -1;
        for (int i = 0; i < playerData.Length; i++)
        {
            if (!playerData[i].isOwnTeam)
                continue;
            ownSeen++;
            if (firstOwn < 0)
                firstOwn = i;
            if (!playerData[i].isMine)
                continue;
            bool best = ownSeen switch
            {
                1 => true,
                2 => roll <= 70,
                3 => roll <= 30,
                _ => false,
            };
            if (best)
                chosen = i;
        }
        // The stat rises only when the local fighter itself was chosen; the fallback marks a
        // team-mate and leaves the count alone.
        if (chosen >= 0)
            PlayerProfile.SetStat(
                PlayerProfileStats.BestPlayerCount,
                PlayerProfile.GetStatInt(PlayerProfileStats.BestPlayerCount, 0) + 1
            );
        else
            chosen = firstOwn;
        // Still -1 when no row belongs to the own team, and then nothing is marked.
        if (chosen >= 0)
            playerData[chosen].isBestPlayer = true;
        Log.Info($"bestPlayer {chosen}random {roll}");
    }

    public void Populate()
    {
        // Has to precede BuildRows: OwnPlacement uses the totals raised here, so a profile's first
        // match is reported as round 1 and not round 0.
        CountFinishedGame();
        isReciveDoubleGold = false;
        randomChest?.Hide();
        // Looked up ahead of ShowOwnStatistics, which dresses displayedPlayer and skips the
        // dressing if there is none.
        if (playerSpawner is not null)
            displayedPlayer = playerSpawner
                .GetSpawnedObjectOrSpawnIfNotYetSpawned()
                ?.GetComponentInChildren<ArtContainer>(true);
        if (enemySpawner is not null)
            displayedEnemy = enemySpawner
                .GetSpawnedObjectOrSpawnIfNotYetSpawned()
                ?.GetComponentInChildren<ArtContainer>(true);
        HUDScoreboard.instance?.Owner.SetActive(false);
        EmoteMenuButton.instance?.Owner.SetActive(false);
        // The match counters would run under the results' title; the results show the same figures.
        HUDManager.instance?.statsCount?.SetActive(false);
        VirtualStick.ResetAllAttackSticks();
        foreach (
            var stick in new[]
            {
                VirtualStick.controlInstance,
                VirtualStick.weaponAimInstance,
                VirtualStick.abilityOrPickupAimInstance,
            }
        )
        {
            if (stick is null)
                continue;
            // Recentring matters as much as blocking the clicks: a direction held when the match
            // ended would otherwise stay set on the stick.
            stick.readyToBeClicked = false;
            stick.SetDirection(System.Numerics.Vector2.Zero);
        }
        // With no local controller the statistics labels simply keep the text they had.
        if (PlayerController.localInstance.OrNone() is { } local)
            ShowOwnStatistics(local);
        ShowTeamScores();
        ShowResultAndMusic();
        BuildRows();
        // Medals still waiting in the match strip must not sparkle over the results.
        if (MedalsUI.instance is { } strip)
            foreach (var medal in strip.medalsToDisplay)
                medal.pfx.OrNone()?.Destroy();
        // Walks a copy, so a change to the instance list during these calls cannot break the loop;
        // controllers without a body are passed over.
        foreach (var c in Controller.instances.ToArray())
            if (c.controlledPlayer.OrNone() is not null)
                c.statsBar.OrNone()?.SetInGrass(true);
        GameEndRewardPanel?.SetActive(false);
        PopLevelIcon();
        propertyUI?.SetActive(false);
        ChangePodiumByTask();
        // The doubling perk doubled this match's coins: the badge says so.
        ExtraRewardCoin?.SetActive(CoreLinks.HasDoubleGoldPerk());
        startPanel?.SetActive(true);
        secondPanel?.SetActive(false);
        RewardsFilled();
    }

    /// <summary>
    /// Raises the overall counter and, for free-for-all and infiniti, a counter of that mode, then
    /// reports the new values. Each counter is raised before it is read, so the reported number
    /// includes the match just finished. Team 5v5 sends events but has no counter of its own here,
    /// and the remaining modes count only towards the total.
    /// </summary>
    static void CountFinishedGame()
    {
        // Tested before the total is raised, so the frame rate is reported only for a profile with
        // no finished game yet.
        if (PlayerProfile.GetStatInt(PlayerProfileStats.TotalGames, 0) < 1)
        {
            if (PerformanceManagerSpawner.Instance is { } perf)
            {
                perf.Resumed(true);
                // The reciprocal of the average frame time, rounded to a whole number: 0.02 is
                // sent as 50. An average of 0 is sent as 0, which avoids dividing by it.
                Analytics.Property(
                    "Prop_AverageFrameNumber",
                    (perf.averageFrameTime > 0 ? 1 / perf.averageFrameTime : 0).ToString("0")
                );
            }
        }
        Analytics.Event("FinishGame.AllCount");
        PlayerProfile.AddStat(PlayerProfileStats.TotalGames, 1);
        int n = PlayerProfile.GetStatInt(PlayerProfileStats.TotalGames, 0);
        Analytics.Property("Prop_GameRound", n.ToString());
        // Numbered events stop after the tenth game, which keeps the number of different event
        // names bounded.
        if (n <= 10)
            Analytics.Event("FinishGame." + n);
        var mode = Modes.Current;
        if (mode == GameMode.TEAM_5V5)
        {
            Analytics.KeyValue(
                "battle",
                ("battle_node", "battle_end"),
                ("battle_mode", "team_5v5")
            );
            Analytics.Event("FinishTeam5V5ModeGame.AllCount");
        }
        else if (mode is GameMode.FREE_FOR_ALL or GameMode.INFINITI)
        {
            bool ffa = mode == GameMode.FREE_FOR_ALL;
            // OwnPlacement sends the same battle_mode strings. A spelling changed in one place
            // only would split a mode's data under two names.
            Analytics.KeyValue(
                "battle",
                ("battle_node", "battle_end"),
                ("battle_mode", ffa ? "ladder_tournamen" : "infiniti")
            );
            Analytics.Event(
                ffa ? "FinishLadderTournamentModeGame.AllCount" : "FinishInfinitiModeGame.AllCount"
            );
            var stat = ffa
                ? PlayerProfileStats.TotalLadderTournamentModeGames
                : PlayerProfileStats.TotalInfinitiModeGames;
            PlayerProfile.AddStat(stat, 1);
            int m = PlayerProfile.GetStatInt(stat, 0);
            Analytics.Property(
                ffa ? "Prop_LadderTournamenGameRound" : "Prop_InfinitiGameRound",
                m.ToString()
            );
            if (m <= 10)
                Analytics.Event(
                    (ffa ? "FinishLadderTournamentModeGame." : "FinishInfinitiModeGame.") + m
                );
        }
    }

    void ShowOwnStatistics(PlayerController local)
    {
        SetText(npcsEatenAmountText, local.npcsEaten.ToString());
        // This label has two uses: battle royale shows the collected pips in it, the other modes
        // the highest level reached.
        SetText(
            highestLevelAmountText,
            (
                Modes.Current == GameMode.BATTLE_ROYALE
                    ? local.statPipsCollected
                    : local.highestLevel
            ).ToString()
        );
        SetText(totalKillsAmountText, local.kills.ToString());
        SetText(totalDeathsAmountText, local.deaths.ToString());
        // The cast drops the fraction, so 83.9 seconds alive is formatted as 83.
        SetText(timeAliveAmountText, TimerText.MinutesSeconds((int)local.totalTimeAlive));
        if (displayedPlayer.OrNone() is { } art)
        {
            LookDresser.Dress(art, local.equip);
            art.Owner.WithLayer(Canvas.UiLayer);
        }
        SetText(playerNameText, local.playerNameString);
        if (ability1Image is not null)
            ability1Image.Sprite = AbilityIcons.Of(local.ability1);
        if (ability2Image is not null)
            ability2Image.Sprite = AbilityIcons.Of(local.ability2);
    }

    /// <summary>
    /// Caps both scores at the winning score, because the last addition can overshoot it: 52 with
    /// 50 to win reads 50. Outside team modes, or without a scoreboard, the labels are emptied so
    /// that no old text remains.
    /// </summary>
    void ShowTeamScores()
    {
        var board = HUDScoreboard.instance;
        bool teams = Modes.TeamsEnabled;
        int toWin = Modes.ScoreToWin;
        SetText(
            blueTeamScore,
            teams && board is not null ? Math.Min(board.ownTeamsScore, toWin).ToString() : ""
        );
        SetText(
            redTeamScore,
            teams && board is not null ? Math.Min(board.otherTeamsScore, toWin).ToString() : ""
        );
        teamContainer?.Owner.SetActive(teams);
        if (Modes.InTeam5v5 && SpawnPosManager.instance is { } spawns && teamContainer is not null)
        {
            // The container's half turn about Y and the labels' x positions go together: the own
            // score, in the blue label, sits at -225 when the player is at the top and at 225
            // otherwise, with the red label opposite. Changing one without the other would put the
            // scores on the wrong halves.
            bool top = spawns.isPlayerInTop;
            teamContainer.LocalEulerAngles = top ? new(0, 0, 0) : new(0, 180, 0);
            if (blueTeamScore is not null)
                UiPlacement.SetAnchored(blueTeamScore.Transform, new(top ? -225 : 225, 492));
            if (redTeamScore is not null)
                UiPlacement.SetAnchored(redTeamScore.Transform, new(top ? 225 : -225, 492));
        }
    }

    void ShowResultAndMusic()
    {
        // With no teams or no scoreboard there are no two scores to compare, so the free-for-all
        // banner and the winning music are used whatever the player's rank.
        if (!Modes.TeamsEnabled || HUDScoreboard.instance is not { } board)
        {
            ffaHierarchy?.SetActive(true);
            teamDrawHierarchy?.SetActive(false);
            ownTeamWonHierarchy?.SetActive(false);
            otherTeamWonHierarchy?.SetActive(false);
            MusicManager.instance?.MusicWin();
            return;
        }
        ffaHierarchy?.SetActive(false);
        int own = board.ownTeamsScore;
        int other = board.otherTeamsScore;
        // The three tests exclude one another, so exactly one of them holds. They use the raw
        // scores, not the capped ones shown in the labels.
        teamDrawHierarchy?.SetActive(own == other);
        ownTeamWonHierarchy?.SetActive(own > other);
        otherTeamWonHierarchy?.SetActive(own < other);
        // A draw takes the other branch and gets the winning music.
        if (own < other)
            MusicManager.instance?.MusicLose();
        else
            MusicManager.instance?.MusicWin();
    }

    void BuildRows()
    {
        // Rows from an earlier fill are removed first, or they would stay above the new ones. The
        // children are copied to an array because destroying them may change the collection being
        // walked.
        if (playerListParent is not null)
            foreach (var child in playerListParent.Children.ToArray())
                child.Owner.Destroy();
        int ownTeam = -1;
        var mode = Modes.Current;
        for (int i = 0; i < playerData.Length; i++)
        {
            var row = playerData[i];
            // The stored placing is zero-based, so the row at 0 is synced as rank 1.
            if (
                row.isMine
                && mode is GameMode.FREE_FOR_ALL or GameMode.BATTLE_ROYALE or GameMode.FFA_TUTORIAL
            )
                RankingSyncToPlayfab(row.placing + 1, mode);
            bool listed = !Modes.InTeam5v5 || row.isOwnTeam;
            // Only own-team rows are listed in 5v5, and they are renumbered from 0 without gaps:
            // team members ranked 0, 3 and 4 overall get 0, 1 and 2.
            if (Modes.InTeam5v5 && row.isOwnTeam)
                row.placing = ++ownTeam;
            if (listed && playerListParent is not null)
                Templates
                    .Create<EORScoreboardEntry>(playerListEntryTemplate, playerListParent)
                    .Populate(row);
            // Passes the position among all fighters, so the local row at index 3 reports
            // placement 4.
            if (row.isMine)
                OwnPlacement(i + 1, mode);
        }
    }

    /// <summary>
    /// Shows and stores the local rank, then reports it. The first five games overall are reported
    /// for every mode; the battle details and the per-mode rounds only for free-for-all and
    /// infiniti.
    /// </summary>
    void OwnPlacement(int p, GameMode mode)
    {
        SetText(placementNumberText, p.ToString());
        currentMinePlacing = p;
        int total = PlayerProfile.GetStatInt(PlayerProfileStats.TotalGames, 0);
        if (total <= 5)
            Analytics.Property("Prop_PlayerRanking_Round_" + total, p.ToString());
        if (mode is not (GameMode.FREE_FOR_ALL or GameMode.INFINITI))
            return;
        bool ffa = mode == GameMode.FREE_FOR_ALL;
        var rank = LevelIconStats.Instance.GetLevelIconStatsForElo(
            PlayerProfile.GetElo(false),
            LevelIconStats.AlwaysRanked,
            PlayerProfileStats.None
        );
        // The elo field joins the lower-cased rank name and its level, so a rank named Gold with
        // level 2 would be sent as gold_2; with no rank found it is sent empty.
        Analytics.KeyValue(
            "battle",
            ("battle_rank", p.ToString()),
            ("battle_mode", ffa ? "ladder_tournamen" : "infiniti"),
            ("level", PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0).ToString()),
            ("elo", rank is null ? "" : rank.rankName.ToLowerInvariant() + "_" + rank.arabiclevel)
        );
        // CountFinishedGame has already raised this counter, so the first match of a mode is round
        // 1 and the fifth is the last one reported.
        int m = PlayerProfile.GetStatInt(
            ffa
                ? PlayerProfileStats.TotalLadderTournamentModeGames
                : PlayerProfileStats.TotalInfinitiModeGames,
            0
        );
        if (m <= 5)
            Analytics.Property(
                (
                    ffa
                        ? "Prop_PlayerLadderTournamentModeRanking_Round_"
                        : "Prop_PlayerInfinitiModeRanking_Round_"
                ) + m,
                p.ToString()
            );
    }

    /// <summary>
    /// Adds one to the stat whose enum name is the mode's prefix plus the rank: rank 3 in
    /// free-for-all raises FFARanking_3. Ranks outside 1 to 10 and modes without a prefix, such as
    /// the tutorial, change nothing. The name is resolved at run time, so renaming an enum member
    /// would stop its count without a compile error.
    /// </summary>
    public static void RankingSyncToPlayfab(int ranking, GameMode mode)
    {
        if (ranking is < 1 or > 10)
            return;
        string prefix = mode switch
        {
            GameMode.BATTLE_ROYALE => "BRRanking_",
            GameMode.FREE_FOR_ALL => "FFARanking_",
            _ => "",
        };
        if (prefix.Length > 0 && Enum.TryParse<PlayerProfileStats>(prefix + ranking, out var stat))
            PlayerProfile.AddStat(stat, 1);
    }

    /// <summary>
    /// Lets a layout leave out a label: a null one is skipped, not treated as an error.
    /// </summary>
    static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
