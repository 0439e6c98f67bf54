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

    /// <summary>The wardrobe kinds by item id prefix, with the loadout tab's badge each lights.</summary>
    static readonly (string Prefix, Menus.NotiIcon.ParentIcons Badge)[] KindBadges =
    [
        ("WEAPON", Menus.NotiIcon.ParentIcons.Equipment_Weapons),
        ("COLOR", Menus.NotiIcon.ParentIcons.Equipment_Color),
        ("HAT", Menus.NotiIcon.ParentIcons.Equipment_Hats),
        ("FACE", Menus.NotiIcon.ParentIcons.Equipment_Faces),
        ("TAIL", Menus.NotiIcon.ParentIcons.Equipment_Tails),
    ];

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
        foreach (var (prefix, badge) in KindBadges)
            if (id.StartsWith(prefix, StringComparison.Ordinal))
            {
                Menus.NotiIcon.SetParentItemNotSelected(badge);
                break;
            }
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
