using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Audio;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>
/// The rune slots view: the four slots with their runes or the level that opens them, and the five bonuses the
/// equipped runes add up to; a tap on an open slot opens the rune picker for it.
/// </summary>
public sealed class RuneMenu : Component
{
    public Button[] runeButtons = new Button[RuneManager.RUNE_EQUIP_SLOTS];
    public SceneObject[] lockedImages = new SceneObject[RuneManager.RUNE_EQUIP_SLOTS];
    public Label[] lockedLevelNumbers = new Label[RuneManager.RUNE_EQUIP_SLOTS];
    public Transform[] runeParents = new Transform[RuneManager.RUNE_EQUIP_SLOTS];
    public Animator?[] runeAnimators = new Animator?[RuneManager.RUNE_EQUIP_SLOTS];
    public string emptyRuneSprite = "";
    public Colour positiveEffectColour = Colour.Hex("#5FE06A");
    public Colour neutralEffectColour = Colour.Hex("#CFC8EE");
    public Colour negativeEffectColour = Colour.Hex("#FF4D5E");
    public Label? healthPercentText,
        damagePercentText,
        moveSpeedPercentText,
        attackSpeedPercentText,
        magnetStrengthPercentText;
    public string equipAnimName = "Equip";
    public int newlyEquippedRuneIndex = -1;

    /// <summary>The menu's rune picker, which may be hidden when a slot is tapped.</summary>
    public RuneSelection? runeSelection;

    static RuneMenu? s_instance;
    public static RuneMenu? instance => s_instance.OrNone();

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    protected override void OnEnable() => UpdateRuneImages();

    /// <summary>Removes what a rune parent holds and places a copy of the rune model dressed as the rune.</summary>
    public static SceneObject? PlaceRune(Transform parent, Rune rune, bool towardViewer)
    {
        Helpers.RemoveAllChildren(parent);
        string template = Global.settings.runeTemplate;
        if (template.Length == 0 || !Templates.Exists(template))
            return null;
        var copy = Templates.Create(template, parent);
        if (towardViewer)
            // One unit toward the viewer, so the model stands in front of the slot's plate.
            copy.Transform.Position -= copy.Transform.Forward;
        Helpers.SetLayerRecursively(copy, parent.Owner.Layer, includeSelf: true);
        copy.GetComponentInChildren<RuneArt>(true)
            ?.UpdateArt(rune.rarity, rune.colourType, rune.runeListIndex);
        return copy;
    }

    public void UpdateRuneImages()
    {
        int level = PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0);
        for (int i = 0; i < RuneManager.RUNE_EQUIP_SLOTS; i++)
        {
            if (runeParents[i] is { } parent)
                Helpers.RemoveAllChildren(parent);
            int unlock = DefaultVariables.Instance.GetInt(
                "RuneSlotUnlockLevel" + i.ToString(CultureInfo.InvariantCulture)
            );
            bool locked = level < unlock;
            lockedImages[i]?.SetActive(locked);
            if (runeButtons[i] is { } button)
                button.Interactable = !locked;
            if (locked)
            {
                if (lockedLevelNumbers[i] is { } label)
                    // Bound as a term, so a change of language while the page stays open rewrites it.
                    label.SetTerm("RUNES_SLOT_LEVEL", unlock);
                continue;
            }
            if (
                RuneManager.equippedRunes is { } slots
                && slots[i].Length > 0
                && RuneManager.ownedRunesByInstanceId.TryGetValue(slots[i], out var rune)
                && runeParents[i] is { } p
            )
                PlaceRune(p, rune, towardViewer: true);
        }
        var (damage, health, move, attack, magnet) = RuneManager.GetTotalEquippedRuneMults();
        SetTextPercent(damagePercentText, damage);
        SetTextPercent(healthPercentText, health);
        SetTextPercent(moveSpeedPercentText, move);
        SetTextPercent(attackSpeedPercentText, attack);
        SetTextPercent(magnetStrengthPercentText, magnet);
        if (newlyEquippedRuneIndex != -1)
        {
            runeAnimators[newlyEquippedRuneIndex]?.SetTrigger(equipAnimName);
            newlyEquippedRuneIndex = -1;
        }
    }

    /// <summary>Bound to the slot buttons: opens the picker for a slot.</summary>
    public void SetRuneToSelect(int slot)
    {
        (runeSelection ?? RuneSelection.picker)?.SetRuneSlotToUse(slot);
        PanelManager.Instance?.Transition(PanelID.RuneSelect, "On");
        Audio.Play("UI_Select");
        Audio.Play("UI_Rune_Select");
    }

    public void SetRuneImagesEnabled(bool on)
    {
        foreach (var parent in runeParents)
            parent?.Owner.SetActive(on);
    }

    public void SetTextPercent(Label? label, float multiplier)
    {
        if (label is null)
            return;
        float m = multiplier - 1;
        label.Text = RuneSkillDescription.Percent(m, plusForZero: true);
        label.Colour =
            m == 0 ? neutralEffectColour
            : m > 0 ? positiveEffectColour
            : negativeEffectColour;
    }
}
