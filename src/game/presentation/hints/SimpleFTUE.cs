using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Animation;

namespace Vantor.Game.Presentation.Hints;

/// <summary>A once-only hint on a menu screen: shows the first of its sub-screens that the player has not yet dismissed.</summary>
public sealed class SimpleFTUE : Component
{
    public const string KeyPrefix = "SimpleFTUE_Shown_";

    public SceneObject? ftueHierarchy;
    public SceneObject[] ftueSubScreens = [];
    public SceneObject? currentFTUEScreen;

    protected override void OnEnable()
    {
        if (ftueHierarchy is not null)
            CheckForNextFTUE();
    }

    /// <summary>The saved key of a sub-screen: parent name, own name and the sub-screen's name.</summary>
    public string GetPreferenceKey(SceneObject subScreen) =>
        KeyPrefix + (Owner.Parent?.Name ?? "") + "/" + Owner.Name + "/" + subScreen.Name;

    /// <summary>Shows the first sub-screen not yet completed, hiding the rest.</summary>
    public void CheckForNextFTUE()
    {
        currentFTUEScreen = null;
        foreach (var screen in ftueSubScreens)
        {
            if (currentFTUEScreen is null && PlayfabPrefs.GetInt(GetPreferenceKey(screen), 0) == 0)
            {
                screen.SetActive(true);
                currentFTUEScreen = screen;
            }
            else
                screen.SetActive(false);
        }
        ftueHierarchy?.SetActive(currentFTUEScreen is not null);
    }

    /// <summary>The close control: marks the shown sub-screen done and hides the hint.</summary>
    public void FTUEComplete()
    {
        if (currentFTUEScreen is null)
            throw new InvalidOperationException(
                "currentFTUEScreen is null - FTUE screen was not enabled"
            );
        PlayfabPrefs.SetInt(GetPreferenceKey(currentFTUEScreen), 1, true);
        PlayfabPrefs.SaveToPlayfab();
        ftueHierarchy?.SetActive(false);
        currentFTUEScreen.SetActive(false);
        currentFTUEScreen = null;
    }

    /// <summary>Restarts the shown sub-screen's animation by switching its animated object off and on.</summary>
    public void RestartFTUEAnimIfNecessary()
    {
        if (currentFTUEScreen?.GetComponentInChildren<Animator>(true) is not { } animator)
            return;
        animator.Owner.SetActive(false);
        animator.Owner.SetActive(true);
    }
}
