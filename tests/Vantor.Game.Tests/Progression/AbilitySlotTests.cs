/*
 * Checks which abilities end up in the player's two slots after reading saved choices, confirming
 * the equipment popup or picking in the loadout menu. Each test creates a ProgressionRig first,
 * acts through the popup or menu, and reads the result back with
 * SelectionMenuAbility.GetCurrentAbility, whose slots are numbered 1 and 2. The expected slots
 * rest on the defaults, Dash and Fireball, wherever nothing was saved before.
 */
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Progression;

public sealed class AbilitySlotTests
{
    [Fact]
    public void Slots_default_to_dash_and_fireball_and_read_saved_indexes()
    {
        using var rig = new ProgressionRig();
        Assert.Equal(
            (AbilityTypes.Dash, AbilityTypes.Fireball),
            (SelectionMenuAbility.GetCurrentAbility(1), SelectionMenuAbility.GetCurrentAbility(2))
        );
        PlayfabPrefs.SetInt("abilityChoice1", 4, true);
        Assert.Equal(AbilityTypes.SpinAttack, SelectionMenuAbility.GetCurrentAbility(1));
        var e = Assert.Throws<ArgumentOutOfRangeException>(() =>
            SelectionMenuAbility.GetCurrentAbility(3)
        );
        Assert.Contains("Invalid ability '3' - expected 1 or 2", e.Message);
    }

    /// <summary>
    /// Only two different real offers fill both slots at once. With no weapon offer, or the same
    /// ability offered twice, Dash stays in slot 1 and the one offer goes to slot 2.
    /// </summary>
    [Theory]
    // Weapon and pack offers, then the slots after the first page's confirm (or the second page's slot-2 button).
    [InlineData(AbilityTypes.Hook, AbilityTypes.Slam, AbilityTypes.Hook, AbilityTypes.Slam)]
    [InlineData(AbilityTypes.NONE, AbilityTypes.Slam, AbilityTypes.Dash, AbilityTypes.Slam)]
    [InlineData(AbilityTypes.Hook, AbilityTypes.Hook, AbilityTypes.Dash, AbilityTypes.Hook)]
    public void The_change_popup_never_puts_one_ability_in_both_slots(
        byte weapon,
        byte pack,
        byte slot1,
        byte slot2
    )
    {
        using var rig = new ProgressionRig();
        var popup = new SceneObject("Popup").AddComponent<EquipmentChangeAbilityUI>();
        popup.secondUI = new SceneObject("Second");
        (popup.pair1, popup.pair2) = (new SceneObject("Pair1"), new SceneObject("Pair2"));
        popup.message = new SceneObject("Message").AddComponent<Label>();
        popup.InitData(weapon, pack);
        // The question and the rows show only what is offered: no "both" and no empty arrow for a single offer.
        bool both = slot1 != AbilityTypes.Dash;
        Assert.Equal(
            both ? EquipmentChangeAbilityUI.BothTerm : EquipmentChangeAbilityUI.SingleTerm,
            popup.message.Term
        );
        // The first row needs a weapon offer that differs from the pack's; the pack's row shows in
        // each case.
        Assert.Equal(
            (both || weapon != AbilityTypes.NONE && weapon != pack, true),
            (popup.pair1.ActiveSelf, popup.pair2.ActiveSelf)
        );
        popup.ReplaceAllAbility();
        // With a single offer the confirm leads to the second page, where the player chooses the
        // slot to replace; with two offers this is skipped.
        if (popup.secondUI.ActiveSelf)
            popup.ReplaceSingleAbility(2);
        Assert.Equal(
            (slot1, slot2),
            (SelectionMenuAbility.GetCurrentAbility(1), SelectionMenuAbility.GetCurrentAbility(2))
        );
    }

    [Fact]
    public void The_loadout_puts_a_picked_ability_in_the_slot_being_set_only()
    {
        using var rig = new ProgressionRig();
        var menu = new SceneObject("Abilities").AddComponent<SelectionMenuAbility>();
        // False makes slot 2 the one being set, so the picks below must leave slot 1 alone.
        menu.SetSettingFirstAbility(false);
        // Dash is in the other slot: nothing changes.
        menu.ItemSelected(AbilityTypes.Dash - 1, false);
        // ItemSelected takes a list index one below the ability's type, hence the - 1 in these
        // calls.
        Assert.Equal(AbilityTypes.Fireball, SelectionMenuAbility.GetCurrentAbility(2));
        menu.ItemSelected(AbilityTypes.Hook - 1, false);
        Assert.Equal(
            (AbilityTypes.Dash, AbilityTypes.Hook),
            (SelectionMenuAbility.GetCurrentAbility(1), SelectionMenuAbility.GetCurrentAbility(2))
        );
        // Trying an ability out must not save it: slot 2 keeps Hook.
        menu.TrialAbility(AbilityTypes.Slam - 1);
        Assert.Equal(AbilityTypes.Hook, SelectionMenuAbility.GetCurrentAbility(2));
    }
}
