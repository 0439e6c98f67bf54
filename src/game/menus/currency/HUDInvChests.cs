/*
 * Picks the currency the inherited label follows by adding two to the chest kind's number, so the
 * two enums must keep their members in step.
 */
using Vantor.Game.Economy;

namespace Vantor.Game.Menus;

/// <summary>A label of the player's chests of one kind.</summary>
public sealed class HUDInvChests : HUDInvCurrency
{
    public ChestTypes chestType;

    public override CurrencyTypes currencyType =>
        chestType switch
        {
            ChestTypes.Common or ChestTypes.Rare or ChestTypes.Epic or ChestTypes.Legendary =>
                (CurrencyTypes)((int)chestType + 2),
            _ => throw new InvalidOperationException("Unhandled chest type!"),
        };
}
