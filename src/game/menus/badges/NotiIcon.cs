/*
 * Keeps a badge object on a button in step with ShouldBeVisible, which derived classes answer.
 * RefreshState creates or destroys the object when the answer has changed, then tells the parent
 * badge, so the change climbs from entry to category to tab. Two static lists shared by the badges
 * hold what is not yet selected and are saved as text joined by colons. The catalogue list is null
 * until it is loaded or first added to, which holds back saving and the refresh on enable.
 */
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>A badge on a menu button, shown while something behind it is new.</summary>
public abstract class NotiIcon : Component
{
    /// <summary>
    /// Saved by name, not by number, so renaming a member makes its saved entries be skipped on the
    /// next load.
    /// </summary>
    public enum ParentIcons
    {
        None = 0,
        Equipment_Color = 1,
        Equipment_Weapons = 2,
        Equipment_Hats = 3,
        Equipment_Faces = 4,
        Equipment_Tails = 5,
        MainMenu_Upgrades = 6,
        MainMenu_Loadout = 7,
        Upgrades_Abilities = 8,
        Upgrades_Skills = 9,
        Upgrades_Runes = 10,
        Equipment_Pack = 11,
    }

    public const string CatalogueKey = "CatalogueItemsNotYetSelected";
    public const string ParentKey = "ParentItemsNotYetSelected";
    const char Separator = ':';

    public NotiIconWithChildren? parentNotificationIcon;
    public SceneObject? spawnedIcon;
    public static List<string>? catalogueItemsNotYetSelected;
    public static List<ParentIcons> parentItemsNotYetSelected = [];

    public abstract bool ShouldBeVisible();

    public virtual void ButtonPressed() => RefreshState();

    public static void SetCatalogueItemNotSelected(string id)
    {
        catalogueItemsNotYetSelected ??= [];
        if (!catalogueItemsNotYetSelected.Contains(id))
            catalogueItemsNotYetSelected.Add(id);
    }

    public static void SetParentItemNotSelected(ParentIcons id)
    {
        if (!parentItemsNotYetSelected.Contains(id))
            parentItemsNotYetSelected.Add(id);
    }

    /// <summary>Reads both lists from the saved preferences; a saved name that is no badge is skipped.</summary>
    public static void DeserializeItemsNotYetSelected()
    {
        var catalogue = new List<string>();
        string catalogueText = PlayfabPrefs.GetString(CatalogueKey, "");
        // Splitting an empty text would give one empty id, so it is left out and the list stays
        // empty.
        if (catalogueText.Length > 0)
            catalogue.AddRange(catalogueText.Split(Separator));
        // TryParse also accepts digits, so a saved "99" would parse; the IsDefined check drops it.
        var parents = new List<ParentIcons>();
        string parentText = PlayfabPrefs.GetString(ParentKey, "");
        if (parentText.Length > 0)
            foreach (var name in parentText.Split(Separator))
                if (
                    name.Length > 0
                    && Enum.TryParse<ParentIcons>(name, ignoreCase: true, out var id)
                    && Enum.IsDefined(id)
                )
                    parents.Add(id);
        catalogueItemsNotYetSelected = catalogue;
        parentItemsNotYetSelected = parents;
    }

    public static void SerializeItemsNotYetSelected()
    {
        // Skipping the save here leaves the stored text of both lists as it is.
        if (catalogueItemsNotYetSelected is null)
            return;
        PlayfabPrefs.SetString(
            CatalogueKey,
            string.Join(Separator, catalogueItemsNotYetSelected),
            true
        );
        PlayfabPrefs.SetString(ParentKey, string.Join(Separator, parentItemsNotYetSelected), true);
    }

    public virtual void Init(NotiIconWithChildren? parent)
    {
        parentNotificationIcon = parent;
        // Joined before the refresh, because a badge that comes up there is passed on to the
        // parent.
        parent?.AddChild(this);
        RefreshState();
    }

    protected override void OnEnable()
    {
        if (catalogueItemsNotYetSelected is not null)
            RefreshState();
    }

    public void RefreshState()
    {
        if (ShouldBeVisible())
        {
            // Nothing has changed, so the parent is not told; this also ends the climb at the
            // first badge already lit.
            if (spawnedIcon.OrNone() is not null)
                return;
            string template = Global.settings.uiNotificationTemplate;
            if (!Templates.Exists(template))
                return;
            spawnedIcon = Templates.Create(template, Transform);
        }
        else
        {
            if (spawnedIcon.OrNone() is not { } shown)
                return;
            shown.Destroy();
            // Cleared so that the check below sees the badge as gone and takes the removal branch.
            spawnedIcon = null;
        }
        if (parentNotificationIcon.OrNone() is not { } parent)
            return;
        // A badge coming up lights its parents too: otherwise an entry filled in after its category joined the
        // tab (the list is built later, after a restart too) would leave the category and the tab dark.
        if (spawnedIcon.OrNone() is not null)
            parent.RefreshState();
        else
            parent.ChildIconRemoved();
        parent.onRefrensh();
    }
}
