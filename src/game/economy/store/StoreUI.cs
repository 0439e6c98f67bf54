using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>The store screen's panel: while it shows, the currency bar's store shortcuts are off.</summary>
public sealed class StoreUI : Component
{
    protected override void OnEnable() => UICurrencyController.instance?.SetButtonsEnabled(false);

    protected override void OnDisable() => UICurrencyController.instance?.SetButtonsEnabled(true);
}
