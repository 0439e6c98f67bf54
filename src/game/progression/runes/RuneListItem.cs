/*
 * Draws one place of the rune picker from RuneManager's owned list and reports clicks to
 * RuneSelection. Populate sets up the whole row as filled or empty, while RefreshSelected updates
 * only the selection and the equipped marker. The row keeps a list position, not an instance id,
 * so selling an earlier rune changes which rune it stands for and the row needs populating again.
 */
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Audio;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>One row of the rune picker: an owned rune (filled from the top) or an empty place.</summary>
public sealed class RuneListItem : EquipListItem
{
    public Button? selectButton;
    public SceneObject? equippedHierarchy;
    public SceneObject? filledHierarchy,
        emptyHeirarchy;
    public CanvasGroup? canvasGroup;
    public Animator? animator;
    public List<Graphic> rarityColours = [];
    public Transform? rune3DUIParent;
    public float filledAlpha = 1;
    public float emptyAlpha = 0.45f;
    public NotiIconWithCatalogItem? notiIcon;

    /// <summary>
    /// With 5 owned runes, indices 0 to 4 are filled and 5 onwards are empty.
    /// </summary>
    bool Owned => index < RuneManager.ownedRunes.Count;

    public override void Populate(int index, NotiIconWithChildren? parentBadge)
    {
        base.Populate(index, parentBadge);
        // Tests the inherited index, not the parameter, hence after the base call. Both branches
        // set the same switches to opposite values, so a row can change between filled and empty.
        if (!Owned)
        {
            if (rune3DUIParent is not null)
                Core.Helpers.RemoveAllChildren(rune3DUIParent);
            if (selectButton is not null)
                selectButton.Enabled = false;
            equippedHierarchy?.SetActive(false);
            filledHierarchy?.SetActive(false);
            emptyHeirarchy?.SetActive(true);
            if (canvasGroup is not null)
                canvasGroup.Alpha = emptyAlpha;
            if (animator is not null)
                animator.Enabled = false;
            return;
        }
        var rune = RuneManager.ownedRunes[index].rune;
        if (rune3DUIParent is not null)
            RuneMenu.PlaceRune(rune3DUIParent, rune, towardViewer: true);
        if (selectButton is not null)
            selectButton.Enabled = true;
        // Matched by instance id, so two runes of one kind are marked separately.
        equippedHierarchy?.SetActive(RuneManager.IsOwnedRuneAtIndexEquipped(index));
        filledHierarchy?.SetActive(true);
        emptyHeirarchy?.SetActive(false);
        if (canvasGroup is not null)
            canvasGroup.Alpha = filledAlpha;
        if (animator is not null)
            animator.Enabled = true;
        var colour = RuneSelection.GetRarityColour(rune.rarity);
        foreach (var g in rarityColours)
            g.Colour = colour;
        notiIcon?.Init(parentBadge, rune.itemId);
    }

    /// <summary>Bound to the row's select button.</summary>
    public override void IconSelected()
    {
        RuneSelection.instance?.RuneSelected(index);
        Audio.Play("UI_SelectItem");
    }

    /// <summary>
    /// Without a RuneSelection the comparison is with null, so the row counts as unselected.
    /// </summary>
    public override bool ShouldBeSelected() => RuneSelection.instance?.selectedRuneIndex == index;

    public override void RefreshSelected()
    {
        base.RefreshSelected();
        // Comes after the base call so the model ends up active whatever that call did.
        rune3DUIParent?.Owner.SetActive(true);
        if (Owned)
            equippedHierarchy?.SetActive(RuneManager.IsOwnedRuneAtIndexEquipped(index));
    }
}
