using Vantor.Game.Menus;

namespace Vantor.Game.Core;

public static partial class TuningTables
{
    static partial void RegisterMenuTables()
    {
        Register(
            nameof(GenericPopupTextStats),
            f => GenericPopupTextStats.InitValues(Rows(nameof(GenericPopupTextStats), f))
        );
        Register(
            nameof(GameModeHelpPopupsStats),
            f => GameModeHelpPopupsStats.InitValues(Rows(nameof(GameModeHelpPopupsStats), f))
        );
        Register(
            "ReleaseNotes",
            f =>
            {
                var c = Sheet("ReleaseNotes", f);
                // The notes are cell (0, 0); an empty sheet has no notes rather than no start-up.
                PopulateTextFromFile.SetText(
                    c.RowCount > 0 && c.ColumnCount > 0 ? c.GetString(0, 0) ?? "" : ""
                );
            }
        );
    }

    /// <summary>The data rows of a sheet (the header row left out) as cell texts.</summary>
    static IEnumerable<IReadOnlyList<string>> Rows(string name, bool forceUpdateFromGoogle)
    {
        var c = Sheet(name, forceUpdateFromGoogle);
        for (int r = 1; r < c.RowCount; r++)
        {
            var row = new string[c.ColumnCount];
            for (int col = 0; col < c.ColumnCount; col++)
                row[col] = c.GetString(r, col) ?? "";
            yield return row;
        }
    }
}
