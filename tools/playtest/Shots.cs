namespace Vantor.Playtest;

/// <summary>Pictures of the real renderer, taken into the folder that --shots names.</summary>
public sealed class Shots(string folder)
{
    readonly HashSet<string> taken = [];

    public string Folder { get; } = Directory.CreateDirectory(folder).FullName;
    public IReadOnlyCollection<string> Taken => taken;

    /// <summary>Asks the host for the next picture under this name; a name is taken once.</summary>
    public void Take(string name)
    {
        var file = Path.Combine(Folder, Safe(name) + ".png");
        if (Platform.Engine.Host.CaptureScreenshot(file))
            taken.Add(file);
    }

    static string Safe(string name) =>
        string.Concat(name.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_'));
}
