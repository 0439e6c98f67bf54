using System.Globalization;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Playtest;

/// <summary>
/// A new player's first week, for the tuning goals: from a fresh save the tutorial, then a few free-for-all
/// matches a day on the autopilot, each day a day later on the clock. Per match it prints when an enemy first
/// came near and when the fighter first levelled up, the level it ended on, the match's length, the profile
/// level after it and whether something new could then be opened or bought.
/// </summary>
public sealed class Week(Session session, int days, int matchesPerDay)
{
    /// <summary>Metres at which an enemy counts as met: about half the view's width.</summary>
    const float MeetRange = 9;

    readonly Pilot pilot = new(session);

    public (string, object?)[] Play()
    {
        PassTutorial();
        var rows = new List<string>();
        int played = 0;
        int newThings = 0;
        int firstDayNew = 0;
        var owned = OwnedOrOpenable();
        var profileAt = new Dictionary<int, int>();
        var meets = new List<float>();
        var levelUps = new List<float>();
        var endLevels = new List<int>();
        Console.WriteLine(
            "day match   length  met at  level-up at  end level  kills  place  profile  coins  gems  chests  new"
        );
        for (int day = 1; day <= days; day++)
        {
            if (day > 1)
            {
                Clock.ShiftWallClock(TimeSpan.FromDays(1));
                session.Run(1);
            }
            for (int m = 0; m < matchesPerDay; m++)
            {
                float? met = null,
                    levelled = null;
                int endLevel = 1;
                var (frames, kills, place) = PlayMatch(t =>
                {
                    var self = PlayerController.localInstance;
                    if (self is null)
                        return;
                    endLevel = Math.Max(endLevel, self.level);
                    if (levelled is null && self.level > 1)
                        levelled = t;
                    if (met is null && Near(self))
                        met = t;
                });
                played++;
                if (met is { } mt)
                    meets.Add(mt);
                if (levelled is { } lt)
                    levelUps.Add(lt);
                endLevels.Add(endLevel);
                int profile = PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0);
                profileAt[played] = profile;
                var now = OwnedOrOpenable();
                int fresh = now.Except(owned).Count();
                owned = now;
                if (fresh > 0)
                {
                    newThings++;
                    if (day == 1)
                        firstDayNew++;
                }
                var inventory = SaveGameBase<SaveGameInventory>.Instance;
                rows.Add(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{day, 3} {played, 5} {frames * Session.FrameTime, 7:0}s {Show(met), 7} {Show(levelled), 12} {endLevel, 10} {kills, 6} {place, 6} {profile, 8} {inventory.GetCurrencyCount(CurrencyTypes.Coins), 6} {inventory.GetCurrencyCount(CurrencyTypes.Gems), 5} {Chests(inventory), 7} {fresh, 4}"
                    )
                );
                Console.WriteLine(rows[^1]);
            }
        }
        int ProfileAfter(int n) => profileAt.TryGetValue(n, out var l) ? l : -1;
        return
        [
            ("matches", played),
            ("profileAfter1", ProfileAfter(1)),
            ("profileAfter8", ProfileAfter(8)),
            ("profileAfter25", ProfileAfter(25)),
            ("profileAtEnd", ProfileAfter(played)),
            ("meanMetSeconds", Mean(meets)),
            ("metInMatches", meets.Count),
            ("meanLevelUpSeconds", Mean(levelUps)),
            ("meanEndLevel", endLevels.Count == 0 ? 0 : Math.Round(endLevels.Average(), 1)),
            ("matchesWithSomethingNew", newThings),
            ("firstDayMatchesWithSomethingNew", firstDayNew),
            ("firstDayMatches", Math.Min(played, matchesPerDay)),
        ];
    }

    /// <summary>Words on the buttons that lead on from results, rewards and offers: an offer may also be turned down.</summary>
    static readonly string[] Onward = [.. MatchRun.Onward, "Cancel"];

    /// <summary>
    /// One free-for-all from the menu's play button (an offer before it is declined), fought on the autopilot,
    /// its results pressed through to the menu. <paramref name="watch"/> sees each frame of the fight with its
    /// time in seconds.
    /// </summary>
    (long frames, int kills, int place) PlayMatch(Action<float> watch)
    {
        session.RunUntil(() => Menus.PlayButton() is not null, 60, "the main menu's play button");
        pilot.TapAt(Menus.PlayButton()!.Value.Centre);
        long until = session.Frames + (long)(60 / Session.FrameTime);
        while (!Tour.InFight)
        {
            if (session.Frames > until)
                throw new PlaytestFailure($"dead end: no match started; {Session.OnScreen()}");
            if (!pilot.TryTap("Cancel"))
                session.Frame();
        }
        var autopilot = new Autopilot(pilot, new GameRandom(session.Options.Seed ^ 0x5eed));
        long start = session.Frames;
        while (PhotonGameController.instance is { isGameEnded: false })
        {
            if ((session.Frames - start) * Session.FrameTime > 20 * 60)
                throw new PlaytestFailure("dead end: a match did not end within 20 minutes");
            watch((session.Frames - start) * Session.FrameTime);
            autopilot.Step(PlayerController.localInstance?.controlledPlayer);
            session.Frame();
            // Knocked out, a player presses to come back.
            if (
                (session.Frames - start) % 30 == 0
                && PlayerController.localInstance is { isDead: true }
            )
                pilot.TryTap("Respawn");
        }
        autopilot.ReleaseAll();
        long frames = session.Frames - start;
        var local = PlayerController.localInstance;
        int kills = local is null ? 0 : Menus.ReadInt(local, "kills") ?? 0;
        int place = 1;
        int own = local is null ? 0 : Menus.ReadInt(local, "score") ?? 0;
        foreach (var c in Controller.instances)
            if (!c.IsNone() && !ReferenceEquals(c, local) && (Menus.ReadInt(c, "score") ?? 0) > own)
                place++;
        until = session.Frames + (long)(120 / Session.FrameTime);
        while (Menus.PlayButton() is null)
        {
            if (session.Frames > until)
                throw new PlaytestFailure(
                    $"dead end: the results did not lead back to the menu; {Session.OnScreen()}"
                );
            pilot.TapBest(t =>
                Array.FindIndex(Onward, w => t.Name.Contains(w) || t.Text.Contains(w))
            );
            session.Run(1);
        }
        return (frames, kills, place);
    }

    static string Show(float? seconds) =>
        seconds is { } s ? s.ToString("0.0", CultureInfo.InvariantCulture) + "s" : "never";

    static double Mean(List<float> values) =>
        values.Count == 0 ? -1 : Math.Round(values.Average(), 1);

    static int Chests(SaveGameInventory inventory) =>
        inventory.GetCurrencyCount(CurrencyTypes.CommonChests)
        + inventory.GetCurrencyCount(CurrencyTypes.RareChests)
        + inventory.GetCurrencyCount(CurrencyTypes.EpicChests)
        + inventory.GetCurrencyCount(CurrencyTypes.LegendaryChests);

    static bool Near(PlayerController self)
    {
        if (self.controlledPlayer is not { } body || body.IsNone())
            return false;
        var at = body.Transform.Position;
        foreach (var p in Player.instances)
            if (
                !p.IsNone()
                && !ReferenceEquals(p, body)
                && p.Owner.ActiveInHierarchy
                && Vector3.Distance(p.Transform.Position, at) < MeetRange
            )
                return true;
        return false;
    }

    /// <summary>
    /// What the player has or could now get: items owned, items whose price the balance covers, and one mark per
    /// chest waiting to be opened. A new entry after a match is something new to open or buy.
    /// </summary>
    static HashSet<string> OwnedOrOpenable()
    {
        var inventory = SaveGameBase<SaveGameInventory>.Instance;
        var set = new HashSet<string>();
        foreach (var row in ShopItems.Instance.itemsInfoList)
        {
            if (inventory.GetItem(row.itemID) is not null)
                set.Add("own:" + row.itemID);
            else if (
                row.currencyAmount > 0
                && Enum.TryParse<CurrencyTypes>(row.currency, out var c)
                && inventory.GetCurrencyCount(c) >= row.currencyAmount
            )
                set.Add("afford:" + row.itemID);
        }
        for (int i = 0; i < Chests(inventory); i++)
            set.Add("chest:" + i);
        return set;
    }

    /// <summary>Plays the tutorial on the autopilot and presses through what follows it, up to the menu.</summary>
    public void PassTutorial()
    {
        var autopilot = new TutorialPilot(
            pilot,
            new Autopilot(pilot, new GameRandom(session.Options.Seed ^ 0x7007))
        );
        long until = session.Frames + (long)(15 * 60 / Session.FrameTime);
        while (Tour.InFight || Menus.PlayButton() is null)
        {
            if (session.Frames > until)
                throw new PlaytestFailure(
                    $"dead end: the first run did not reach the menu; {Session.OnScreen()}"
                );
            if (Tour.InFight)
            {
                autopilot.Step();
                session.Frame();
                continue;
            }
            autopilot.ReleaseAll();
            // Out of the fight: a name to type, hints and rewards to press on.
            var buttons = Pilot.Pressables();
            if (
                buttons.FirstOrDefault(b => b.Name.Contains("TextInput")) is
                { Control: not null } field
            )
            {
                pilot.TapAt(field.Centre);
                pilot.Type("Tester");
            }
            var onward = buttons.FirstOrDefault(b =>
                b.Text.Trim() is "OK" or "Continue" or "Claim" or "Collect" or "Next" or "Take it"
            );
            if (onward.Control is not null)
                pilot.TapAt(onward.Centre);
            else if (buttons is [var only])
                pilot.TapAt(only.Centre);
            else if (
                buttons.FirstOrDefault(b => b.Name.Contains("Close")) is { Control: not null } close
            )
                pilot.TapAt(close.Centre);
            session.Run(0.5f);
        }
        autopilot.ReleaseAll();
    }
}
