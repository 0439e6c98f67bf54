namespace Vantor.Game.Menus;

/// <summary>Generic popup texts by row; index 0 is the sheet's first data row.</summary>
public static class GenericPopupTextStats
{
    /// <summary>One generic popup's texts.</summary>
    public sealed record GenericPopupTextStat(
        string title,
        string description,
        string affirmativeButton
    );

    public enum Column
    {
        title = 0,
        description = 1,
        affirmativeButton = 2,
        negativeButton = 3,
        MAX = 4,
    }

    public static GenericPopupTextStat[] stats = [];

    /// <summary>Reads the data rows (the header row left out); the negative-button column is not read.</summary>
    public static void InitValues(IEnumerable<IReadOnlyList<string>> rows) =>
        stats = [.. rows.Select(r => new GenericPopupTextStat(Cell(r, 0), Cell(r, 1), Cell(r, 2)))];

    static string Cell(IReadOnlyList<string> row, int i) => i < row.Count ? row[i] : "";

    /// <summary>Queues the row's popup on the menu's window.</summary>
    public static void DisplayPopupFromIndex(
        int index,
        PopupIDs layout,
        Action? confirm,
        Action? cancel
    )
    {
        var row = stats[index];
        MenuManager.instance?.popupController?.PopupOrQueue(
            new PopupInfo(
                row.title,
                null,
                row.description,
                row.affirmativeButton,
                layout,
                confirm,
                cancel,
                null
            ),
            true
        );
    }
}
