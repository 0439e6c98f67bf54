using System.Globalization;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>The one door through which every user-visible text is looked up by its term.</summary>
public static class GUIUtils
{
    /// <summary>
    /// The localisation lookup for the current language: (found, translation). Connected to the platform's
    /// localisation at start-up; unconnected every term is missing and shows as itself.
    /// </summary>
    public static Func<string, (bool found, string text)> Lookup = static _ => (false, "");

    public static string GetTermTranslation(string term)
    {
        var (found, text) = Lookup(term);
        if (!found)
            return term;
        return text.Length == 0 ? "#Empty: " + term : text;
    }

    public static string GetTermTranslation(string term, params object?[] arguments)
    {
        var text = GetTermTranslation(term);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, arguments);
        }
        catch (FormatException)
        {
            Log.Error("Bad term format: " + term);
            return text + " [ERR]";
        }
    }
}
