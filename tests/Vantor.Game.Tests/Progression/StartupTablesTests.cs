using Vantor.Game.Core;

namespace Vantor.Game.Tests.Progression;

public sealed class StartupTablesTests
{
    [Theory]
    // Tables the profile, loadout, ability and rune screens read: each must be filled by the start-up load.
    [InlineData("SkillEffects")]
    [InlineData("RuneStats")]
    [InlineData("AbilityUnlockLevelsStats")]
    [InlineData("AbilityDescriptionTextStats")]
    [InlineData("PackItemStats")]
    [InlineData("MedalTypesStats")]
    public void The_start_up_load_fills_every_table_the_screens_read(string sheet)
    {
        Assert.Contains(sheet, TuningTables.Order);
        Assert.True(TuningTables.IsRegistered(sheet), $"{sheet} is never loaded at start-up");
    }
}
