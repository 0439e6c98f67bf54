using Vantor.Game.Core;

namespace Vantor.Game.Economy;

/// <summary>The tutorial chest's reward ids, read from row 0; loaded with the other tables and read by nothing.</summary>
public sealed class TutorialChestRewards : Singleton<TutorialChestRewards>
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
        m_config = TuningTables.ConfigFor(nameof(TutorialChestRewards));
        m_config.Load(forceUpdateFromGoogle);
        InitValues();
    }

    public void InitValues() => items = OneColumn.Read(m_config);
}
