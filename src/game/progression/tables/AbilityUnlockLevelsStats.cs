using Vantor.Game.Core;

namespace Vantor.Game.Progression;

/// <summary>The profile level from which each ability is unlocked.</summary>
public sealed class AbilityUnlockLevelsStats : SheetTable<AbilityUnlockLevelsStats>
{
    public enum Column
    {
        Ability = 0,
        Level = 1,
        MAX = 2,
    }

    /// <summary>One row: an ability type and its unlock level.</summary>
    public sealed record AbilityUnlockLevelsStat(byte Ability, int Level);

    public AbilityUnlockLevelsStat[] stats = [];
    public Dictionary<byte, AbilityUnlockLevelsStat> statsById = [];

    /// <summary>Reads the rows; an unknown ability name or a repeated ability stops the load.</summary>
    public override void InitValues()
    {
        var rows = new List<AbilityUnlockLevelsStat>();
        var byId = new Dictionary<byte, AbilityUnlockLevelsStat>();
        for (int r = 1; r < m_config.RowCount; r++)
        {
            var row = new AbilityUnlockLevelsStat(
                AbilityTypes.Parse(m_config.GetString(r, Column.Ability)),
                m_config.GetInt(r, Column.Level, 0)
            );
            byId.Add(row.Ability, row);
            rows.Add(row);
        }
        stats = [.. rows];
        statsById = byId;
    }

    /// <summary>Whether the ability is unlocked at the profile level; an ability without a row raises.</summary>
    public bool IsUnlocked(byte ability, int profileLevel) =>
        profileLevel >= statsById[ability].Level;
}
