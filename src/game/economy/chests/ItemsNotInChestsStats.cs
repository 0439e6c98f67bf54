using Vantor.Game.Core;

namespace Vantor.Game.Economy;

/// <summary>Catalog ids that a chest gives only to a player who already owns them; read from row 0.</summary>
public sealed class ItemsNotInChestsStats : Singleton<ItemsNotInChestsStats>
{
    public enum Column
    {
        ItemID = 0,
        MAX = 1,
    }

    public Config m_config;
    public List<string> items { get; private set; } = [];

    public void Load(bool forceUpdateFromGoogle)
    {
        m_config = TuningTables.ConfigFor(nameof(ItemsNotInChestsStats));
        m_config.Load(forceUpdateFromGoogle);
        InitValues();
    }

    public void InitValues() => items = OneColumn.Read(m_config);
}
