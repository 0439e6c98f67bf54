/*
 * Builds the command tree, parses the arguments against it and ends with the invoked action's exit
 * code. An option object is both the declaration and the key its value is read by, so an action
 * must read the same object that was added to its command. Common gathers the shared options into
 * a RunOptions, which most actions hand to a method of Commands; sounds and prepare read single
 * values instead. Commands have to be under the root before the closing loop, which gives them the
 * shared options.
 */
using System.CommandLine;
using Vantor.Game.Core;
using Vantor.Playtest;

var seed = new Option<ulong>("--seed")
{
    Description = "Seed of the game's generator",
    DefaultValueFactory = _ => 1,
};
var dataDir = new Option<string?>("--data-dir")
{
    Description = "Writable data folder (default: a new temporary one)",
};
var shots = new Option<string?>("--shots")
{
    Description = "Folder for pictures from the real renderer",
};
var profile = new Option<string>("--profile")
{
    Description =
        "fresh, veteran (a prepared save with everything unlocked), or forged (a veteran wearing a forged skill weapon, its first ladder level done but not claimed)",
    DefaultValueFactory = _ => "veteran",
};
// Any other name is refused while parsing. Profiles compares these exact strings and would take an
// unknown one for a non-veteran save, so a new profile has to be added both here and there.
profile.AcceptOnlyFromAmong("fresh", "veteran", "forged");
var keepGoing = new Option<bool>("--keep-going")
{
    Description = "Record exceptions and play on, to see what else fails (the run still fails)",
};
var scene = new Option<string?>("--scene")
{
    Description = "Start in this scene instead of the launch (a preview scene, for scripts)",
};

// The arguments go by position, and the data folder, pictures folder and scene are all nullable
// strings, so swapping two of them would still compile. The profile can't be null here because its
// option has a default.
RunOptions Common(ParseResult r) =>
    new(
        r.GetValue(seed),
        r.GetValue(dataDir),
        r.GetValue(shots),
        r.GetValue(profile)!,
        r.GetValue(scene),
        r.GetValue(keepGoing)
    );

var root = new RootCommand("Plays the real game from outside, as a player would.");
foreach (var o in new Option[] { seed, dataDir, shots, profile, scene, keepGoing })
    root.Options.Add(o);

var mode = new Option<string>("--mode") { DefaultValueFactory = _ => "FREE_FOR_ALL" };
var feel = new Option<string?>("--feel")
{
    Description =
        "Write a log of steering answers, hit effects, bot states and growth to this file, watching only",
};
var match = new Command(
    "match",
    "Plays one whole match with the autopilot, through the results, back to the menu."
)
{
    mode,
    feel,
};
match.SetAction(r => Commands.Match(Common(r), r.GetValue(mode)!, r.GetValue(feel)));
root.Subcommands.Add(match);

// A start of -1 tells an omitted option from an explicit 0, and an omitted clock stays null. The
// clock option is shared with monkey-part.
var file = new Argument<FileInfo>("file");
var from = new Option<int>("--from") { Hidden = true, DefaultValueFactory = _ => -1 };
var clock = new Option<long?>("--clock") { Hidden = true };
var script = new Command(
    "script",
    "Runs one step a line: tap, tapat, key, type, wait, tutorial, results, days, restart, shot, dump, expect."
)
{
    file,
    from,
    clock,
};
script.SetAction(r =>
    Commands.Script(Common(r), r.GetValue(file)!, r.GetValue(from), r.GetValue(clock))
);
root.Subcommands.Add(script);

var elo = new Option<int?>("--elo")
{
    Description = "The player's Elo, which picks the bots' rank",
};
var figures = new Command("figures", "Plays one match and measures the tuning figures.")
{
    mode,
    elo,
};
figures.SetAction(r => Commands.Figures(Common(r), r.GetValue(mode)!, r.GetValue(elo)));
root.Subcommands.Add(figures);

// Has the same name as the option match and figures share, but is a separate object because its
// default differs; the two never meet on one command.
var benchMode = new Option<string>("--mode")
{
    Description = "A game mode, or ALL for free-for-all, 5v5 and battle royale with one table",
    DefaultValueFactory = _ => "ALL",
};
var matches = new Option<int>("--matches")
{
    Description = "Matches played back to back (memory growth is measured from the fifth on)",
    DefaultValueFactory = _ => 1,
};
var drawEvery = new Option<int>("--draw-every")
{
    Description =
        "Draw every Nth frame of the fight with the real renderer, for draw calls and triangles",
    DefaultValueFactory = _ => 4,
};
var probe = new Option<bool>("--probe")
{
    Description =
        "Also count time and bytes by component type and engine system during the fight (slows the frame)",
};
var bench = new Command(
    "bench",
    "Measures whole matches frame by frame, and start-up, reload and memory."
)
{
    benchMode,
    matches,
    drawEvery,
    probe,
};
bench.SetAction(r =>
    Commands.Bench(
        Common(r),
        r.GetValue(benchMode)!,
        r.GetValue(matches),
        r.GetValue(drawEvery),
        r.GetValue(probe)
    )
);
root.Subcommands.Add(bench);

var minutes = new Option<double>("--minutes") { DefaultValueFactory = _ => 5 };
var monkey = new Command("monkey", "Random presses, drags, keys, pauses, clock jumps and restarts.")
{
    minutes,
};
monkey.SetAction(r => Commands.Monkey(Common(r), r.GetValue(minutes)));
root.Subcommands.Add(monkey);

var seconds = new Option<double>("--seconds");
var part = new Option<int>("--part");
var expect = new Option<string?>("--expect");
var monkeyPart = new Command("monkey-part", "One start of the monkey.")
{
    seconds,
    clock,
    part,
    expect,
};
monkeyPart.Hidden = true;
// The clock is counted in ticks: without one, the session's default wall clock is converted to
// ticks.
monkeyPart.SetAction(r =>
    Commands.MonkeyPart(
        Common(r),
        r.GetValue(seconds),
        r.GetValue(clock) ?? Session.DefaultWallClock.Ticks,
        r.GetValue(part),
        r.GetValue(expect)
    )
);
root.Subcommands.Add(monkeyPart);

var tour = new Command(
    "tour",
    "Plays the tutorial from a fresh save, then opens every screen by its button."
);
var screensOnly = new Option<bool>("--screens-only")
{
    Description = "Skip the tutorial and tour the screens on the chosen profile",
};
tour.Options.Add(screensOnly);
// The tutorial tour replaces whatever profile was given, so "tour --profile forged" still starts
// fresh, while adding --screens-only keeps forged.
tour.SetAction(r =>
    r.GetValue(screensOnly)
        ? Commands.Tour(Common(r), tutorial: false)
        : Commands.Tour(Common(r) with { Profile = "fresh" }, tutorial: true)
);
root.Subcommands.Add(tour);

var soundsFolder = new Option<string>("--out")
{
    Description = "Folder for the WAV files",
    DefaultValueFactory = _ => "sounds",
};
var sounds = new Command(
    "sounds",
    "Renders every sound and tune to WAV files and checks silence, clipping, clicks and loudness."
)
{
    soundsFolder,
};
sounds.SetAction(r => Sounds.Check(r.GetValue(soundsFolder)!));
root.Subcommands.Add(sounds);

var days = new Option<int>("--days") { DefaultValueFactory = _ => 7 };
var perDay = new Option<int>("--per-day") { DefaultValueFactory = _ => 4 };
var week = new Command(
    "week",
    "A new player's first week: the tutorial, then free-for-all matches day by day, measured for tuning."
)
{
    days,
    perDay,
};
week.SetAction(r => Commands.Week(Common(r), r.GetValue(days), r.GetValue(perDay)));
root.Subcommands.Add(week);

var savedMode = new Option<string?>("--saved-mode");
var prepare = new Command("prepare", "Writes the profile's save into --data-dir.") { savedMode };
prepare.Hidden = true;
// Profiles.RunPrepare passes this command's name and its options as plain text, so renaming one
// here means renaming it there. The mode must be spelled as in GameMode, which mode.ToString()
// ensures; without it, null leaves the save's mode alone.
prepare.SetAction(r =>
    Profiles.Write(
        r.GetValue(dataDir) ?? throw new ArgumentException("--data-dir is needed"),
        r.GetValue(profile)!,
        r.GetValue(savedMode) is { } m ? Enum.Parse<GameMode>(m) : null
    )
);
root.Subcommands.Add(prepare);

// Options on the root are accepted only before a command's name; adding them here allows "match
// --seed 5" too. Profiles.RunPrepare relies on this, since it puts --data-dir after "prepare".
foreach (var c in root.Subcommands)
foreach (var o in new Option[] { seed, dataDir, shots, profile, scene, keepGoing })
    c.Options.Add(o);

return root.Parse(args).Invoke();
