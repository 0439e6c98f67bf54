using Vantor.Game.Core;

namespace Vantor.Game.Presentation.Hints;

/// <summary>The rows of the speech-bubble popup: who speaks, where, and the title and body shown.</summary>
public sealed class DialoguePopupData : SheetTable<DialoguePopupData>
{
    public enum Column
    {
        Character = 0,
        Position = 1,
        EnglishTitle = 2,
        EnglishBody = 3,
        MAX = 4,
    }

    /// <summary>One row of dialogue.</summary>
    public sealed record DialogueLine(
        string character,
        DialogueLine.Positions position,
        string title,
        string body
    )
    {
        public enum Positions
        {
            Default = 0,
        }
    }

    public List<DialogueLine> dialogueLines = [];

    /// <summary>Reads the data rows (row 0 is the header); a position that names no value stops the load.</summary>
    public override void InitValues()
    {
        var lines = new List<DialogueLine>();
        if (m_config.RowCount >= 2)
            for (int r = 1; r < m_config.RowCount; r++)
            {
                var position = m_config.GetString(r, Column.Position) ?? "";
                if (
                    !Enum.TryParse<DialogueLine.Positions>(position, false, out var parsed)
                    || int.TryParse(position, out _)
                )
                    throw new FormatException(
                        "Unknown dialogue position '" + position + "' in row " + (r + 1)
                    );
                lines.Add(
                    new DialogueLine(
                        m_config.GetString(r, Column.Character) ?? "",
                        parsed,
                        m_config.GetString(r, Column.EnglishTitle) ?? "",
                        m_config.GetString(r, Column.EnglishBody) ?? ""
                    )
                );
            }
        dialogueLines = lines;
    }
}
