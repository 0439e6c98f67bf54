using Vantor.Platform.Rendering;

namespace Vantor.Playtest;

/// <summary>Pictures of the real renderer, taken into the folder that --shots names.</summary>
public sealed class Shots(string folder)
{
    readonly List<string> taken = [];

    public string Folder { get; } = Directory.CreateDirectory(folder).FullName;
    public IReadOnlyList<string> Taken => taken;

    /// <summary>Draws the frame last built into a picture under this name; a later one of the same name replaces it.</summary>
    public void Take(string name)
    {
        var file = Path.Combine(Folder, Safe(name) + ".png");
        if (!Platform.Engine.Host.CaptureScreenshot(file))
            throw new PlaytestFailure($"the picture '{name}' was not written");
        taken.Add(file);
        // What drawing each picture cost, to check every screen against the frame's budget.
        File.AppendAllText(
            Path.Combine(Folder, DrawingFile),
            $"{Safe(name)}\t{RenderStats.DrawCalls}\t{RenderStats.Triangles}\t{FrameMakeup.Describe()}\n"
        );
    }

    /// <summary>The file beside the pictures that lists each one's draw calls, triangles and their make-up.</summary>
    public const string DrawingFile = "drawing.tsv";

    static string Safe(string name) =>
        string.Concat(name.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_'));
}
