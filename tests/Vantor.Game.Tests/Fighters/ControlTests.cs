/*
 * Drives the on-screen controls as a finger would, by calling their pointer methods, and checks
 * the result on the local fighter, the stick and the HUD. Tests that use Controls create the local
 * fighter first, then get a HUD, an aim stick and an ability button that have run one tick. A
 * typical case presses, waits, drags and releases, changing the HUD's state between the steps to
 * see which step is refused. Shared statics such as the emote list and the ability stats are
 * restored in finally blocks.
 */
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Fighters;

public sealed class ControlTests : IDisposable
{
    public ControlTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    /// <summary>
    /// The stick is built before the button because the button holds a reference to it. The button
    /// sits at (5, 0), so presses in the tests are given around that point. The closing tick lets
    /// the new components start before anything touches them.
    /// </summary>
    static (VirtualStick aim, AbilityButton button, HUDManager hud) Controls()
    {
        var hud = Engine
            .Build(() => new SceneObject("HUD").WithComponent<HUDManager>(_ => { }))
            .GetComponent<HUDManager>()!;
        var aim = Engine
            .Build(() =>
            {
                var o = new SceneObject("Aim");
                var knob = new SceneObject("Knob", o);
                var s = o.AddComponent<VirtualStick>();
                s.stickType = VirtualStick.StickTypes.AbilityOrPickupAim;
                s.stickImage = knob;
                return o;
            })
            .GetComponent<VirtualStick>()!;
        var button = Engine
            .Build(() =>
            {
                var o = new SceneObject("Ability1");
                o.Transform.Position = new Vector3(5, 0, 0);
                var b = o.AddComponent<AbilityButton>();
                b.abilityNum = 1;
                b.virtualStick = aim;
                return o;
            })
            .GetComponent<AbilityButton>()!;
        FighterRig.Tick();
        return (aim, button, hud);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Any_release_of_an_aiming_button_puts_its_stick_away_and_only_an_unblocked_one_casts(
        bool pausedAtRelease,
        bool casts
    )
    {
        var me = FighterRig.Local(Vector3.Zero);
        me.abilityComponent!.SetSelectedAbilities(EAbilityType.Fireball, EAbilityType.Dash);
        var (aim, button, hud) = Controls();
        button.abilityType = EAbilityType.Fireball;
        button.OnPointerDown(new Vector2(5, 0));
        // The hold turns the press into an aim. Without it the drags would count as part of a
        // quick tap and the button would stay in TouchedDown, as the quick tap test shows.
        FighterRig.Seconds(0.3f);
        button.OnDrag(new Vector2(5, 1));
        button.OnDrag(new Vector2(5, 2));
        Assert.Equal(VirtualStickRelay.VirtualStickStates.Dragging, button.virtualStickState);
        Assert.True(aim.IsVisible);
        // Pausing comes only after the aim is under way, so the release alone is refused. The
        // stick must still be hidden and its direction cleared, or it would be left on screen with
        // an old aim.
        hud.paused = pausedAtRelease;
        button.OnPointerUp(new Vector2(5, 2));
        Assert.Equal(VirtualStickRelay.VirtualStickStates.Idle, button.virtualStickState);
        Assert.False(aim.IsVisible);
        Assert.Equal(Vector2.Zero, aim.direction);
        Assert.Equal(casts, me.abilityComponent.bIsPerformingAbility);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void With_the_buttons_off_only_a_button_whose_own_group_ignores_the_area_casts(
        bool ignoresArea,
        bool casts
    )
    {
        // The try-out dims the whole button area and singles out the ability buttons through their groups.
        var me = FighterRig.Local(Vector3.Zero);
        me.abilityComponent!.SetSelectedAbilities(EAbilityType.SpinAttack, EAbilityType.SpinAttack);
        var (_, button, hud) = Controls();
        button.abilityType = EAbilityType.SpinAttack;
        // The group sits on the button itself, and IgnoreParentGroups is the only thing that
        // differs between the rows. The same skill fills both slots, so the outcome doesn't depend
        // on which slot the button serves.
        button.Owner.AddComponent<CanvasGroup>().IgnoreParentGroups = ignoresArea;
        hud.buttonsEnabled = false;
        button.OnPointerDown(new Vector2(5, 0));
        FighterRig.Tick();
        button.OnPointerUp(new Vector2(5, 0));
        Assert.Equal(casts, me.abilityComponent!.bIsPerformingAbility);
    }

    [Fact]
    public void An_emote_bubble_follows_its_fighter_and_goes_after_its_display_time()
    {
        const string template = "TestEmoteBubble";
        // Templates are registered by name and may outlast this test, so the name is registered
        // only if it isn't there yet.
        if (!Templates.Exists(template))
            Templates.Register(
                template,
                () =>
                {
                    var o = new SceneObject(template);
                    o.AddComponent<Emote>().displayTime = 0.5f;
                    return o;
                }
            );
        var view = new SceneObject("Camera");
        // The rotation has to be set first, because the position is worked out from the forward
        // direction it gives. Stepping back 30 units along that direction puts the world origin in
        // the middle of the view.
        view.Transform.LocalRotation = VMath.Euler(60, 0, 0);
        view.Transform.LocalPosition = -view.Transform.Forward * 30;
        view.AddComponent<Vantor.Platform.Rendering.Camera>().OrthographicSize = 12;
        var me = FighterRig.Local(Vector3.Zero);
        var (_, _, hud) = Controls();
        hud.spawnContainer = new SceneObject("Spawn", hud.Owner).Transform;
        var saved = Global.settings.emotes;
        // The list holds one template, so index 0 in RpcAddEmote always means the half-second
        // bubble made above.
        Global.settings.emotes = [template];
        try
        {
            me.RpcAddEmote(0);
            var bubble = hud.spawnContainer.Owner.GetComponentInChildren<Emote>(true);
            Assert.NotNull(bubble);
            Assert.Equal(FighterRig.Body(me), bubble!.playerToTrack);
            // It hangs over the overhead bar, which rises as the body grows, so the name stays in sight.
            var body = FighterRig.Body(me);
            // The body grows after the bubble has appeared, so a position worked out once at spawn
            // would fail. The expected place is derived afresh from the bar anchor plus the
            // fighter's emote offset.
            body.Transform.LocalScale = new Vector3(2);
            FighterRig.Tick();
            var at = UiPlacement.GetAnchored(bubble.Transform);
            var bar = HudSpace.WorldToCanvas(body.BarAnchor);
            Assert.True(bar.Y > HudSpace.WorldToCanvas(body.Transform.Position).Y);
            Assert.Equal(bar + me.emotesOffset, at);
            // A second emote while the first is showing must not leave two bubbles in the
            // container.
            me.RpcAddEmote(0);
            Assert.Single(hud.spawnContainer.Children);
            FighterRig.Seconds(1);
            Assert.False(me.isPlayingEmote);
            Assert.Empty(hud.spawnContainer.Children);
        }
        finally
        {
            Global.settings.emotes = saved;
        }
    }

    [Fact]
    public void The_attack_buttons_charge_shows_on_the_local_fighters_bar_and_its_reset_empties_it()
    {
        var me = FighterRig.Local(Vector3.Zero);
        // Three charge images are enough to show the three cases: below, at and above the current
        // charge.
        var bar = Engine.Build(() =>
        {
            var root = Ui.Create("Bar");
            var b = root.Owner.AddComponent<StatsBar>();
            for (var i = 0; i < 3; i++)
                b.chargeBars.Add(Ui.Create("Charge" + i, root.Owner).Owner.AddComponent<Image>());
            return b;
        });
        me.statsBar = bar;
        var button = Engine
            .Build(() => new SceneObject("Attack").WithComponent<AttackButton>(_ => { }))
            .GetComponent<AttackButton>()!;
        FighterRig.Tick();
        // Reads the images anew on each call, so every assertion sees the current fills.
        float[] Fills() => [.. bar.chargeBars.Select(b => b.FillAmount)];

        // Bars before the given index are full, the bar at the index takes the fraction, and later
        // ones are empty: index 1 with 0.5 gives 1, 0.5, 0. Reset returns the index to -1, as 0
        // would already name the first bar.
        button.SetChargeProgress(1, 0.5f);
        Assert.Equal([1f, 0.5f, 0f], Fills());
        button.SetChargeProgress(2, 0.25f);
        Assert.Equal([1f, 1f, 0.25f], Fills());
        button.ResetChargeAnim();
        Assert.Equal([0f, 0f, 0f], Fills());
        Assert.Equal(-1, button.chargeIdx);
    }

    [Fact]
    public void An_ability_button_takes_the_skill_effect_level_chosen_after_it_started()
    {
        var me = FighterRig.Local(Vector3.Zero);
        me.abilityComponent!.SetSelectedAbilities(EAbilityType.Fireball, EAbilityType.Dash);
        // The stats table is static, and the test needs an entry for Fireball in it. Whether the
        // entry was added here is remembered, so that cleanup removes only its own entry and
        // otherwise just sets the level to 0.
        var stats = Vantor.Game.Progression.MetaAbilitiesStats.sortedStats;
        var key = (byte)EAbilityType.Fireball;
        var added = !stats.ContainsKey(key);
        if (added)
            stats[key] = new Vantor.Game.Progression.MetaAbilitiesStats.MetaAbilityStats
            {
                type = key,
            };
        try
        {
            var (_, button, _) = Controls();
            Assert.Equal(AbilityButton.Icon(EAbilityType.Fireball, 0), button.currentIcon);
            // The level is given as 3 while the expected icon has index 2, one less. The button
            // was already running with icon 0, so the tick below must make it notice the change.
            me.TryUseSkillEffect(EAbilityType.Fireball, "NoSuchItem", 3);
            FighterRig.Tick();
            Assert.Equal(AbilityButton.Icon(EAbilityType.Fireball, 2), button.currentIcon);
        }
        finally
        {
            if (added)
                stats.Remove(key);
            else
                stats[key].effectLevel = 0;
        }
    }

    [Theory]
    [InlineData(false, false, false, false, true)]
    [InlineData(true, false, false, false, false)]
    [InlineData(false, true, false, false, false)]
    [InlineData(false, false, true, false, false)]
    [InlineData(false, false, false, true, false)]
    public void The_pickup_button_uses_a_charge_only_on_the_release_that_ends_an_accepted_press(
        bool pausedAtPress,
        bool pausedAtRelease,
        bool overCancelZone,
        bool buttonsOffAtRelease,
        bool uses
    )
    {
        // The cancel button is left at its default place, and the release comes at the zero point.
        // It is built only for the row that needs it, since the other rows release at that same
        // point.
        if (overCancelZone)
            Engine.Build(() =>
                new SceneObject("Cancel").WithComponent<CancelStickAimButton>(_ => { })
            );
        // The pickup figures are loaded from the sheet before the bomb is picked up, because its
        // number of charges comes from them. Null cells become empty strings to give the parser
        // plain string rows.
        Vantor.Game.Match.PickupStats.GetConfigData([
            .. FighterRig.Sheet("PickupStats")!.Select(r => r.Select(c => c ?? "").ToArray()),
        ]);
        var me = FighterRig.Local(Vector3.Zero);
        var (aim, _, hud) = Controls();
        var button = Engine
            .Build(() =>
            {
                var o = new SceneObject("Pickup");
                var b = o.AddComponent<PickupButton>();
                b.virtualStick = aim;
                b.nameLabel = new SceneObject("Name", o).AddComponent<Vantor.Platform.UI.Label>();
                b.chargesHierarchy = new SceneObject("Badge", o);
                b.chargesLabel = new SceneObject(
                    "Count",
                    b.chargesHierarchy
                ).AddComponent<Vantor.Platform.UI.Label>();
                return o;
            })
            .GetComponent<PickupButton>()!;
        var bomb = Engine
            .Build(() =>
                new SceneObject("Bomb").WithComponent<Vantor.Game.Match.PickupBomb>(_ => { })
            )
            .GetComponent<Vantor.Game.Match.PickupBomb>()!;
        // The bomb is picked up after the button exists, so its labels must follow the change.
        // More than one charge is required so that the fighter still holds the bomb after a single
        // use and the badge has a count to show.
        Assert.True(me.TryPickupItem(bomb));
        var charges = me.pickupCharges;
        Assert.True(charges > 1, "the shipped bomb carries several charges");
        Assert.Equal(charges.ToString(), button.chargesLabel!.Text);
        Assert.True(button.chargesHierarchy!.ActiveSelf);
        Assert.Equal(bomb.pickupName, button.nameLabel!.Text);

        // A pause at the press means no aim ever starts. Lifting the pause before the release
        // doesn't help: that release ends no accepted press and must cost no charge.
        hud.paused = pausedAtPress;
        button.OnPointerDown(Vector2.Zero);
        Assert.Equal(!pausedAtPress, button.IsAim);
        // While a bomb is held, its marker lies the throw distance ahead of the fighter.
        Assert.Equal(!pausedAtPress, button.bombRange.OrNone() is not null);
        if (button.bombRange.OrNone() is { } marker)
            Assert.Equal(button.bombthrowDistance, marker.Transform.LocalPosition.Length(), 2);
        FighterRig.Seconds(0.3f);
        hud.paused = pausedAtRelease;
        // A stun while aiming switches the gameplay buttons off.
        if (buttonsOffAtRelease)
            hud.SetButtonsEnabled(false);
        // However the release turns out, the aim, the stick and the marker must all be gone
        // afterwards; only the charge count depends on the row.
        button.OnPointerUp(Vector2.Zero);
        Assert.False(button.IsAim);
        Assert.False(aim.IsVisible);
        Assert.True(button.bombRange.OrNone() is null);
        Assert.Equal(uses ? charges - 1 : charges, me.pickupCharges);
        Assert.Equal(me.pickupCharges.ToString(), button.chargesLabel.Text);
    }

    [Fact]
    public void A_drag_steers_the_aim_by_direction_only_and_the_knob_stays_on_its_pad()
    {
        FighterRig.Local(Vector3.Zero);
        var (aim, _, _) = Controls();
        aim.readyToBeClicked = true;
        // Centring the stick on the origin makes the dragged point equal to the offset. The drag
        // of (10, 0) is 10 units long yet gives the direction (1, 0), so its length has no effect
        // on the aim, and the knob stops at the pad's radius.
        aim.RecenterOnNewPosition(Vector3.Zero);
        aim.DragCallback(new Vector2(10, 0));
        Assert.Equal(new Vector2(1, 0), aim.direction);
        Assert.Equal(
            new Vector3(1, 0, 0),
            PlayerController.localInstance!.abilityOrPickupChargeDirection
        );
        Assert.Equal(aim.padRadius, aim.stickImage!.Transform.Position.Length(), 3);
    }

    [Fact]
    public void A_quick_tap_keeps_the_facing_as_its_aim_and_never_drags()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var body = FighterRig.Body(me);
        // The fighter is turned by 90 degrees so that its facing differs from the unrotated
        // forward, which a forgotten update could otherwise match by chance.
        body.Transform.Rotation = VMath.Euler(0, 90, 0);
        var (aim, button, _) = Controls();
        button.OnPointerDown(new Vector2(4, 1));
        // The drag follows the press with no tick between them, so no hold time has passed and it
        // must not start an aim, even though the finger moved.
        button.OnDrag(new Vector2(6, 3));
        Assert.Equal(VirtualStickRelay.VirtualStickStates.TouchedDown, button.virtualStickState);
        var facing = body.Transform.Forward;
        Assert.True(Vector3.Distance(facing, me.abilityOrPickupChargeDirection) < 1e-4f);
        Assert.Equal(Vector2.Zero, aim.direction);
        button.OnPointerUp(new Vector2(6, 3));
        Assert.Equal(VirtualStickRelay.VirtualStickStates.Idle, button.virtualStickState);
    }

    [Fact]
    public void The_drag_hint_circles_until_the_first_drag_of_the_move_stick_then_hides()
    {
        // The move stick has to exist for the hint, since its first drag is what hides it.
        var move = FighterRig.MoveStick();
        var hint = Engine
            .Build(() =>
            {
                var o = new SceneObject("Hint");
                var centre = new SceneObject("Centre", o);
                var hand = new SceneObject("Hand", o);
                hand.Transform.Position = new Vector3(1, 0, 0);
                var r = o.AddComponent<Rotate_test>();
                r.target = centre.Transform;
                r.targetHand = hand.Transform;
                return o;
            })
            .GetComponent<Rotate_test>()!;
        FighterRig.Seconds(0.9f);
        var hand = hint.targetHand!.Position;
        // The hand starts at (1, 0, 0), one unit from the centre, and must keep that distance
        // while circling. A height above 0.5 means it has turned by between 30 and 150 degrees, so
        // it moved and went upwards first.
        Assert.Equal(1, hand.Length(), 3);
        Assert.True(hand.Y > 0.5f, $"hand at {hand}");
        move.readyToBeClicked = true;
        move.OnDrag(new Vector2(1, 1));
        Assert.False(hint.Owner.ActiveSelf);
        // The callback is static and would outlive the hint, so it must be cleared once the hint
        // has hidden itself.
        Assert.Null(VirtualStick.OnDragCallback);
    }
}
