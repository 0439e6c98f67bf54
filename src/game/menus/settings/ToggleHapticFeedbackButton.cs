/*
 * Reads the saved haptics choice when enabled; a press flips it, shows the matching face, saves it
 * and copies it to whichever camera shakes exist.
 */
using Vantor.Game.Core;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>The haptics switch: saved at once and handed to the camera shakes.</summary>
public sealed class ToggleHapticFeedbackButton : Component
{
    public const string Key = "hapticFeedbackEnabled";

    public SceneObject? enabledHierarchy;
    public SceneObject? disabledHierarchy;
    public bool hapticFeedbackEnabled = true;

    protected override void OnEnable()
    {
        hapticFeedbackEnabled = PlayfabPrefs.GetInt(Key, 1) == 1;
        Show();
    }

    public void OnButtonPressed()
    {
        hapticFeedbackEnabled = !hapticFeedbackEnabled;
        Show();
        PlayfabPrefs.SetInt(Key, hapticFeedbackEnabled ? 1 : 0, true);
        // The two shakes hold their own copies of the flag, so both must be told.
        if (CameraShake.instance is { } match)
            match.hapticFeedbackEnabled = hapticFeedbackEnabled;
        if (CameraShake.pregameInstance is { } lobby)
            lobby.hapticFeedbackEnabled = hapticFeedbackEnabled;
        // Only switching on vibrates, letting the player feel the choice; the length comes from
        // DefaultVariables.
        if (hapticFeedbackEnabled)
            Vibration.Vibrate(DefaultVariables.Instance.GetInt("HapticFeedbackToggleFeedbackMs"));
    }

    void Show()
    {
        enabledHierarchy?.SetActive(hapticFeedbackEnabled);
        disabledHierarchy?.SetActive(!hapticFeedbackEnabled);
    }
}
