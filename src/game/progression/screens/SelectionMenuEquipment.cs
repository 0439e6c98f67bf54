/*
 * Keeps three views of the player's look in step: the equipped positions, the previewed ones and
 * the list entries on screen. OnStart turns the saved choices into positions, fills the list and
 * then hides the screen; SelectEquipmentType drops the previews and refills the list for another
 * category. ItemSelected is the centre: it moves the selection, previews the item, and for an
 * unlocked one updates the equipped position and saves its id. Positions are shared between these
 * steps and are valid only for the category's own list, while ids are what is stored.
 * recreatePlayer tells the menu that the fighter needs dressing again, until OnFighterRedressed
 * clears it.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>
/// The equipment loadout screen: seven categories of looks, each a list of items with rarity, price or lock; a tap
/// previews the item on the menu fighter, equips and saves an owned one, offers to buy a priced one and sends the
/// player to the chests for one that only chests give.
/// </summary>
public sealed partial class SelectionMenuEquipment : SelectionMenu
{
    const int CategoryCount = 7;

    /// <summary>
    /// Set on waking and cleared on destruction, so that static callers can reach the live screen
    /// through Instance.
    /// </summary>
    static SelectionMenuEquipment? s_instance;

    public static SelectionMenuEquipment? Instance => s_instance.OrNone();

    /// <summary>Something was equipped since the menu fighter was last dressed.</summary>
    public static bool recreatePlayer;

    public EquipmentTypes currentType = EquipmentTypes.PACK;
    /// <summary>
    /// These are positions in the list ListOf returns for the category, not ids. Reordering a
    /// settings list changes what a number means, which is why the ids are saved and looked up
    /// again in OnStart.
    /// </summary>
    public int equippedColor,
        equippedWeapon,
        equippedHat,
        equippedFace,
        equippedTail,
        equippedPodium,
        equippedPack;
    /// <summary>
    /// What the fighter is trying on, counted like the equipped positions. ResetPreviews brings
    /// these back to the worn look.
    /// </summary>
    public int previewedWeapon,
        previewedHat,
        previewedFace,
        previewedTail,
        previewedPodium,
        previewedPack;
    int previewedColour;
    /// <summary>
    /// A position in spawnedEquipmentListItems, for the current category only. PopulateItemsList
    /// sets it back to the equipped item, so a caller that wants to keep another selection must
    /// save it first, as PurchaseSucceeded does.
    /// </summary>
    public int selectedItem;
    public readonly List<MenuElementEquipment> spawnedEquipmentListItems = [];
    /// <summary>
    /// While this is set, the first-equip hint is pending and ItemSelected ignores taps on other
    /// items. Equipping or selecting the hinted item clears it.
    /// </summary>
    public ShopItemInfo? itemToSelect;
    public bool isFromShop;
    public ChestTypes fromeShopChestType = ChestTypes.Legendary;

    /// <summary>The podium placed under the podium preview.</summary>
    public SceneObject? newPodium;

    /// <summary>The podium the previews stand on, whatever podium is selected.</summary>
    const string PreviewPodium = "Basic";

    /// <summary>Room kept between an entry brought into view and the list's edge, in UI units.</summary>
    const float ScrollMargin = 16;

    public Transform? listParent;
    public string equipmentListItemTemplate = "";
    public Label? headingText,
        ownedCountText,
        totalCountText;
    public SceneObject? buyButton;
    public Label? buyCostText;
    public Image? buyCostIcon;
    public string gemSprite = "ui/gem",
        coinSprite = "ui/coin";
    /// <summary>
    /// Indexed by the numeric value of EquipmentTypes, as MarkTabs compares the two.
    /// </summary>
    public Toggle?[] tabs = new Toggle?[CategoryCount];
    public SceneObject? shareButton,
        podiumLockedObject,
        showChestButton;
    public PanelNotifier? showChestNotifier;
    public SceneObject? FxContent;
    public SceneObject? equipFTUE,
        selectPlayModeFTUE;
    public ScrollView? scroll;

    /// <summary>The new-item badges of the category tabs.</summary>
    public NotiIconWithChildren? notiIconPacks,
        notiIconWeapons,
        notiIconColors,
        notiIconHats,
        notiIconFaces,
        notiIconTails,
        notiIconPodiums;

    static GlobalSettings S => Global.settings;

    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        // The check keeps an old screen that is destroyed late from clearing the reference to a
        // newer one.
        if (s_instance == this)
            s_instance = null;
    }

    protected override void OnStart()
    {
        // The podium badge stands alone: podiums are never new from a chest.
        var loadoutBadge = MenuManager.instance?.scrollNav?.notiIconLoadout;
        foreach (
            var badge in (ReadOnlySpan<NotiIconWithChildren?>)
                [
                    notiIconColors,
                    notiIconWeapons,
                    notiIconHats,
                    notiIconFaces,
                    notiIconTails,
                    notiIconPacks,
                ]
        )
            badge?.Init(loadoutBadge);
        notiIconPodiums?.Init(null);
        // Saved ids become positions here, before PopulateItemsList marks the equipped entry and
        // ResetPreviews copies the positions. Filling the list earlier would mark whatever the
        // fields held at creation.
        equippedColor = Equipped(EquipmentTypes.COLOR, StaticStrings.PreferenceKeys.colourChoice);
        equippedWeapon = Equipped(EquipmentTypes.WEAPON, StaticStrings.PreferenceKeys.weaponChoice);
        equippedHat = Equipped(EquipmentTypes.HAT, StaticStrings.PreferenceKeys.hatChoice);
        equippedFace = Equipped(EquipmentTypes.FACE, StaticStrings.PreferenceKeys.faceChoice);
        equippedTail = Equipped(EquipmentTypes.TAIL, StaticStrings.PreferenceKeys.tailChoice);
        equippedPodium = Equipped(EquipmentTypes.PODIUM, StaticStrings.PreferenceKeys.podiumChoice);
        SetEquippedPack(PlayfabPrefs.GetString(StaticStrings.PreferenceKeys.packChoice, ""));
        PopulateItemsList();
        ResetPreviews();
        buyButton?.SetActive(false);
        shareButton?.SetActive(false);
        podiumLockedObject?.SetActive(false);
        showChestButton?.SetActive(false);
        FxContent?.SetActive(false);
        // Hiding comes last, once the positions and the list are ready, because OnDisable resets
        // the previews from them.
        Owner.SetActive(false);
    }

    protected override void OnEnable() => MarkTabs();

    /// <summary>Leaving the screen takes off what was only previewed, so the menu fighter wears the saved look.</summary>
    protected override void OnDisable() => ResetPreviews();

    /// <summary>
    /// Sets the toggles without notifying, so marking a tab does not count as the player pressing
    /// it and start another category change.
    /// </summary>
    void MarkTabs()
    {
        for (int i = 0; i < tabs.Length; i++)
            tabs[i]?.SetIsOnWithoutNotify(i == (int)currentType);
    }

    /// <summary>
    /// Builds a fresh list on each call, so changing the result does not touch the settings. The
    /// order defines every equipped, previewed and selected position. Packs have no list in the
    /// settings here and are wrapped from the shop table with only their id, so position 2 is the
    /// table's third row.
    /// </summary>
    static List<UnlockableBase> ListOf(EquipmentTypes type) =>
        type switch
        {
            EquipmentTypes.PACK =>
            [
                .. PackItemStats.packStatsShop.Select(p => new UnlockableBase { id = p.packID }),
            ],
            EquipmentTypes.WEAPON => [.. S.weaponsSingleHanded],
            EquipmentTypes.COLOR => [.. S.colours],
            EquipmentTypes.HAT => [.. S.hats],
            EquipmentTypes.FACE => [.. S.faces],
            EquipmentTypes.TAIL => [.. S.tails],
            EquipmentTypes.PODIUM => [.. S.podiums],
            _ => throw new InvalidOperationException(
                "Unhandled Equipment Type " + ((int)type).ToString(CultureInfo.InvariantCulture)
            ),
        };

    public static string Heading(EquipmentTypes type) =>
        type switch
        {
            EquipmentTypes.PACK => GUIUtils.GetTermTranslation("Packs"),
            EquipmentTypes.WEAPON => GUIUtils.GetTermTranslation("Weapons"),
            EquipmentTypes.COLOR => GUIUtils.GetTermTranslation("Colours"),
            EquipmentTypes.HAT => GUIUtils.GetTermTranslation("Hats"),
            EquipmentTypes.FACE => GUIUtils.GetTermTranslation("Face Items"),
            EquipmentTypes.TAIL => GUIUtils.GetTermTranslation("Back Items"),
            EquipmentTypes.PODIUM => GUIUtils.GetTermTranslation("Podium Items"),
            _ => throw new InvalidOperationException(
                "Unhandled Equipment Type " + ((int)type).ToString(CultureInfo.InvariantCulture)
            ),
        };

    public void SelectEquipmentType(EquipmentTypes type)
    {
        // Drops the previews of the category being left, since a tried but unowned item would
        // otherwise stay on the fighter.
        ResetPreviews();
        currentType = type;
        MarkTabs();
        PopulateItemsList();
        podiumLockedObject?.SetActive(false);
        // Must follow PopulateItemsList: the routine looks for the hinted item among the entries
        // just spawned and waits a frame for their layout.
        if (itemToSelect is not null)
            StartRoutine(PointAtHintedEntry());
        // Both buttons belong to the earlier selection, and refilling the list does not run
        // ItemSelected to update them.
        showChestButton?.SetActive(false);
        buyButton?.SetActive(false);
    }

    /// <summary>
    /// The number is cast without a check; one outside the known categories throws from ListOf
    /// while the list is being filled.
    /// </summary>
    public void SelectEquipmentType(int type) => SelectEquipmentType((EquipmentTypes)type);

    /// <summary>
    /// Selecting the same category again discards previews and rebuilds the entries.
    /// </summary>
    public void ReturnCurrentEquipmentType() => SelectEquipmentType(currentType);

    /// <summary>
    /// The word is matched with case in OwnedCount, so packs need "Pack" where the enum name would
    /// give "PACK"; a hat gives "HAT".
    /// </summary>
    static string CategoryWord(EquipmentTypes type) =>
        type == EquipmentTypes.PACK ? "Pack" : type.ToString();

    /// <summary>The owned distinct items of a category plus the free first one (copies from chests count once).</summary>
    public static int OwnedCount(EquipmentTypes type)
    {
        string word = CategoryWord(type) + "_";
        // With HAT_A held twice and HAT_B once, the distinct ids count 2 and the free item makes
        // 3.
        return 1
            + Inventory
                .itemsList.Select(i => i.ItemId)
                .Where(id => id.Contains(word, StringComparison.Ordinal))
                .Distinct()
                .Count();
    }

    public void PopulateItemsList()
    {
        if (listParent is not null)
            Helpers.RemoveAllChildren(listParent);
        // Cleared together with the child objects, so that EntryAt cannot hand out an entry whose
        // object has been removed.
        spawnedEquipmentListItems.Clear();
        var entries = ListOf(currentType);
        if (headingText is not null)
            headingText.Text = Heading(currentType);
        int equipped = EquippedOf(currentType);
        selectedItem = equipped;
        // The count is capped at the list's length, because the inventory may hold ids that the
        // list does not: 11 counted against 10 entries shows 10.
        if (ownedCountText is not null)
            ownedCountText.Text = Math.Min(OwnedCount(currentType), entries.Count)
                .ToString(CultureInfo.InvariantCulture);
        if (totalCountText is not null)
            totalCountText.Text = entries.Count.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < entries.Count; i++)
        {
            // Without a template or a parent no entry is made; the counts above are still shown,
            // and EntryAt returns null for every position.
            if (equipmentListItemTemplate.Length == 0 || listParent is null)
                break;
            var entry = Templates.Create<MenuElementEquipment>(
                equipmentListItemTemplate,
                listParent
            );
            // Entries are added in list order, so an entry's place here equals the position i it
            // is given and the one used in ListOf.
            spawnedEquipmentListItems.Add(entry);
            entry.Populate(this, i, currentType, entries[i], BadgeOf(currentType));
        }
        // An equipped position past the end marks nothing, which also covers a list left empty by
        // the check above.
        if (equipped < spawnedEquipmentListItems.Count)
            spawnedEquipmentListItems[equipped].SetEquippedAndSelected(true);
        UpdateTryOutPanel(equipped);
    }

    NotiIconWithChildren? BadgeOf(EquipmentTypes type) =>
        type switch
        {
            EquipmentTypes.PACK => notiIconPacks,
            EquipmentTypes.WEAPON => notiIconWeapons,
            EquipmentTypes.COLOR => notiIconColors,
            EquipmentTypes.HAT => notiIconHats,
            EquipmentTypes.FACE => notiIconFaces,
            EquipmentTypes.TAIL => notiIconTails,
            _ => notiIconPodiums,
        };

    /// <summary>Refreshes the category badges after another screen granted an item.</summary>
    public void UpdateNotificationIcons()
    {
        notiIconColors?.RefreshState();
        notiIconWeapons?.RefreshState();
        notiIconHats?.RefreshState();
        notiIconFaces?.RefreshState();
        notiIconTails?.RefreshState();
        notiIconPodiums?.RefreshState();
        notiIconPacks?.RefreshState();
    }

    /// <summary>
    /// Returns null outside the list, so callers can pass a stale position: with 3 entries, both -1
    /// and 3 give null.
    /// </summary>
    MenuElementEquipment? EntryAt(int position) =>
        position >= 0 && position < spawnedEquipmentListItems.Count
            ? spawnedEquipmentListItems[position]
            : null;

    public override void ItemSelected(int index, bool forceSelect)
    {
        var entry = EntryAt(index);
        if (entry is null)
            return;
        // During the first-equip hint only the hinted item may be chosen; any other tap ends here,
        // before the selection or the preview changes.
        if (itemToSelect is not null && entry.shopItemInfo?.itemID != itemToSelect.itemID)
            return;
        // The old mark is taken off before the new one is set, so tapping the selected item again
        // leaves it marked.
        EntryAt(selectedItem)?.SetSelected(false);
        selectedItem = index;
        entry.SetSelected(true);
        // Looking at a new item is what clears its badge.
        entry.notiIcon?.ButtonPressed();
        Vantor.Platform.Audio.Audio.Play("UI_SelectItem");
        Preview(index);
        if (entry.IsUnlocked())
        {
            recreatePlayer = true;
            // The old entry must lose its mark before SetEquippedOf replaces the position that
            // finds it.
            EntryAt(EquippedOf(currentType))?.SetEquipped(false);
            SetEquippedOf(currentType, index);
            string id = entry.shopItemInfo?.itemID ?? "";
            if (currentType == EquipmentTypes.PACK)
                SetPackChoice(id);
            else
                PlayfabPrefs.SetString(ChoiceKey(currentType), id, true);
            entry.SetEquipped(true);
            showChestButton?.SetActive(false);
            // A worn pack's own hat, face and tail win over a piece chosen after it, in the menu and the match alike.
            ShowWornPieces();
        }
        else if (entry.state == MenuElementEquipment.States.LockedChest)
            showChestButton?.SetActive(true);
        // The locked sign is changed only in the podium category; SelectEquipmentType hides it
        // when the player moves on.
        if (currentType == EquipmentTypes.PODIUM)
            podiumLockedObject?.SetActive(!entry.IsUnlocked());
        if (buyButton is not null)
        {
            // Podiums never show the buy button here, even when the entry could be purchased.
            bool buy = entry.CanBePurchased() && currentType != EquipmentTypes.PODIUM;
            if (buy)
            {
                // For an item priced in one currency the larger number is its price: 0 gems and
                // 500 coins shows 500 with the coin icon.
                if (buyCostText is not null)
                    buyCostText.Text = Math.Max(entry.gemCost, entry.coinCost)
                        .ToString(CultureInfo.InvariantCulture);
                if (buyCostIcon is not null)
                    buyCostIcon.Sprite = entry.gemCost > 0 ? gemSprite : coinSprite;
                showChestButton?.SetActive(false);
            }
            buyButton.SetActive(buy);
        }
        if (itemToSelect is not null)
        {
            itemToSelect = null;
            equipFTUE?.SetActive(false);
            // The stat is read before SetStat below overwrites it; the play-mode hint appears only
            // when the earlier value is 3 or less.
            if (PlayerProfile.GetStatInt(PlayerProfileStats.HasPlayedTutorial, 0) <= 3)
                selectPlayModeFTUE?.SetActive(true);
            PlayerProfile.SetStat(
                PlayerProfileStats.HasPlayedTutorial,
                (int)PlayerProfile.TutorialStates.HasEquippedItem
            );
        }
        // Runs for locked items too, since the panel depends on the item having an effect and not
        // on its being owned.
        UpdateTryOutPanel(index);
    }

    /// <summary>Called once the menu fighter wears the saved look again.</summary>
    public static void OnFighterRedressed() => recreatePlayer = false;
}
