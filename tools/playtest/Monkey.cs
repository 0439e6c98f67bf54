using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Menus;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Input;

namespace Vantor.Playtest;

/// <summary>
/// Random play: presses, drags, keys, pauses and clock jumps, with restarts between parts (each part a new
/// process on the same data folder, the virtual clock handed on). Nothing may throw, nothing may stay stuck,
/// no balance may go below zero, and what a part saved must be there after the restart.
/// </summary>
public sealed class Monkey(RunOptions options, double minutes)
{
    /// <summary>Shortest and longest virtual seconds of one start before the monkey restarts the game.</summary>
    const float ShortestPart = 30;
    const float LongestPart = 150;

    /// <summary>Seconds with nothing to press and no match under way that count as a dead end.</summary>
    const float StuckSeconds = 60;

    /// <summary>Share of the monkey's turns in a fight that it spends playing on the autopilot.</summary>
    const float FightPlayShare = 0.7f;

    /// <summary>Virtual seconds after which a fight outside the tutorial counts as stuck: the longest mode lasts 150 s with its lobby.</summary>
    const float LongestFight = 480;

    /// <summary>Share of the monkey's clock jumps that go back in time.</summary>
    const float ClockBackShare = 0.25f;

    /// <summary>Every this many seeds a run plays under the live remote settings instead of the defaults.</summary>
    const ulong LiveRemoteEvery = 3;

    /// <summary>
    /// Remote settings as a live player might be given them: the time-limited activity running from a week before
    /// the run's clock to a month after, tasks finished by a video, and the video offers switched on.
    /// </summary>
    static string LiveRemote()
    {
        var start = Session.DefaultWallClock.AddDays(-7);
        var end = Session.DefaultWallClock.AddDays(30);
        const string Form = "yyyy/M/d HH:mm:ss";
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        return $$"""
            { "LonelyDog": "{{start.ToString(Form, inv)}},{{end.ToString(Form, inv)}}",
              "RewardTaskCompleteImmediatelySwitch": true, "RewardTaskPopSwitch": true,
              "TimeRewardVideoButtonSwitch": true, "ForgeVideoAdvertSwitch": true, "InvincibleVideo": true }
            """;
    }

    /// <summary>Writes the live remote settings into a new run's folder on every third seed; a folder that has its own is kept.</summary>
    static bool GiveLiveRemote(string dataDir, ulong seed)
    {
        var path = Path.Combine(dataDir, Vantor.Game.Core.PublisherSdk.RemoteFileName);
        if (File.Exists(path))
            return false;
        if (seed % LiveRemoteEvery != 0)
            return false;
        File.WriteAllText(path, LiveRemote());
        return true;
    }

    static readonly CurrencyTypes[] Balances =
    [
        CurrencyTypes.Gems,
        CurrencyTypes.Coins,
        CurrencyTypes.CommonChests,
        CurrencyTypes.RareChests,
        CurrencyTypes.EpicChests,
        CurrencyTypes.LegendaryChests,
    ];

    static readonly Key[] Keys =
    [
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.Up,
        Key.Left,
        Key.Down,
        Key.Right,
        Key.Space,
        Key.Q,
        Key.E,
        Key.F,
        Key.LeftShift,
        Key.Escape,
        Key.Return,
        // The share picture, the full-screen picture, and the keys a text field or a list answers.
        Key.B,
        Key.F12,
        Key.Tab,
        Key.Backspace,
    ];

    /// <summary>What the monkey types: names a player could try, from the plain to the awkward.</summary>
    static readonly string[] Texts =
    [
        "Blob",
        "A",
        "很长很长的名字很长很长的名字",
        "Ünïcødé Näme",
        "😀🎉",
        "<color=red>red</color>",
        "{0} %s \\n",
        "   ",
        "abcdefghijklmnopqrstuvwxyzabcdefghijklmnopqrstuvwxyz",
        "\u200b\u200b",
    ];

    public int Supervise()
    {
        var dataDir =
            options.DataDir ?? Directory.CreateTempSubdirectory("vantor-monkey-").FullName;
        double total = minutes * 60;
        int parts = 0;
        long frames = 0;
        long clock = Session.DefaultWallClock.Ticks;
        string? balances = null,
            kept = null;
        int matches = 0,
            level = 0;
        var problems = new List<string>();
        var warnings = new Dictionary<string, int>();
        var screens = new SortedSet<string>();
        var present = new SortedSet<string>();
        var pressed = new SortedSet<string>();
        var fights = new SortedDictionary<string, int>();
        // Only a folder the run starts afresh gets the live settings: a restarted or prepared one keeps what it has.
        bool liveRemote =
            options.Scene is null
            && !Profiles.IsPrepared(dataDir)
            && GiveLiveRemote(dataDir, options.Seed);
        var lengths = new GameRandom(options.Seed ^ 0x9a27);
        try
        {
            for (double done = 0, length; done < total; done += length)
            {
                // A short run still restarts at least once: no part is longer than half of it.
                length = Math.Min(
                    Math.Min(lengths.Range(ShortestPart, LongestPart), Math.Max(total / 2, 1)),
                    total - done
                );
                var args = new List<string>
                {
                    "monkey-part",
                    "--seconds",
                    length.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "--clock",
                    clock.ToString(),
                    "--part",
                    parts.ToString(),
                    "--seed",
                    (options.Seed * 1000 + (ulong)parts).ToString(),
                    "--data-dir",
                    dataDir,
                    "--profile",
                    options.Profile,
                };
                if (balances is not null)
                    args.AddRange(["--expect", balances + ";" + kept]);
                if (options.Shots is not null)
                    args.AddRange(["--shots", options.Shots]);
                if (options.Scene is not null)
                    args.AddRange(["--scene", options.Scene]);
                if (options.KeepGoing)
                    args.Add("--keep-going");
                parts++;
                var (code, result) = Child.Run(args);
                bool playedOn =
                    options.KeepGoing
                    && result is { } r
                    && r.TryGetProperty("balances", out _)
                    && r.TryGetProperty("problems", out var p);
                if (playedOn)
                    foreach (var problem in result!.Value.GetProperty("problems").EnumerateArray())
                        if (problem.GetString() is { } text && !problems.Contains(text))
                            problems.Add(text);
                if (result is null || (code != 0 && !playedOn))
                {
                    Console.WriteLine(
                        result?.GetRawText()
                            ?? "{\"command\":\"monkey\",\"ok\":false,\"error\":\"a part ended without a report\"}"
                    );
                    return code == 0 ? 1 : code;
                }
                if (result.Value.TryGetProperty("warnings", out var partWarnings))
                    foreach (var w in partWarnings.EnumerateArray())
                        AddWarning(warnings, w.GetString()!);
                foreach (
                    var (field, into) in new[]
                    {
                        ("screens", screens),
                        ("present", present),
                        ("pressed", pressed),
                    }
                )
                    if (result.Value.TryGetProperty(field, out var names))
                        foreach (var n in names.EnumerateArray())
                            into.Add(n.GetString()!);
                if (result.Value.TryGetProperty("fights", out var partFights))
                    foreach (var f in partFights.EnumerateArray())
                        fights[f.GetString()!] = fights.GetValueOrDefault(f.GetString()!) + 1;
                long played = (long)result.Value.GetProperty("frames").GetDouble();
                frames += played;
                // A start the player quit early counts the time it ran, so the run plays its full length.
                length = Math.Max(1, played * Session.FrameTime);
                clock = (long)result.Value.GetProperty("clock").GetDouble();
                balances = result.Value.GetProperty("balances").GetString();
                kept = result.Value.GetProperty("kept").GetString();
                matches = (int)result.Value.GetProperty("matches").GetDouble();
                level = (int)result.Value.GetProperty("level").GetDouble();
            }
        }
        finally
        {
            if (options.DataDir is null)
                try
                {
                    Directory.Delete(dataDir, true);
                }
                catch (IOException) { }
        }
        Session.Report(
            "monkey",
            problems.Count == 0,
            [
                ("minutes", minutes),
                ("frames", frames),
                ("parts", parts),
                ("balances", balances),
                ("kept", kept),
                ("matches", matches),
                ("level", level),
                ("problems", problems),
                ("fights", fights.Select(f => $"{f.Key}={f.Value}").ToList()),
                ("remote", liveRemote ? "live" : "as found"),
                ("screens", screens),
                ("unreached", present.Except(screens).ToList()),
                ("pressedCount", pressed.Count),
                ("pressed", pressed),
                (
                    "warnings",
                    warnings
                        .OrderByDescending(w => w.Value)
                        .Select(w => $"{w.Value}x {w.Key}")
                        .ToList()
                ),
            ]
        );
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Adds a part's "countx text" warning line to the run's totals.</summary>
    static void AddWarning(Dictionary<string, int> totals, string counted)
    {
        int x = counted.IndexOf("x ", StringComparison.Ordinal);
        int n = int.Parse(counted[..x], System.Globalization.CultureInfo.InvariantCulture);
        var text = counted[(x + 2)..];
        totals[text] = totals.GetValueOrDefault(text) + n;
    }

    /// <summary>One start: checks what the last one left, plays at random, then quits by the one quit path.</summary>
    public static (string, object?)[] Part(
        Session s,
        Shots? shots,
        double seconds,
        int part,
        string? expected
    )
    {
        var pilot = new Pilot(s);
        var random = new GameRandom(s.Options.Seed ^ 0xa11ce);
        // A preview scene loads no save; the game's own start always does.
        if (s.Options.Scene is null)
            s.RunUntil(() => SaveGameManager.HasLoaded, 30, "the save to load");
        s.Run(3);
        if (expected is not null && BalanceText() + ";" + KeptText() != expected)
            throw new PlaytestFailure(
                $"lost over a restart: before {expected}, after {BalanceText()};{KeptText()}"
            );
        long end = s.Frames + (long)(seconds / Session.FrameTime);
        long lastLife = s.Frames;
        int actions = 0;
        var autopilot = new Autopilot(pilot, random.Fork());
        var tutorial = new TutorialPilot(pilot, new Autopilot(pilot, random.Fork()));
        var screens = new SortedSet<string>();
        var pressed = new SortedSet<string>();
        var fights = new List<string>();
        bool wasInFight = false;
        long fightStart = 0;
        bool stuckTold = false;
        while (s.Frames < end)
        {
            actions++;
            // In a fight the monkey mostly plays, so that matches end and the run reaches what follows them.
            if (Tour.InFight && random.Chance(FightPlayShare))
                Play(s, autopilot, tutorial, random.Range(1f, 6f));
            else
                Act(s, pilot, random, pressed);
            NoteScreens(screens);
            if (Tour.InFight && !wasInFight)
            {
                fights.Add(GameModeManager.instance?.gameMode.ToString() ?? "?");
                fightStart = s.Frames;
                stuckTold = false;
            }
            wasInFight = Tour.InFight;
            if (
                wasInFight
                && !stuckTold
                && TutorialManager.step is null
                && (s.Frames - fightStart) * Session.FrameTime > LongestFight
            )
            {
                stuckTold = true;
                s.AddProblem(
                    $"stuck fight: {GameModeManager.instance?.gameMode} still under way after {LongestFight} s; {Session.OnScreen()}"
                );
            }
            CheckBalances();
            // Answering the exit question with "quit" ends this start as it ends the program; it has saved.
            if (QuitRequested)
                break;
            bool alive = Pilot.Pressables().Count > 0 || Tour.InFight;
            if (alive)
                lastLife = s.Frames;
            else if ((s.Frames - lastLife) * Session.FrameTime > StuckSeconds)
            {
                // With --shots the dead end leaves its picture, which shows what the player would be looking at.
                shots?.Take($"monkey-{s.Options.Seed}-dead-end");
                throw new PlaytestFailure(
                    $"dead end: nothing to press for {StuckSeconds} s in scene {Scenes.Active?.Name}; {Session.OnScreen()}; texts: {string.Join(" | ", Pilot.VisibleTexts().Take(12))}; unpressable: {string.Join(", ", Pilot.Unpressable().Take(8))}; at the centre: {Pilot.GroupsOver(new Vector2(Engine.Host.ScreenWidth, Engine.Host.ScreenHeight) / 2)}; screens: {Pilot.Fades()}"
                );
            }
        }
        // The quit path saves; what it saved is what the next start must find.
        var balances = BalanceText();
        var kept = KeptText();
        bool quitByPlayer = QuitRequested;
        if (!quitByPlayer)
            Engine.RunQuit();
        return
        [
            ("part", part),
            ("frames", s.Frames),
            ("actions", actions),
            ("balances", balances),
            ("kept", kept),
            ("matches", SaveGameManager.PlayGameTime),
            ("level", PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0)),
            ("tutorial", SaveGameManager.showTutorial),
            ("quitByPlayer", quitByPlayer),
            ("warnings", s.Warnings.Select(w => $"{w.Value}x {w.Key}").ToList()),
            ("screens", screens),
            ("present", Present()),
            ("pressed", pressed),
            ("fights", fights),
        ];
    }

    /// <summary>Plays on the autopilot's keys for a while, then lets go of them.</summary>
    static void Play(Session s, Autopilot autopilot, TutorialPilot tutorial, float seconds)
    {
        long until = s.Frames + (long)(seconds / Session.FrameTime);
        bool inTutorial = false;
        while (s.Frames < until && Tour.InFight)
        {
            inTutorial = TutorialManager.step is not null;
            if (inTutorial)
                tutorial.Step();
            else
                autopilot.Step(PlayerController.localInstance?.controlledPlayer);
            s.Frame();
        }
        if (inTutorial)
            tutorial.ReleaseAll();
        else
            autopilot.ReleaseAll();
    }

    /// <summary>Adds the screens standing now to what the run has seen, so that a report shows what it never reached.</summary>
    static void NoteScreens(SortedSet<string> seen)
    {
        if (PanelManager.Instance is not { } panels)
            return;
        foreach (var panel in panels.panels)
            if (panel.OrNone() is { } p && p.Owner.ActiveInHierarchy)
                seen.Add(p.id.ToString());
    }

    /// <summary>The screens this start's scenes hold, so that a run can say which of them it never saw.</summary>
    static List<string> Present() =>
        PanelManager.Instance is { } panels
            ? Enum.GetValues<PanelID>().Where(panels.HasScreen).Select(id => id.ToString()).ToList()
            : [];

    static void Act(Session s, Pilot pilot, GameRandom random, SortedSet<string> pressed)
    {
        float roll = random.Value;
        var screen = new Vector2(Engine.Host.ScreenWidth, Engine.Host.ScreenHeight);
        if (roll < 0.45f)
        {
            var all = Pilot.Pressables();
            if (all.Count > 0)
            {
                var target = all[random.Range(0, all.Count)];
                pressed.Add(target.Name);
                pilot.TapAt(target.Centre);
            }
            else
                s.Frame();
        }
        else if (roll < 0.55f)
            pilot.TapAt(new Vector2(random.Range(0f, screen.X), random.Range(0f, screen.Y)));
        else if (roll < 0.63f)
        {
            var from = new Vector2(random.Range(0f, screen.X), random.Range(0f, screen.Y));
            var to = new Vector2(random.Range(0f, screen.X), random.Range(0f, screen.Y));
            pilot.Drag(from, to, random.Range(0.1f, 0.8f));
        }
        else if (roll < 0.85f)
            pilot.Key(Keys[random.Range(0, Keys.Length)], random.Range(0f, 1.5f));
        else if (roll < 0.9f)
        {
            Engine.SendPause(true);
            s.Run(random.Range(0.1f, 2f));
            Engine.SendPause(false);
        }
        else if (roll < 0.93f)
        {
            Engine.SendFocus(false);
            s.Run(0.2f);
            Engine.SendFocus(true);
        }
        else if (roll < 0.96f)
        {
            // Now and then the clock is set back, as a player who changes the device's time does.
            float hours = random.Range(1f, 30f) * (random.Chance(ClockBackShare) ? -1 : 1);
            Clock.ShiftWallClock(TimeSpan.FromHours(hours));
            s.Frame();
        }
        else if (roll < 0.98f)
            pilot.Type(Texts[random.Range(0, Texts.Length)]);
        else
            s.Run(random.Range(0.5f, 4f));
    }

    static bool QuitRequested =>
        Engine.Host is HeadlessHost { ExitCode: not null } or PictureHost { ExitCode: not null };

    static void CheckBalances()
    {
        var inventory = SaveGameBase<SaveGameInventory>.Instance;
        foreach (var c in Balances)
            if (inventory.GetCurrencyCount(c) < 0)
                throw new PlaytestFailure(
                    $"negative balance: {c} = {inventory.GetCurrencyCount(c)}"
                );
    }

    /// <summary>The profile's progress and the worn loadout, which a restart must keep as well as the balances.</summary>
    static string KeptText()
    {
        var worn = string.Join(
            ",",
            new[]
            {
                StaticStrings.PreferenceKeys.colourChoice,
                StaticStrings.PreferenceKeys.weaponChoice,
                StaticStrings.PreferenceKeys.hatChoice,
                StaticStrings.PreferenceKeys.packChoice,
            }.Select(k => $"{k}={PlayfabPrefs.GetString(k, "")}")
        );
        return $"level={PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0)},"
            + $"progress={PlayerProfile.GetStatInt(PlayerProfileStats.SubLevelProgress, 0)},"
            + $"games={PlayerProfile.GetStatInt(PlayerProfileStats.TotalGames, 0)},"
            + $"matches={SaveGameManager.PlayGameTime},{worn}";
    }

    static string BalanceText()
    {
        var inventory = SaveGameBase<SaveGameInventory>.Instance;
        return string.Join(",", Balances.Select(c => $"{c}={inventory.GetCurrencyCount(c)}"))
            + $",items={inventory.itemsList.Count}";
    }
}
