/*
 * Lets the player fill one rune slot, compare runes and sell them. RuneMenu first calls
 * SetRuneSlotToUse, which works on a still hidden picker, and then opens the panel; OnEnable
 * builds the rows and passes a starting index to RuneSelected. Row numbers and selectedRuneIndex
 * are both positions in RuneManager.ownedRunes, so they shift when a rune leaves that list. A sale
 * runs from SellSelectedRune through a popup to StartSell and ends in SellSucceeded or SellFailed,
 * with its details held in fields. On closing, OnDisable gives the slots view its models back and
 * tells it which slot was just filled.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Audio;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>
/// The rune picker of one slot: a row per rune kind filled with the owned runes, the selected rune beside the one in
/// the slot with their bonus lines, and the equip, unequip and sell buttons.
/// </summary>
public sealed class RuneSelection : PopupItemSelection
{
    /// <summary>
    /// The first shows how many rune kinds exist, the second how many runes are owned; RefreshList
    /// writes both.
    /// </summary>
    public Label? maxRunesText,
        currentRunesText;
    /// <summary>
    /// Template of one bonus line; while it is empty, Lines adds nothing and leaves the parents'
    /// children alone.
    /// </summary>
    public string runeChangeAmountTemplate = "";
    public SceneObject? selectedRuneText;
    public SceneObject? selectedRuneGroup;
    public Label? selectedRuneName,
        selectedRuneType;
    public Transform? selectedRune3DUIParent,
        selectedRuneChangeAmountParent;
    public List<Graphic> selectedRuneRarityColours = [];
    public SceneObject? equippedRuneText;
    public SceneObject? equippedRuneGroup;
    public Label? equippedRuneName,
        equippedRuneType;
    public Transform? equippedRune3DUIParent,
        equippedRuneChangeAmountParent;
    public List<Graphic> equippedRuneRarityColours = [];
    public Button? equipRuneButton;
    public Animator? equipButtonAnimator;
    public CanvasGroup? equipButtonCanvasGroup;
    public SceneObject? unequipRuneButton;
    public Label? selectedRuneSellPrice;
    public Button? sellRuneButton;
    public Animator? sellButtonAnimator;
    public CanvasGroup? sellButtonCanvasGroup;
    /// <summary>
    /// Read through GetRarityColour to tint the graphics in the two rarity lists; the sale message
    /// takes its colours from Global instead.
    /// </summary>
    public Colour commonFieldColour = Colour.Hex("#C9C3E6"),
        rareFieldColour = Colour.Hex("#3FB6FF"),
        legendaryFieldColour = Colour.Hex("#B566FF"),
        mythicFieldColour = Colour.Hex("#FFC83D");
    /// <summary>
    /// Position in the owned list, or -1 when nothing is selected. It keeps its value while the
    /// picker is hidden, so RuneSelected can refresh the row that was marked before.
    /// </summary>
    public int selectedRuneIndex = -1;
    /// <summary>
    /// Must be set before the picker is enabled, because OnEnable uses it to choose the first
    /// selection.
    /// </summary>
    public int runeSlotToUse;
    /// <summary>
    /// Raised by EquipRune and consumed by OnDisable, so the slots view plays its equip animation
    /// only after a rune was put in.
    /// </summary>
    public bool runeEquippedThisSelect;
    /// <summary>
    /// The pending sale: TrySell fills the id, currency and cost, and StartSell reads them when the
    /// popup calls back without arguments.
    /// </summary>
    public string sellPlayfabId = "";
    public CurrencyTypes sellCurrency;
    public int sellCost;
    public string sellName = "";

    /// <summary>The list's edge shrinking, found on the picker's own object on first use.</summary>
    public ShrinkScrollEdgeItems? shrinkScrollEdgeItems;

    /// <summary>Says why the list is empty while no rune is owned.</summary>
    public SceneObject? emptyListHint;

    /// <summary>The upgrades screen's runes tab badge, which the rows' badges report to.</summary>
    static NotiIconWithChildren? runesTabNotiIcon => UIUpgradesScreen.instance?.runesTabNotiIcon;

    /// <summary>
    /// Set when the picker is enabled, so it stays null until the first showing; hiding the picker
    /// does not clear it, destroying it does.
    /// </summary>
    static RuneSelection? s_instance;

    // Held weakly: a picker that was never shown never wakes, so no destroy hook of its own could let it go.
    static readonly WeakReference<RuneSelection?> s_picker = new(null);
    public static RuneSelection? instance => s_instance.OrNone();

    /// <summary>The menu's picker from the moment it is made, shown or not (the slots view opens it).</summary>
    public static RuneSelection? picker =>
        s_picker.TryGetTarget(out var held) ? held.OrNone() : null;

    /// <summary>
    /// Sets the number of rows asked for, which is independent of how many runes are owned.
    /// </summary>
    static int Kinds => RuneStats.Instance.allRunes.Count;
    /// <summary>
    /// The manager's own list rather than a copy made here, so a count or index must be checked
    /// again after anything that changes it.
    /// </summary>
    static List<RuneManager.RuneInstance> Owned => RuneManager.ownedRunes;

    /// <summary>Known from creation: a picker made hidden wakes only when first shown, after a slot was tapped.</summary>
    public RuneSelection() => s_picker.SetTarget(this);

    /// <summary>
    /// Goes through picker rather than instance, so the colours are available before the first
    /// showing. With no picker, or a rarity outside the four, the result is white.
    /// </summary>
    public static Colour GetRarityColour(ItemRarities rarity)
    {
        var s = picker;
        return rarity switch
        {
            ItemRarities.Common => s?.commonFieldColour ?? Colour.White,
            ItemRarities.Rare => s?.rareFieldColour ?? Colour.White,
            ItemRarities.Legendary => s?.legendaryFieldColour ?? Colour.White,
            ItemRarities.Mythic => s?.mythicFieldColour ?? Colour.White,
            _ => Colour.White,
        };
    }

    /// <summary>
    /// The called method clears the parent first and skips multipliers equal to 1, so a rune with
    /// damage 1.1 and the rest at 1 leaves a single line.
    /// </summary>
    void Lines(Transform? parent, Rune r)
    {
        if (parent is not null && runeChangeAmountTemplate.Length > 0)
            RuneSkillDescription.AddListOfRuneSkillDescriptions(
                runeChangeAmountTemplate,
                parent,
                r.damageMult,
                r.healthMult,
                r.moveSpeedMult,
                r.attackSpeedMult,
                r.magnetMult
            );
    }

    /// <summary>
    /// Fills the equipped side from the rune in the slot. It may run before the picker has woken,
    /// so it relies only on fields and static state.
    /// </summary>
    public void SetRuneSlotToUse(int slot)
    {
        runeSlotToUse = slot;
        // For an empty slot the group is hidden and its old name, model and lines stay in place
        // unseen until a filled slot overwrites them.
        if (RuneManager.InSlot(slot) is not { } held)
        {
            equippedRuneGroup?.SetActive(false);
            selectedRuneText?.SetActive(false);
            return;
        }
        equippedRuneGroup?.SetActive(true);
        // This object follows whether the slot holds a rune, while equippedRuneText follows
        // whether a rune is selected in RuneSelected.
        selectedRuneText?.SetActive(true);
        var r = held.rune;
        if (equippedRuneName is not null)
            equippedRuneName.Text = r.ShownName;
        if (equippedRuneType is not null)
            equippedRuneType.Text = r.ShownType;
        if (equippedRune3DUIParent is not null)
            RuneMenu.PlaceRune(equippedRune3DUIParent, r, towardViewer: false);
        foreach (var g in equippedRuneRarityColours)
            g.Colour = GetRarityColour(r.rarity);
        Lines(equippedRuneChangeAmountParent, r);
    }

    /// <summary>
    /// Rows must exist before RuneSelected runs, since it marks the chosen row and presses its
    /// badge.
    /// </summary>
    protected override void OnEnable()
    {
        s_instance = this;
        // OnStartDisable switched these model parents off at the last closing, so they have to be
        // switched on again here.
        selectedRune3DUIParent?.Owner.SetActive(true);
        equippedRune3DUIParent?.Owner.SetActive(true);
        RefreshList(Kinds, runesTabNotiIcon);
        // Hides the models of the slots view while the picker is open; OnDisable shows them again.
        RuneMenu.instance?.SetRuneImagesEnabled(false);
        // RuneSelected returns before drawing lines when there is no valid index, so lines from an
        // earlier opening are removed here.
        if (selectedRuneChangeAmountParent is not null)
            Helpers.RemoveAllChildren(selectedRuneChangeAmountParent);
        RuneSelected(FirstSelection());
        emptyListHint?.SetActive(Owned.Count == 0);
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    public override void RefreshList(int length, NotiIconWithChildren? parentBadge)
    {
        base.RefreshList(length, parentBadge);
        // Rows made since the last look must shrink too.
        (shrinkScrollEdgeItems ??= GetComponent<ShrinkScrollEdgeItems>())?.Initialize();
        if (maxRunesText is not null)
            maxRunesText.Text = Kinds.ToString(CultureInfo.InvariantCulture);
        if (currentRunesText is not null)
            currentRunesText.Text = Owned.Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The slot's own rune, else the rune of the lowest slot holding one, else the first owned rune.</summary>
    int FirstSelection()
    {
        // FindIndex gives -1 when the equipped id is not among the owned runes, and RuneSelected
        // treats that as no selection.
        if (RuneManager.InSlot(runeSlotToUse) is { } own)
            return Owned.FindIndex(r => r.instanceId == own.instanceId);
        for (int s = 0; s < RuneManager.RUNE_EQUIP_SLOTS; s++)
            if (RuneManager.InSlot(s) is { } other)
                return Owned.FindIndex(r => r.instanceId == other.instanceId);
        return Owned.Count > 0 ? 0 : -1;
    }

    /// <summary>
    /// Gives null for an index without a row, which happens when more runes are owned than there
    /// are kinds, or before the list is built.
    /// </summary>
    EquipListItem? Row(int index) =>
        listItems is { } rows && index >= 0 && index < rows.Length ? rows[index] : null;

    /// <summary>
    /// Moves the selection and redraws the selected side. An index outside the owned list, such as
    /// -1, is accepted and shows the empty state.
    /// </summary>
    public void RuneSelected(int index)
    {
        int previous = selectedRuneIndex;
        // Stored before any row refreshes, so a row that asks the picker for the selection sees
        // the new index and the old row can drop its mark.
        selectedRuneIndex = index;
        if (previous >= 0 && previous < Owned.Count)
            Row(previous)?.RefreshSelected();
        if (index < 0 || index >= Owned.Count)
        {
            selectedRuneGroup?.SetActive(false);
            equippedRuneText?.SetActive(false);
            // With nothing selected the equip button is the one shown, but greyed out, since
            // SetButtonsEnabled does not touch the unequip button.
            SetEquipOrUnequip(true);
            SetButtonsEnabled(false);
            return;
        }
        selectedRuneGroup?.SetActive(true);
        equippedRuneText?.SetActive(true);
        SetButtonsEnabled(true);
        if (Row(index) is RuneListItem row)
        {
            row.RefreshSelected();
            row.notiIcon?.ButtonPressed();
        }
        var picked = Owned[index];
        var r = picked.rune;
        if (selectedRuneName is not null)
            selectedRuneName.Text = r.ShownName;
        if (selectedRuneType is not null)
            selectedRuneType.Text = r.ShownType;
        if (selectedRune3DUIParent is not null)
            RuneMenu.PlaceRune(selectedRune3DUIParent, r, towardViewer: false);
        if (selectedRuneSellPrice is not null)
            selectedRuneSellPrice.Text = r.sellPrice.ToString(CultureInfo.InvariantCulture);
        // An empty slot yields null here, which equals no rune's id, so the equip button appears;
        // instance ids are compared because two owned runes can be of the same kind.
        bool inThisSlot = RuneManager.InSlot(runeSlotToUse)?.instanceId == picked.instanceId;
        SetEquipOrUnequip(!inThisSlot);
        foreach (var g in selectedRuneRarityColours)
            g.Colour = GetRarityColour(r.rarity);
        Lines(selectedRuneChangeAmountParent, r);
    }

    public void SetEquipOrUnequip(bool equip)
    {
        equipRuneButton?.Owner.SetActive(equip);
        unequipRuneButton?.SetActive(!equip);
    }

    /// <summary>
    /// Greys the equip and sell buttons together: animator, input and opacity. Disabling also
    /// empties the price, which RuneSelected writes again for the next valid selection.
    /// </summary>
    public void SetButtonsEnabled(bool enabled)
    {
        float alpha = enabled ? 1 : Global.settings.disabledButtonAlpha;
        if (equipButtonAnimator is not null)
            equipButtonAnimator.Enabled = enabled;
        if (equipRuneButton is not null)
            equipRuneButton.Interactable = enabled;
        if (equipButtonCanvasGroup is not null)
            equipButtonCanvasGroup.Alpha = alpha;
        if (sellButtonAnimator is not null)
            sellButtonAnimator.Enabled = enabled;
        if (sellRuneButton is not null)
            sellRuneButton.Interactable = enabled;
        if (sellButtonCanvasGroup is not null)
            sellButtonCanvasGroup.Alpha = alpha;
        if (!enabled && selectedRuneSellPrice is not null)
            selectedRuneSellPrice.Text = "";
    }

    /// <summary>
    /// Does not redraw the slots view itself; the flag makes OnDisable do that, so the equip
    /// animation starts once the picker is gone.
    /// </summary>
    public void EquipRune()
    {
        if (selectedRuneIndex < 0 || selectedRuneIndex >= Owned.Count)
            return;
        RuneManager.EquipRune(runeSlotToUse, Owned[selectedRuneIndex].instanceId);
        Audio.Play("UI_Rune_Spawn");
        runeEquippedThisSelect = true;
    }

    /// <summary>
    /// Redraws the slots view at once, because OnDisable does so only after an equip.
    /// </summary>
    public void UnequipRune()
    {
        RuneManager.UnequipRune(runeSlotToUse);
        RuneMenu.instance?.UpdateRuneImages();
        Audio.Play("UI_Select");
    }

    static string Hex(Colour c) => Global.HexRgba(c);

    public void SellSelectedRune()
    {
        if (selectedRuneIndex < 0 || selectedRuneIndex >= Owned.Count)
            return;
        // The equipped marks are hidden while the sale popup is up; SellPopupRemoved brings them
        // back on every way out of the sale.
        if (listItems is { } rows)
            foreach (var row in rows)
                (row as RuneListItem)?.equippedHierarchy?.SetActive(false);
        var r = Owned[selectedRuneIndex].rune;
        TrySell(
            Owned[selectedRuneIndex].instanceId,
            CurrencyTypes.Gems,
            r.sellPrice,
            "SELL RUNE?",
            "ARE YOU SURE YOU WANT TO SELL YOUR <color=#"
                + Hex(Global.GetRarityColour(r.rarity))
                + ">"
                + r.name
                + "</color> FOR <color=#"
                + Hex(Global.settings.textColorGem)
                + ">"
                + (selectedRuneSellPrice?.Text ?? "")
                + " GEMS</color>?"
        );
    }

    /// <summary>
    /// Without a menu or popup controller nothing is queued, so the confirmation that leads to
    /// StartSell does not appear.
    /// </summary>
    static void Queue(PopupInfo popup) =>
        MenuManager.instance?.popupController?.PopupOrQueue(popup, true);

    public void TrySell(
        string instanceId,
        CurrencyTypes currency,
        int cost,
        string title,
        string message
    )
    {
        sellPlayfabId = instanceId;
        sellCurrency = currency;
        sellCost = cost;
        Queue(
            new PopupInfo(
                title,
                null,
                message,
                "YES",
                PopupIDs.Default,
                StartSell,
                SellPopupRemoved,
                null
            )
        );
        Audio.Play("UI_Select");
    }

    /// <summary>
    /// Runs only as the popup's callback and sends what TrySell stored, not the current selection.
    /// </summary>
    public void StartSell() =>
        SaveGameBase<SaveGameInventory>.Instance.SellInventoryItem(
            sellCurrency,
            sellCost,
            sellPlayfabId,
            SellSucceeded,
            SellFailed
        );

    public void SellSucceeded()
    {
        // Checked before OnRuneSold changes the manager's state, while the slot can still be
        // matched to the sold id.
        if (RuneManager.InSlot(runeSlotToUse)?.instanceId == sellPlayfabId)
            equippedRuneGroup?.SetActive(false);
        RuneManager.OnRuneSold(selectedRuneIndex);
        Audio.Play("UI_Rune_Sell");
        // If the last of three runes was sold, index 2 becomes 1; if no rune is left, it becomes
        // -1 and RuneSelected shows the empty state.
        if (selectedRuneIndex >= Owned.Count)
            selectedRuneIndex = Owned.Count - 1;
        // Runes behind the sold one move up a place, so rows from that index on are filled again;
        // Math.Max keeps the start at 0 when the index is -1.
        if (listItems is { } rows)
            for (int i = Math.Max(selectedRuneIndex, 0); i < rows.Length; i++)
                rows[i].Populate(i, runesTabNotiIcon);
        RefreshList(Kinds, runesTabNotiIcon);
        RuneSelected(selectedRuneIndex);
        RuneMenu.instance?.UpdateRuneImages();
        if (currentRunesText is not null)
            currentRunesText.Text = Owned.Count.ToString(CultureInfo.InvariantCulture);
        emptyListHint?.SetActive(Owned.Count == 0);
        SellPopupRemoved();
    }

    public void SellFailed() =>
        Queue(
            PopupInfo.Notice(
                "SELL FAILED!",
                "THERE WAS A PROBLEM SELLING YOUR RUNE.",
                "OK",
                SellPopupRemoved
            )
        );

    /// <summary>Shows the equipped marks again once the sale's popup is gone.</summary>
    public void SellPopupRemoved()
    {
        if (listItems is not { } rows || RuneManager.equippedRunes is not { } slots)
            return;
        // This only switches marks on and relies on SellSelectedRune having switched them off.
        // Positions are looked up afresh, as a sale may have shifted them.
        foreach (var id in slots)
        {
            if (id.Length == 0)
                continue;
            // One row per kind: more owned runes than kinds leaves the extra ones without a row.
            int i = Owned.FindIndex(r => r.instanceId == id);
            if (i >= 0 && i < rows.Length)
                (rows[i] as RuneListItem)?.equippedHierarchy?.SetActive(true);
        }
    }

    /// <summary>The start of the closing transition: the models go first, so none hangs over the fading panel.</summary>
    public void OnStartDisable()
    {
        selectedRune3DUIParent?.Owner.SetActive(false);
        equippedRune3DUIParent?.Owner.SetActive(false);
        if (listItems is { } rows)
            foreach (var row in rows)
                (row as RuneListItem)?.rune3DUIParent?.Owner.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (RuneMenu.instance is not { } menu)
            return;
        menu.SetRuneImagesEnabled(true);
        if (!runeEquippedThisSelect)
            return;
        runeEquippedThisSelect = false;
        // Must be set before UpdateRuneImages, which triggers that slot's equip animation and
        // resets the index to -1.
        menu.newlyEquippedRuneIndex = runeSlotToUse;
        menu.UpdateRuneImages();
    }

    /// <summary>Bound to the picker's close, equip and unequip buttons: the picker shows a change only on reopening.</summary>
    public void Close()
    {
        OnStartDisable();
        // Where no panel manager knows this screen, the picker's object is switched off directly.
        if (PanelManager.Instance is { } panels && panels.HasScreen(PanelID.RuneSelect))
            panels.DisableScreen(PanelID.RuneSelect);
        else
            Owner.SetActive(false);
    }
}
