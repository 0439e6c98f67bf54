using Vantor.Platform;
using Vantor.Platform.Localisation;

namespace Vantor.Game.Menus;

/// <summary>A language button: every text that shows a term follows at once.</summary>
public sealed class ToggleSelectLanguage : Component
{
    public void OnButtonPressed(string? languageCode)
    {
        if (string.IsNullOrEmpty(languageCode))
        {
            Log.Error("languageCode could not be null");
            return;
        }
        Localisation.Language = languageCode;
    }
}
