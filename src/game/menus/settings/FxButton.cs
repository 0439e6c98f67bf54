/*
 * Reads the saved effects choice when enabled; a press flips it, shows the matching face and saves
 * it.
 */
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>The special-effects switch, saved at once.</summary>
public sealed class FxButton : Component
{
    public const string Key = "FxEnabled";

    public SceneObject? enabledHierarchy;
    public SceneObject? disabledHierarchy;
    public bool FxEnabled = true;

    protected override void OnEnable()
    {
        // With nothing saved, the default of 1 means on; a stored value other than 1 means off.
        FxEnabled = PlayfabPrefs.GetInt(Key, 1) == 1;
        Show();
    }

    public void OnButtonPressed()
    {
        FxEnabled = !FxEnabled;
        Show();
        PlayfabPrefs.SetInt(Key, FxEnabled ? 1 : 0, true);
    }

    void Show()
    {
        enabledHierarchy?.SetActive(FxEnabled);
        disabledHierarchy?.SetActive(!FxEnabled);
    }
}
