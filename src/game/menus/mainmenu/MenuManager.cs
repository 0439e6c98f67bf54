using System.Collections;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>The main menu's controller in the fight scene: its popup window, its screens and its start-up steps.</summary>
public sealed partial class MenuManager : Component
{
    static MenuManager? current;

    public PopupWindowUI? popupController;
    public SceneObject? fullScreenBlocker;
    public SceneObject? dailyWarning;
    public SceneObject? TryskillTips;
    public SceneObject? PropertyUI;

    public static MenuManager? instance => current.OrNone();

    protected override void OnWake()
    {
        if (instance is not null)
            throw new InvalidOperationException("Singleton instance already exists");
        current = this;
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }
}
