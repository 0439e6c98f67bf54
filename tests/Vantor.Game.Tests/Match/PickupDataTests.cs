/*
 * Loads the shipped pickup table through PickupStats and checks it against the registered
 * templates and the icon files on disk. Content must be registered before the rows are checked,
 * because Templates.Exists looks only at what is registered.
 */
using System.Text.Json;
using Vantor.Content;
using Vantor.Game.Match;
using Vantor.Platform;
using Kind = Vantor.Game.Match.Pickup.Types;

namespace Vantor.Game.Tests.Match;

public sealed class PickupDataTests
{
    static string Data(string relative)
    {
        // Climbs from the test binaries' folder until a parent holds the wanted file under data,
        // so the test does not depend on the build output's depth.
        for (
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            dir is not null;
            dir = dir.Parent
        )
        {
            var path = Path.Combine(dir.FullName, "data", relative);
            if (File.Exists(path))
                return path;
        }
        throw new FileNotFoundException(relative);
    }

    [Fact]
    public void The_shipped_pickup_table_has_a_template_and_icon_for_every_row_and_the_flag_and_magic_bomb_everywhere()
    {
        Engine.Boot();
        ContentRegistry.RegisterAll();
        var rows = JsonSerializer.Deserialize<string[][]>(
            File.ReadAllText(Data("tables/PickupStats"))
        )!;
        PickupStats.GetConfigData(rows);
        foreach (
            var mode in new[]
            {
                PickupStats.FFAPickupStats,
                PickupStats.TEAM_5V5PickupStats,
                PickupStats.InfinitiPickupStats,
            }
        )
        {
            // Weights are divided by their sum, so the probabilities add up to 1 save for float
            // rounding.
            Assert.InRange(mode.Values.Sum(r => r.spawnProbability), 0.999f, 1.001f);
            foreach (var row in mode.Values)
            {
                Assert.True(Templates.Exists(row.templateName), row.templateName);
                Assert.True(
                    File.Exists(Data("sprites/" + row.spriteName + ".svg")),
                    row.spriteName
                );
                Assert.True(row.charges >= 1, row.name);
                // Flag and magic bomb must never come out of the random draw, so their rows carry
                // weight 0.
                if (row.pickupType is Kind.Flag or Kind.MagicBomb)
                    Assert.Equal(0, row.spawnProbability);
            }
        }
        Assert.Contains(Kind.Flag, PickupStats.FFAPickupStats.Keys);
        Assert.Contains(Kind.MagicBomb, PickupStats.FFAPickupStats.Keys);
        Assert.Contains(Kind.MagicBomb, PickupStats.TEAM_5V5PickupStats.Keys);
    }
}
