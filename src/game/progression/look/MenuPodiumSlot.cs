using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Progression;

/// <summary>
/// The menu's podium preview slot: it stands at the feet of the fighter the menu shows, and only while the menu
/// shows it, so a previewed podium never follows the fighter into a match.
/// </summary>
public sealed class MenuPodiumSlot : Component
{
    /// <summary>
    /// How far the podium's top stands above the ground: a podium's top is its origin, and the fighter stands on the
    /// ground, so the podium is sunk to a low plinth the fighter seems to stand on.
    /// </summary>
    public float rise = 0.12f;

    // Registered on waking, before the loadout's start places the first podium.
    protected override void OnWake() => Register();

    protected override void OnStart()
    {
        Register();
        Follow();
    }

    void Register()
    {
        if (MenuManager.instance is { } menu && !menu.playerPodiumPreviews.Contains(Transform))
            menu.playerPodiumPreviews.Insert(0, Transform);
    }

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        var fighter = PlayerController.localInstance.OrNone()?.controlledPlayer.OrNone();
        bool inMenu =
            fighter is { isDead: false }
            && PhotonGameController.instance?.gameState
                is PhotonGameController.GameStates.PreGame
                    or PhotonGameController.GameStates.ReadyForFight;
        if (inMenu)
            Transform.Position = fighter!.Transform.Position with { Y = rise };
        // A podium placed while no fighter stands here waits hidden, so it never shows at the world's origin.
        foreach (var child in Transform.Children)
            if (child.Owner.ActiveSelf != inMenu)
                child.Owner.SetActive(inMenu);
    }
}
