using Vantor.Game.Core;

namespace Vantor.Game.Economy;

/// <summary>What the economy needs of features built elsewhere, replaceable by them; the defaults read the shipped tables.</summary>
public static class EconomyLinks
{
    static HashSet<string>? skillEffectIds;

    /// <summary>Whether the skill-effect table has an entry for the item id.</summary>
    public static Func<string, bool> HasSkillEffect = static id => SkillEffectIds().Contains(id);

    /// <summary>Marks a newly won item as unseen on the loadout and upgrades badges.</summary>
    public static Action<string> NewItemSeen = static _ => { };

    /// <summary>Refreshes the loadout's lists and badges after a chest granted items.</summary>
    public static Action RefreshLoadout = static () => CoreLinks.RefreshLoadoutList();

    static HashSet<string> SkillEffectIds()
    {
        if (skillEffectIds is not null)
            return skillEffectIds;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            var config = TuningTables.ConfigFor("SkillEffects");
            config.Load(false);
            for (int r = 1; r < config.RowCount; r++)
                if (config.GetString(r, 0) is { Length: > 0 } id)
                    ids.Add(id);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or FormatException)
        {
            Vantor.Platform.Log.Warning("skill effects unreadable: " + e.Message);
        }
        return skillEffectIds = ids;
    }
}
