using Vantor.Game.Match;

namespace Vantor.Game.Core;

public static partial class TuningTables
{
    static partial void RegisterMatchTables() => Register(PickupStats.SheetName, PickupStats.Load);
}
