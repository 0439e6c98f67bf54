/*
 * Turns the command line into a DesktopOptions and hands it to DesktopApp.Run, whose result
 * becomes the exit code. Each flag is declared as an object, registered on the root command, and
 * read back through that same object inside the action, so a new flag needs all three steps.
 * Nothing is parsed until the last line, and the action runs only when parsing succeeds.
 */
using System.CommandLine;
using Vantor.Desktop;

var scene = new Option<string?>("--scene")
{
    Description = "Open this scene first instead of the one the settings name.",
};
var dataDir = new Option<string?>("--data-dir")
{
    Description = "Keep the save, preferences, screenshots and log in this folder.",
};
var seed = new Option<ulong?>("--seed") { Description = "Seed of the game's random generators." };
var size = new Option<string>("--size")
{
    Description = "Window size in points, as WIDTHxHEIGHT.",
    DefaultValueFactory = _ => "1280x720",
};
var exitAfter = new Option<double?>("--exit-after")
{
    Description = "Quit through the normal quit path after this many seconds.",
};
var screenshot = new Option<string?>("--screenshot")
{
    Description = "Write the picture to this PNG file.",
};
var screenshotAt = new Option<double>("--screenshot-at")
{
    Description = "Seconds after start at which --screenshot is taken.",
    DefaultValueFactory = _ => 2,
};
var logInput = new Option<bool>("--log-input")
{
    Description = "Print every press, release and key the window receives.",
};

var offline = new Option<bool>("--offline")
{
    Description = "Start as a device without network reachability.",
};

var root = new RootCommand("Vantor: round blob fighters eat, grow and brawl.")
{
    scene,
    seed,
    dataDir,
    size,
    exitAfter,
    screenshot,
    screenshotAt,
    logInput,
    offline,
};
root.SetAction(result =>
{
    // Exactly two integer parts are accepted: "1280x720" gives 1280 and 720, while "1280X720"
    // stays one part and "1280x720x2" makes three. The smallest size let through is 160x90.
    var dims = result.GetValue(size)!.Split('x');
    if (
        dims.Length != 2
        || !int.TryParse(dims[0], out int w)
        || !int.TryParse(dims[1], out int h)
        || w < 160
        || h < 90
    )
    {
        Console.Error.WriteLine("vantor: --size must look like 1280x720");
        return 2;
    }
    // Nullable options stay null when their flag is absent, which keeps "no seed given" distinct
    // from seed 0.
    var options = new DesktopOptions
    {
        Scene = result.GetValue(scene),
        Seed = result.GetValue(seed),
        DataDir = result.GetValue(dataDir),
        Width = w,
        Height = h,
        ExitAfter = result.GetValue(exitAfter),
        Screenshot = result.GetValue(screenshot),
        ScreenshotAt = result.GetValue(screenshotAt),
        LogInput = result.GetValue(logInput),
        Offline = result.GetValue(offline),
    };
    return DesktopApp.Run(options);
});
return root.Parse(args).Invoke();
