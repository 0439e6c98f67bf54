namespace Vantor.Game.Menus;

/// <summary>The game modes' help texts; index 0 is the sheet's first data row.</summary>
public static class GameModeHelpPopupsStats
{
    /// <summary>One mode's help.</summary>
    public sealed record GameModeHelpPopupsStat(string title, string description);

    public enum Column
    {
        TITLE = 0,
        DESCRIPTION = 1,
        MAX = 2,
    }

    public static GameModeHelpPopupsStat[] stats = [];

    public static void InitValues(IEnumerable<IReadOnlyList<string>> rows) =>
        stats = [
            .. rows.Select(r => new GameModeHelpPopupsStat(
                r.Count > 0 ? r[0] : "",
                r.Count > 1 ? r[1] : ""
            )),
        ];
}
