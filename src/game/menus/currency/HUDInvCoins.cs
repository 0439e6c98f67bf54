using Vantor.Game.Economy;

namespace Vantor.Game.Menus;

/// <summary>A label of the player's coins.</summary>
public sealed class HUDInvCoins : HUDInvCurrency
{
    public override CurrencyTypes currencyType => CurrencyTypes.Coins;
}
