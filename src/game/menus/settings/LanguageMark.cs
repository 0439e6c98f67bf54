using Vantor.Platform;
using Vantor.Platform.Localisation;

namespace Vantor.Game.Menus;

/// <summary>Shows a language button's mark while that language is the one in use.</summary>
public sealed class LanguageMark : Component
{
    public string languageCode = "";
    public SceneObject? mark;

    protected override void OnEnable()
    {
        Refresh();
        Localisation.LanguageChanged += Refresh;
    }

    protected override void OnDisable() => Localisation.LanguageChanged -= Refresh;

    void Refresh() => mark?.SetActive(Localisation.Language == languageCode);
}
