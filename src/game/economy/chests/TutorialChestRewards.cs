using Vantor.Game.Core;

namespace Vantor.Game.Economy;

/// <summary>The tutorial chest's reward ids, read from row 0; loaded with the other tables and read by nothing.</summary>
public sealed class TutorialChestRewards : SheetTable<TutorialChestRewards>
{
    public enum Column
    {
        ItemID = 0,
        MAX = 1,
    }

    public List<string> items { get; private set; } = [];

    public override void InitValues() => items = OneColumn.Read(m_config);
}
