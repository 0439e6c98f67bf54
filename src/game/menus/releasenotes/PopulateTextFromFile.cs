using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The release notes' text, loaded at start-up and shown by the label it sits on.</summary>
public sealed class PopulateTextFromFile : Component
{
    public static string TitleDatatext = "";

    public static void SetText(string text) => TitleDatatext = text;

    protected override void OnWake()
    {
        var label =
            GetComponent<Label>()
            ?? throw new InvalidOperationException($"Could not find Text component on '{Name}'");
        label.Text = TitleDatatext;
    }
}
