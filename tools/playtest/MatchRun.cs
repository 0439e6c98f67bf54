using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.Physics;
using Vantor.Platform.UI;

namespace Vantor.Playtest;

/// <summary>
/// One whole match as a player plays it: from the menu into the mode by its real button, the fight on the
/// autopilot, the results pressed through, and the menu again.
/// </summary>
public sealed class MatchRun(Session session, GameMode mode)
{
    /// <summary>Seconds the menu may take to offer its play button after boot.</summary>
    const float MenuTimeout = 60;

    /// <summary>Seconds from the press to a running match.</summary>
    const float StartTimeout = 60;

    /// <summary>The longest a match may last in virtual seconds before it counts as a dead end.</summary>
    const float MatchTimeout = 20 * 60;

    /// <summary>Seconds the results may take to lead back to the menu.</summary>
    const float ResultsTimeout = 120;

    /// <summary>Button names and texts that lead on from the results, most wanted first.</summary>
    internal static readonly string[] Onward =
    [
        "Continue",
        "Take it",
        "Claim",
        "Collect",
        "OK",
        "Next",
        "Home",
        "Done",
        "Close",
        "Back",
        "Skip",
    ];

    readonly Pilot pilot = new(session);

    public int Fighters { get; private set; }
    public int Kills { get; private set; }
    public int Placing { get; private set; }
    public long MatchFrames { get; private set; }

    /// <summary>Metres the local fighter covered on the ground during the fight: the autopilot's keys reach it.</summary>
    public float Travelled { get; private set; }

    /// <summary>Called before each frame of the fight; the bench times frames through it.</summary>
    public Action? DuringFight { get; set; }

    /// <summary>False when only the fight matters: the run ends at the banner, not at the menu.</summary>
    public bool ThroughResults { get; set; } = true;

    /// <summary>Called once the fight has ended and before the results are pressed through.</summary>
    public Action? FightEnded { get; set; }

    /// <summary>The match is under way: counting down, fighting or over.</summary>
    static bool Started =>
        PhotonGameController.instance?.gameState
            is PhotonGameController.GameStates.Countdown
                or PhotonGameController.GameStates.Gameplay
                or PhotonGameController.GameStates.AlmostEndedGameplay
                or PhotonGameController.GameStates.EOR;

    static string CurrentMode =>
        GameModeManager.instance is { } m
            ? m.gameMode.ToString()
            : "unknown: there is no mode manager";

    public static bool HasSavedModeOnly(GameMode m) =>
        m is GameMode.CHALLENGE_BOSS or GameMode.FFA_TUTORIAL;

    public void WaitForMenu() =>
        session.RunUntil(
            () => Menus.PlayButton() is not null,
            MenuTimeout,
            "the main menu's play button"
        );

    public void Play(Shots? shots)
    {
        WaitForMenu();
        shots?.Take("menu");
        var earlierMode = GameModeManager.instance?.gameMode;
        Enter(shots);
        session.RunUntil(() => Started, StartTimeout, $"the {mode} match to start");
        if (GameModeManager.instance?.gameMode != mode)
            throw new PlaytestFailure($"the match started in {CurrentMode}, not {mode}");
        if (mode == GameMode.BATTLE_ROYALE && CircleDeathWall.instance is null)
            throw new PlaytestFailure("the battle royale started without its closing ring");
        Fighters = Player.instances.Count(p => !p.IsNone());
        var autopilot = new Autopilot(pilot, new GameRandom(session.Options.Seed ^ 0x5eed));
        long start = session.Frames;
        bool shotTaken = false;
        long tipShown = -1;
        while (PhotonGameController.instance is { isGameEnded: false })
        {
            if ((session.Frames - start) * Session.FrameTime > MatchTimeout)
                throw new PlaytestFailure(
                    $"dead end: the {mode} match did not end within {MatchTimeout} s"
                );
            var body = PlayerController.localInstance?.controlledPlayer;
            var before = body.IsNone() ? (Vector3?)null : body!.Transform.Position;
            autopilot.Step(body);
            DuringFight?.Invoke();
            session.Frame();
            if (before is { } b && !body.IsNone())
                Travelled += new Vector2(
                    body!.Transform.Position.X - b.X,
                    body.Transform.Position.Z - b.Z
                ).Length();
            CheckFighters();
            if ((session.Frames - start) % 60 == 0)
                // Bots join over the first seconds; the most that stood at once is the match's size.
                Fighters = Math.Max(Fighters, Player.instances.Count(p => !p.IsNone()));
            // The road tip of a first match, once it has popped in and its flash has swelled.
            if (
                tipShown < 0
                && Vantor.Game.Presentation.HUDManager.instance?.PipRiverTip
                    is { ActiveInHierarchy: true }
            )
                tipShown = session.Frames;
            if (tipShown > 0 && session.Frames - tipShown == 14)
                shots?.Take("match-road-tip");
            if (!shotTaken && session.Frames - start >= 20 * 60)
            {
                shots?.Take("match");
                shotTaken = true;
            }
        }
        if (PhotonGameController.instance is null)
            throw new PlaytestFailure("the match scene went away before the match ended");
        autopilot.ReleaseAll();
        // What the run watched of the fighters goes with the fight: kept, it held the match's scene through the
        // reload's tidy, and the bench read it as the game's in the next match.
        framesInWall.Clear();
        wallHits.Clear();
        lastAt.Clear();
        enteredFrom.Clear();
        MatchFrames = session.Frames - start;
        if (Travelled < LeastTravel)
            session.AddProblem(
                $"the keys did not move the fighter: {Travelled:0.0} m walked in a whole match"
            );
        FightEnded?.Invoke();
        var local = PlayerController.localInstance;
        Kills = local is null ? 0 : Menus.ReadInt(local, "kills") ?? 0;
        Placing = PlacingOf(local);
        session.Run(2);
        shots?.Take("results");
        if (!ThroughResults)
            return;
        Results();
        shots?.Take("menu-again");
        if (mode == GameMode.SKILLTRYPLAY)
        {
            // A try-out ends straight in the menu, back in the mode the player had before it.
            if (sawResults)
                throw new PlaytestFailure("the try-out showed the results screen");
            if (GameModeManager.instance?.gameMode != earlierMode)
                throw new PlaytestFailure(
                    $"the try-out came back in {CurrentMode}, not the earlier {earlierMode}"
                );
        }
    }

    void Enter(Shots? shots)
    {
        var manager = GameModeManager.instance;
        // Free-for-all is the saved mode of a save that never chose another: the play button starts it.
        bool playStarts =
            manager?.gameMode == mode || (manager is null && mode == GameMode.FREE_FOR_ALL);
        if (HasSavedModeOnly(mode) || playStarts)
        {
            pilot.TapAt(Menus.PlayButton()!.Value.Centre);
            return;
        }
        if (mode == GameMode.SKILLTRYPLAY)
        {
            EnterTryOut(shots);
            return;
        }
        if (Menus.ModeButton(mode) is { } direct)
        {
            pilot.TapAt(direct.Centre);
        }
        else
        {
            var more =
                Menus.ByComponent("MoreModeButtonCtrl")
                ?? throw new PlaytestFailure(
                    $"no button leads to {mode}: no mode button and no more-modes button"
                );
            pilot.TapAt(more.Centre);
            Pilot.Target? entry = null;
            session.RunUntil(
                () => (entry = Menus.ModeButton(mode)) is not null,
                5,
                $"the more-modes entry for {mode}"
            );
            pilot.TapAt(entry!.Value.Centre);
        }
        // A mode button may start its match at once, or (the more-modes panel) only switch the mode.
        session.RunUntil(
            () =>
                Started
                || (GameModeManager.instance?.gameMode == mode && Menus.PlayButton() is not null),
            StartTimeout,
            $"the switch to {mode} (the mode is {CurrentMode}, the scene {Scenes.Active?.Name})"
        );
        if (!Started && Menus.PlayButton() is { } play)
            pilot.TapAt(play.Centre);
    }

    /// <summary>
    /// The skill-effect try-out starts from the loadout: open its tab, pick items (packs first, then weapons) until
    /// one offers its effect's try button, press it and take the video; the match starts in place.
    /// </summary>
    void EnterTryOut(Shots? shots)
    {
        var tab = Pilot.Pressables().FirstOrDefault(t => t.Name == LoadoutTab)
            is { Name: not null } found
            ? found
            : throw new PlaytestFailure("the bottom bar has no loadout tab to reach the try-out");
        pilot.TapAt(tab.Centre);
        session.Run(1);
        var tryWords = Localisation.Get(TryTerm);
        Pilot.Target? TryButton() =>
            Pilot.Pressables().FirstOrDefault(t => t.Text == tryWords) is { Name: not null } b
                ? b
                : null;
        foreach (var category in TryCategories)
        {
            if (TryButton() is not null)
                break;
            if (pilot.Find(Localisation.Get(category)) is { } categoryTab)
            {
                pilot.TapAt(categoryTab.Centre);
                session.Run(0.5f);
            }
            // Each entry of the list in turn, until one has an effect to try.
            for (int i = 0; i < MostEntriesTried && TryButton() is null; i++)
            {
                var entries = Pilot
                    .Pressables()
                    .Where(t => t.Name == EntryName)
                    .OrderBy(t => t.Centre.Y)
                    .ThenBy(t => t.Centre.X)
                    .ToList();
                if (i >= entries.Count)
                    break;
                pilot.TapAt(entries[i].Centre);
                session.Run(0.5f);
                // An effect already owned at level 1 may still be offered at level 2: try its level tabs.
                foreach (
                    var level in Pilot
                        .Pressables()
                        .Where(t => t.Control is Toggle && Carries(t, TryOutScreen))
                        .ToList()
                )
                {
                    if (TryButton() is not null)
                        break;
                    pilot.TapAt(level.Centre);
                    session.Run(0.3f);
                }
            }
        }
        if (TryButton() is null)
            shots?.Take("loadout-no-try-out");
        var button =
            TryButton()
            ?? throw new PlaytestFailure(
                $"no item on the loadout offers its skill effect's try button (\"{tryWords}\")"
            );
        pilot.TapAt(button.Centre);
        session.RunUntil(() => Started, StartTimeout, "the try-out to start after its video");
    }

    static bool Carries(Pilot.Target t, string typeName)
    {
        var found = new List<Component>();
        for (var at = t.Control.Owner; at is not null; at = at.Parent)
        {
            found.Clear();
            at.GetComponents(found);
            if (found.Any(c => c.GetType().Name == typeName))
                return true;
        }
        return false;
    }

    /// <summary>The bottom bar's tab that opens the loadout.</summary>
    const string LoadoutTab = "Loadout";

    /// <summary>The loadout's skill-effect panel, whose level tabs and try button start the try-out.</summary>
    const string TryOutScreen = "TryFxContent";

    /// <summary>The words of the skill effect's try button.</summary>
    const string TryTerm = "LOADOUT_FX_TRY";

    /// <summary>The loadout's list entries, the items a player picks, by their object's name.</summary>
    const string EntryName = "Item";

    /// <summary>Loadout categories whose items carry skill effects, by their tab words.</summary>
    static readonly string[] TryCategories = ["LOADOUT_TAB_PACKS", "LOADOUT_TAB_WEAPONS"];

    /// <summary>Entries picked per category before the search gives up.</summary>
    const int MostEntriesTried = 12;

    public void Results()
    {
        long until = session.Frames + (long)(ResultsTimeout / Session.FrameTime);
        while (Menus.PlayButton() is null)
        {
            if (
                Game.Presentation.HUDManager.instance?.gameEndedPopup is { } popup
                && !popup.IsNone()
            )
                sawResults |= popup.Owner.ActiveInHierarchy;
            if (session.Frames > until)
                throw new PlaytestFailure(
                    $"dead end: after a match of {MatchFrames} frames ({Fighters} fighters, {Kills} kills, placing {Placing}, {Travelled:0} m walked) the results did not lead back to the menu; buttons: "
                        + string.Join(
                            ", ",
                            Pilot.Pressables().Select(t => $"{t.Name} \"{t.Text}\"")
                        )
                );
            pilot.TapBest(Rank);
            session.Run(1);
        }
    }

    bool sawResults;

    static int Rank(Pilot.Target t)
    {
        for (int i = 0; i < Onward.Length; i++)
            if (
                t.Name.Contains(Onward[i], StringComparison.OrdinalIgnoreCase)
                || t.Text.Contains(Onward[i], StringComparison.OrdinalIgnoreCase)
            )
                return i;
        return -1;
    }

    static int Score(Controller c) =>
        Menus.ReadInt(c, "score") ?? Menus.ReadInt(c, "scoreGained") ?? 0;

    static int PlacingOf(Controller? local)
    {
        if (local is null)
            return 0;
        if (Menus.ReadInt(local, "battleRoyalePlacement") is > 0 and var br)
            return br;
        int own = Score(local);
        int place = 1;
        foreach (var c in Controller.instances)
            if (!c.IsNone() && !ReferenceEquals(c, local) && Score(c) > own)
                place++;
        return place;
    }

    /// <summary>
    /// Checked every frame: no fighter stands at a position that is not a number, outside the arena's playing field,
    /// or inside a wall for longer than a push-out takes.
    /// </summary>
    void CheckFighters()
    {
        foreach (var p in Player.instances)
        {
            if (p.IsNone() || !p.Owner.ActiveInHierarchy)
                continue;
            var at = p.Transform.Position;
            if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || !float.IsFinite(at.Z))
                throw new PlaytestFailure($"fighter {p.Owner.Name} stands at {at}, not a number");
            if (MathF.Abs(at.X) > PlayingField || MathF.Abs(at.Z) > PlayingField)
                throw new PlaytestFailure($"fighter {p.Owner.Name} left the arena: {at}");
            bool inWall =
                Physics.OverlapSphere(
                    new Vector3(at.X, WallProbeHeight, at.Z),
                    WallProbeRadius,
                    1 << WallLayer,
                    QueryTriggers.Ignore,
                    wallHits
                ) > 0;
            int frames = inWall ? framesInWall.GetValueOrDefault(p) + 1 : 0;
            framesInWall[p] = frames;
            if (frames == 1)
                enteredFrom[p] = lastAt.GetValueOrDefault(p, at);
            lastAt[p] = at;
            if (frames > MostFramesInWall)
                throw new PlaytestFailure(
                    $"fighter {p.Owner.Name} stays inside the wall {wallHits[0].Owner.Name} at {at} ({frames} frames; entered from {enteredFrom.GetValueOrDefault(p)}, the wall's block centred at {wallHits[0].Transform.Position})"
                );
        }
    }

    readonly Dictionary<Player, int> framesInWall = [];
    readonly List<Collider> wallHits = [];
    readonly Dictionary<Player, Vector3> lastAt = [];
    readonly Dictionary<Player, Vector3> enteredFrom = [];

    /// <summary>Half the side, in metres, of the square every arena keeps its play inside.</summary>
    const float PlayingField = 63;

    /// <summary>The walls' physics layer.</summary>
    const int WallLayer = 9;

    /// <summary>A fighter's centre is probed this high above the ground with a sphere this small.</summary>
    const float WallProbeHeight = 0.5f;
    const float WallProbeRadius = 0.05f;

    /// <summary>Frames a fighter may overlap a wall (a knock-back, a dash) before the push-out must have freed it.</summary>
    const int MostFramesInWall = 30;

    /// <summary>Metres the fighter must at least cover in a match when the keys reach it.</summary>
    const float LeastTravel = 5;
}
