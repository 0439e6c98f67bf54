using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantor.Platform.UI;

/// <summary>The SVG sprites of the data folder, by name ("ui/gem" is data/sprites/ui/gem.svg).</summary>
public static partial class Sprites
{
    static readonly Dictionary<string, float> aspects = [];
    static string? folder;

    /// <summary>The folder holding the sprites; found next to the program or up the tree when not set.</summary>
    public static string Folder
    {
        get => folder ??= DataFolder.Find("sprites");
        set
        {
            folder = value;
            aspects.Clear();
        }
    }

    public static string PathOf(string name) => Path.Combine(Folder, name + ".svg");

    public static bool Exists(string name) => System.IO.File.Exists(PathOf(name));

    /// <summary>Width over height of a sprite's view box; 1 when it has none or is missing.</summary>
    public static float AspectOf(string name)
    {
        if (aspects.TryGetValue(name, out float a))
            return a;
        a = 1;
        try
        {
            var path = PathOf(name);
            if (System.IO.File.Exists(path))
            {
                var m = ViewBox().Match(System.IO.File.ReadAllText(path));
                if (m.Success)
                {
                    float w = float.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
                    float h = float.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture);
                    if (w > 0 && h > 0)
                        a = w / h;
                }
            }
        }
        catch (IOException e)
        {
            Log.Warning($"Sprite '{name}' unreadable: {e.Message}");
        }
        aspects[name] = a;
        return a;
    }

    [GeneratedRegex(
        @"viewBox\s*=\s*""\s*([-\d.]+)[\s,]+([-\d.]+)[\s,]+([\d.]+)[\s,]+([\d.]+)\s*"""
    )]
    private static partial Regex ViewBox();
}
