using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>Switches the menu's 3D camera off while any object carrying this is shown.</summary>
public sealed class Disable3DCameraWhenActive : Component
{
    static int disableCount;

    protected override void OnEnable()
    {
        if (MenuManager.instance is not { } menu)
        {
            Log.Warning("MenuManager not active, not disabling 3D camera");
            return;
        }
        menu.Set3DCameraEnabled(false);
        disableCount++;
    }

    /// <summary>Always counts down, so a scene unload cannot leave the count above zero.</summary>
    protected override void OnDisable()
    {
        disableCount = Math.Max(0, disableCount - 1);
        if (disableCount == 0)
            MenuManager.instance?.Set3DCameraEnabled(true);
    }
}
