using Vantor.Game.Economy;

namespace Vantor.Game.Menus;

/// <summary>A label of the player's powerblobs.</summary>
public sealed class HUDInvPowerBlobs : HUDInvCurrency
{
    public override CurrencyTypes currencyType => CurrencyTypes.PowerBlobs;
}
