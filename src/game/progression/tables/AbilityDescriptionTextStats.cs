/*
 * Turns a sheet into text sets keyed by the byte that AbilityTypes.Parse gives for the name in the
 * first column. InitValues walks the rows below the header and calls Texts once for each of the
 * three blocks of star columns. The finished map then replaces abilityDescriptions in one
 * assignment.
 */
using Vantor.Game.Core;

namespace Vantor.Game.Progression;

/// <summary>Per ability, description texts by upgrade stars 0 to 5.</summary>
public sealed class AbilityDescriptionTextStats : SheetTable<AbilityDescriptionTextStats>
{
    public enum Column
    {
        EnumIndex = 0,
        Desc0Star = 1,
        Next0Star = 7,
        Current0Star = 13,
        Curent5Star = 18,
        MAX = 19,
    }

    public const int Stars = 6;

    /// <summary>The texts of one ability, each array indexed by stars 0 to 5.</summary>
    public sealed record DescriptionText(
        string[] description,
        string[] nextUpgradeText,
        string[] currentUpgradeText
    );

    public Dictionary<byte, DescriptionText> abilityDescriptions = [];

    /// <summary>
    /// Reads six adjacent cells starting at first, so Next0Star (7) covers columns 7 to 12; a null
    /// cell becomes an empty string.
    /// </summary>
    string[] Texts(int row, Column first)
    {
        var texts = new string[Stars];
        for (int i = 0; i < Stars; i++)
            texts[i] = m_config.GetString(row, (int)first + i) ?? "";
        return texts;
    }

    public override void InitValues()
    {
        var map = new Dictionary<byte, DescriptionText>();
        for (int r = 1; r < m_config.RowCount; r++)
            map.Add(
                AbilityTypes.Parse(m_config.GetString(r, Column.EnumIndex)),
                new DescriptionText(
                    Texts(r, Column.Desc0Star),
                    Texts(r, Column.Next0Star),
                    Texts(r, Column.Current0Star)
                )
            );
        // Reached only when each row was accepted; an unknown or repeated ability throws earlier
        // and leaves the previous map in place.
        abilityDescriptions = map;
    }
}
