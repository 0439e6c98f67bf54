/*
 * Requires each dot-free name in TuningTables.Order to be registered; a failure shows the names
 * that are not.
 */
using Vantor.Game.Core;

namespace Vantor.Game.Tests.Core;

public sealed class TableLoaderTests
{
    [Fact]
    public void Every_sheet_of_the_start_up_load_has_a_table_that_reads_it()
    {
        var unread = TuningTables
            .Order.Where(n => !n.Contains('.') && !TuningTables.IsRegistered(n))
            .ToArray();
        Assert.Empty(unread);
    }
}
