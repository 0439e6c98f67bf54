using Vantor.Game.Core;

namespace Vantor.Game.Economy;

/// <summary>What the economy needs of features built elsewhere, replaceable by them; the defaults read the shipped tables.</summary>
public static class EconomyLinks
{
    static HashSet<string>? skillEffectIds;

    /// <summary>Whether the skill-effect table has an entry for the item id.</summary>
    public static Func<string, bool> HasSkillEffect = static id =>
        Progression.SkillEffects.Instance.allData.Count > 0
            ? Progression.SkillEffects.Has(id)
            : SkillEffectIds().Contains(id);

    /// <summary>Marks a newly won item as unseen, with the badge of its kind and the loadout's or upgrades' badge.</summary>
    public static Action<string> NewItemSeen = static id =>
    {
        Menus.NotiIcon.SetCatalogueItemNotSelected(id);
        if (id.StartsWith("RUNE", StringComparison.Ordinal))
        {
            Menus.NotiIcon.SetParentItemNotSelected(Menus.NotiIcon.ParentIcons.Upgrades_Runes);
            Menus.NotiIcon.SetParentItemNotSelected(Menus.NotiIcon.ParentIcons.MainMenu_Upgrades);
            return;
        }
        var badge = id switch
        {
            _ when id.StartsWith("WEAPON", StringComparison.Ordinal) => Menus
                .NotiIcon
                .ParentIcons
                .Equipment_Weapons,
            _ when id.StartsWith("COLOR", StringComparison.Ordinal) => Menus
                .NotiIcon
                .ParentIcons
                .Equipment_Color,
            _ when id.StartsWith("HAT", StringComparison.Ordinal) => Menus
                .NotiIcon
                .ParentIcons
                .Equipment_Hats,
            _ when id.StartsWith("FACE", StringComparison.Ordinal) => Menus
                .NotiIcon
                .ParentIcons
                .Equipment_Faces,
            _ when id.StartsWith("TAIL", StringComparison.Ordinal) => Menus
                .NotiIcon
                .ParentIcons
                .Equipment_Tails,
            _ => Menus.NotiIcon.ParentIcons.None,
        };
        if (badge != Menus.NotiIcon.ParentIcons.None)
            Menus.NotiIcon.SetParentItemNotSelected(badge);
        Menus.NotiIcon.SetParentItemNotSelected(Menus.NotiIcon.ParentIcons.MainMenu_Loadout);
    };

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
