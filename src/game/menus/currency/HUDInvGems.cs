using Vantor.Game.Economy;

namespace Vantor.Game.Menus;

/// <summary>A label of the player's gems.</summary>
public sealed class HUDInvGems : HUDInvCurrency
{
    public override CurrencyTypes currencyType => CurrencyTypes.Gems;
}
