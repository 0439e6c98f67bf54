using System.Globalization;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Core;

/// <summary>The one door through which every user-visible text is looked up by its term.</summary>
public static class GUIUtils
{
    /// <summary>
    /// The translation of a term in the current language: the term itself when it is missing (reported once),
    /// "#Empty: " and the term when its translation is empty.
    /// </summary>
    public static string GetTermTranslation(string term) =>
        Localisation.Lookup(term, out var text) switch
        {
            TermState.Found => text,
            TermState.Empty => "#Empty: " + term,
            _ => Localisation.Get(term),
        };

    /// <summary>The translation with its placeholders filled; a format error logs and marks the text " [ERR]".</summary>
    public static string GetTermTranslation(string term, params object?[] arguments)
    {
        var text = GetTermTranslation(term);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, arguments);
        }
        catch (FormatException)
        {
            Log.Error("Bad term format: " + term);
            return text + " [ERR]";
        }
    }

    public static void SetTerm(Label label, string term) => label.Text = GetTermTranslation(term);

    public static void SetTerm(Label label, string term, params object?[] arguments) =>
        label.Text = GetTermTranslation(term, arguments);
}
