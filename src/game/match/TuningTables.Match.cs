using Vantor.Game.Match;

namespace Vantor.Game.Core;

public static partial class TuningTables
{
    static partial void RegisterMatchTables()
    {
        Register(PickupStats.SheetName, PickupStats.Load);
        // The blob maps are read as the last step of the start-up load, into the account's copy when one exists.
        Register(
            PipRiverStep,
            static _ =>
            {
                // The maps are content; a load of the tables alone (a tool, a test) has none to read.
                if (!BlobMapLibrary.fileName.Any(Platform.Resources.Exists<string>))
                    return;
                if (PlayfabManager.instance is { } account)
                    CoreLinks.InitPipRiverConfig(account);
                else
                    BlobMapLibrary.InitPipRiverConfig();
            }
        );
    }
}
