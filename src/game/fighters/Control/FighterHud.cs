using System.Numerics;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>
/// The fighters' one way to the HUD: its pause and button switches, the parent of overhead bars and bubbles, the
/// death screen and the champion arrow.
/// </summary>
/// <remarks>
/// The HUD sets the hooks it serves; the switches live on the HUD itself.
/// </remarks>
public static class FighterHud
{
    public static Action<bool>? setButtonsEnabled;
    public static Action<Controller?>? showDeathScreen;
    public static Action<Vector3, Vector3>? championArrow;
    public static Func<SceneObject?>? spawnContainer;

    public static bool Paused => HUDManager.instance?.paused ?? false;

    public static bool ButtonsEnabled => HUDManager.instance?.buttonsEnabled ?? true;

    public static SceneObject? SpawnContainer => spawnContainer?.Invoke();

    public static void SetButtonsEnabled(bool on)
    {
        if (setButtonsEnabled is not null)
            setButtonsEnabled(on);
        else if (HUDManager.instance is { } hud)
            hud.buttonsEnabled = on;
    }

    public static void ShowDeathScreen(Controller? killer) => showDeathScreen?.Invoke(killer);

    public static void ChampionArrow(Vector3 leader, Vector3 own) =>
        championArrow?.Invoke(leader, own);
}
