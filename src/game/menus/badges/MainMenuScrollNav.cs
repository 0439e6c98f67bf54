using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>The main page's two main badges: the loadout and the upgrades buttons.</summary>
public sealed class MainMenuScrollNav : Component
{
    public NotiIconWithChildren? notiIconUpgrades;
    public NotiIconWithChildren? notiIconLoadout;
}
