using Vantor.Game.Core;

namespace Vantor.Game.Economy;

/// <summary>Catalog ids that a chest gives only to a player who already owns them; read from row 0.</summary>
public sealed class ItemsNotInChestsStats : SheetTable<ItemsNotInChestsStats>
{
    public enum Column
    {
        ItemID = 0,
        MAX = 1,
    }

    public List<string> items { get; private set; } = [];

    public override void InitValues() => items = OneColumn.Read(m_config);
}
