using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The release notes' text, loaded at start-up and shown by the label it sits on.</summary>
public sealed class PopulateTextFromFile : Component
{
    public static string TitleDatatext = "";

    public static void SetText(string text) => TitleDatatext = text;

    Label? label;

    /// <summary>The notes in the player's language when the sheet names a term, else the sheet's text as it is.</summary>
    public static string Shown =>
        Localisation.Has(TitleDatatext)
            ? GUIUtils.GetTermTranslation(TitleDatatext)
            : TitleDatatext;

    protected override void OnWake()
    {
        label =
            GetComponent<Label>()
            ?? throw new InvalidOperationException($"Could not find Text component on '{Name}'");
        label.Text = Shown;
        // The panel lives as long as the menu, so a switch of language rewrites the notes it already shows.
        Localisation.LanguageChanged += Refresh;
    }

    protected override void OnDestroy() => Localisation.LanguageChanged -= Refresh;

    void Refresh()
    {
        if (label is not null)
            label.Text = Shown;
    }
}
