/*
 * Checks how a fighter's model is dressed and animated through ArtContainer: eyes, hit flash,
 * death bursts, friend-or-foe tint, weapon growth, view bound and item holders. Model builds the
 * art alone, while the flash and slam ring tests spawn whole fighters through FighterRig, because
 * those effects depend on the match or on whose fighter it is. EquipItems is the centre of the
 * later tests: it hangs a holder on a locator of the body and the item inside that holder. Recycle
 * pools and Global.settings are static, so the tests that depend on them reset or restore them.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Tests.Fighters;

public sealed class FighterArtTests : IDisposable
{
    public FighterArtTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    static ArtContainer Model() =>
        Engine.Build(() => Templates.Create("FighterArt")).GetComponent<ArtContainer>()!;

    /// <summary>
    /// The offset of an animated node selects the eye cell: no offset is cell 0, and steps along x
    /// or y pick the others. The last row is slightly off the one before it and still gives cell 4,
    /// so the match has to allow some tolerance.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(-0.0033f, 0f, 1)]
    [InlineData(-0.0066f, 0f, 2)]
    [InlineData(0f, -0.0033f, 3)]
    [InlineData(-0.33f, -0.33f, 4)]
    [InlineData(-0.31f, -0.36f, 4)]
    public void An_eye_expression_shows_once_its_node_has_held_it_for_two_updates(
        float x,
        float y,
        int cell
    )
    {
        var art = Model();
        // Both components are switched off so that the two updates below are the only ones counted
        // and no clip moves the nodes in between.
        art.Enabled = false;
        art.GetComponentInChildren<AnimateAtImportedFramerate>(true)!.Enabled = false;
        var eyes = art.eyeCells;
        foreach (var node in art.eyesAnimController)
            node.LocalPosition = new Vector3(x, y, 0);

        art.UpdateEyeExpressions();
        // The first update only notes the new expression, so cell 0 is still shown. The case that
        // expects 0 has no change to wait for and is left out.
        if (cell != 0)
            Assert.All(eyes, e => Assert.Equal(0, e!.shown));
        art.UpdateEyeExpressions();
        Assert.All(eyes, e => Assert.Equal(cell, e!.shown));
        Assert.All(eyes, e => Assert.Single(e!.cells, c => c!.ActiveSelf));
    }

    [Theory]
    [InlineData("Stun", 2)]
    [InlineData("Death", 3)]
    [InlineData("Attack1", 1)]
    public void The_clips_put_on_their_face(string trigger, int cell)
    {
        var art = Model();
        art.animator!.SetTrigger(trigger);
        // Long enough for the clip to move the eye nodes and for the expression to be held over
        // two updates.
        FighterRig.Seconds(0.12f);
        Assert.All(art.eyeCells, e => Assert.Equal(cell, e!.shown));
    }

    /// <summary>
    /// Reports a flash when, one tick after the hit, at least one renderer under the body has a
    /// flash colour that isn't fully transparent.
    /// </summary>
    static bool Flashes(Player body)
    {
        body.artContainer!.OnHit(false);
        FighterRig.Tick();
        return body.Owner.GetComponentsInChildren<MeshRenderer>(true).Any(r => r.Flash.A > 0);
    }

    [Theory]
    [InlineData(PhotonGameController.GameStates.Gameplay, true)]
    [InlineData(PhotonGameController.GameStates.ReadyForFight, false)]
    [InlineData(PhotonGameController.GameStates.Countdown, false)]
    public void Only_a_model_dressed_in_play_flashes_when_hit(
        PhotonGameController.GameStates state,
        bool flashes
    )
    {
        var match = Engine.Build(() =>
            new SceneObject("Match").WithComponent<PhotonGameController>(_ => { })
        );
        // Set before the fighter is spawned, because the state at the time of dressing decides
        // whether the model will flash.
        match.GetComponent<PhotonGameController>()!.gameState = state;
        var me = FighterRig.Local(Vector3.Zero);
        var body = FighterRig.Body(me);
        Assert.Equal(flashes, Flashes(body));

        // Dressed again once the match is under way, it flashes.
        match.GetComponent<PhotonGameController>()!.gameState = PhotonGameController
            .GameStates
            .Gameplay;
        // Dressing the same equipment again under the new state is what turns the flash on for a
        // model first dressed before play.
        me.RefreshBlob(me.equip);
        FighterRig.Seconds(0.3f);
        Assert.True(Flashes(body));
    }

    [Fact]
    public void A_coloured_death_burst_goes_back_to_its_pool_and_an_uncoloured_one_is_removed()
    {
        // The pools are static and keyed by template, so bursts left by another test would break
        // the single-instance checks below.
        ArtContainer.ResetRecyclePools();
        var art = Model();
        var colour = new UnlockableColour
        {
            innerMaterial = new Material(Colour.White),
            outerMaterial = new Material(Colour.White),
        };

        art.SpawnDeathParticles(colour);
        var pool = ArtContainer.pfxPools[art.deathPFXTemplate!];
        var first = Assert.Single(pool.Instances);
        FighterRig.Seconds(1.5f);
        // Still existing but inactive, and listed in the pool: the burst was put away for reuse,
        // not destroyed.
        Assert.False(first.IsNone());
        Assert.False(first.ActiveSelf);
        Assert.Same(first, Assert.Single(pool.Pool));

        art.SpawnDeathParticles(colour);
        Assert.Same(first, Assert.Single(pool.Instances));
        Assert.True(first.ActiveSelf);

        art.SpawnDeathParticles(null);
        // The first burst is in use again at this point, so the uncoloured one must be a second
        // instance from the same pool. It is destroyed in the end instead of being put away.
        var plain = pool.Instances.Single(o => o != first);
        FighterRig.Seconds(10.5f);
        Assert.True(plain.IsNone());
    }

    [Theory]
    [InlineData(true, 0f, 1f, 0f)]
    [InlineData(false, 1f, 0f, 0f)]
    public void Friend_or_foe_is_green_or_red_on_the_part_alone_and_keeps_its_see_through(
        bool friendly,
        float r,
        float g,
        float b
    )
    {
        // Both renderers share one material, so a tint written straight into it would colour the
        // neighbour too.
        var shared = new Material(new Colour(1, 1, 1, 0.4f));
        var part = new SceneObject("Ring").AddComponent(new MeshRenderer { Material = shared });
        var neighbour = new SceneObject("Other").AddComponent(
            new MeshRenderer { Material = shared }
        );
        var tint = part.Owner.AddComponent<ColourBasedOnFriendly>();

        tint.Refresh(friendly);
        // Refreshing twice must give the same colour as once; if the tint were multiplied in each
        // time, an alpha of 0.4 would fall to 0.16.
        tint.Refresh(friendly);
        Assert.Equal(new Colour(r, g, b, 0.4f), part.Material.Colour);
        Assert.Equal(new Colour(1, 1, 1, 0.4f), neighbour.Material.Colour);
    }

    [Fact]
    public void The_slam_rings_take_friend_or_foe_colours_at_each_spawn()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var bot = FighterRig.Bot(new Vector3(6, 0, 0));
        // Reads the colour from the first tinted part under the controller's slam warm-up effect.
        Colour RingColour(Controller c) =>
            c.slamWarmupPFX!.Owner.GetComponentsInChildren<ColourBasedOnFriendly>(true)[0]
                .GetComponent<MeshRenderer>()!
                .Material.Colour;
        Assert.NotEqual(RingColour(me), RingColour(bot));
        var rings = bot.slamWarmupPFX!.Owner.GetComponentsInChildren<ColourBasedOnFriendly>(true);
        Assert.Equal(2, rings.Count);
        Assert.All(rings, ring => Assert.Equal(ring.hostileColor.R, RingColour(bot).R, 3));
    }

    [Fact]
    public void The_charged_swing_grows_the_weapon_until_its_removal_call()
    {
        var art = Model();
        art.EquipItems("WEAPON_Sword", null, null, null);
        art.OnAnimationEvent("OnAttackBegin", 4);
        var grown = Global.settings.weaponHierarchyScale;
        Assert.Equal(new Vector3(grown), art.weaponHierarchy!.LocalScale);
        art.OnAnimationEvent("OnAttackFinish", 4);
        // The finish event by itself leaves the weapon large; the scale goes back to one only in
        // the time that follows.
        Assert.Equal(new Vector3(grown), art.weaponHierarchy.LocalScale);
        FighterRig.Seconds(1.3f);
        Assert.Equal(Vector3.One, art.weaponHierarchy.LocalScale);
    }

    [Fact]
    public void A_dressed_model_bounds_all_it_wears_even_a_weapon_grown_for_a_charged_swing()
    {
        // The renderer skips a whole model out of view by this bound: a hat or blade beyond it would vanish at
        // the screen's edge. In play, jumps and swings carry parts up to this much further out than here.
        const float PlayStretch = 1.8f;
        var weapons = Templates.Names.Where(n => n.StartsWith("WEAPON_")).Order().ToList();
        var hats = Templates.Names.Where(n => n.StartsWith("HAT_")).Order().ToList();
        Assert.NotEmpty(weapons);
        Assert.NotEmpty(hats);
        // The shorter list wraps round, so every weapon and every hat is worn at least once
        // without trying all pairs. With 5 weapons and 3 hats, five models are built and the first
        // hat returns on the fourth.
        for (int i = 0; i < Math.Max(weapons.Count, hats.Count); i++)
        {
            var art = Model();
            art.EquipItems(weapons[i % weapons.Count], hats[i % hats.Count], null, null);
            // The weapon is grown first so that the bound is tested against its largest size.
            art.OnAnimationEvent("OnAttackBegin", 4);
            FighterRig.Tick();
            var root = art.Transform;
            float scale = root.LossyScale.X;
            foreach (var r in art.Owner.GetComponentsInChildren<MeshRenderer>(true))
            {
                if (r.Mesh is not { } mesh)
                    continue;
                var world = r.Transform.LocalToWorld;
                var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
                var corner = Vector3.Transform(mesh.BoundsMax, world);
                // Distance from the root to the mesh's centre plus from there to a corner of its
                // box. A centre 1 away with a corner 0.5 further reaches 1.5, and stretched by 1.8
                // needs a radius of at least 2.7.
                float reach =
                    Vector3.Distance(centre, root.Position) + Vector3.Distance(centre, corner);
                Assert.True(
                    reach * PlayStretch <= root.GroupRadius * scale,
                    $"{r.Owner.Name} in {weapons[i % weapons.Count]} / {hats[i % hats.Count]}"
                        + $" reaches {reach:F2} of {root.GroupRadius * scale:F2}"
                );
            }
            art.Owner.Destroy();
        }
    }

    [Fact]
    public void An_unknown_reticle_colour_is_refused()
    {
        var art = Model();
        art.UpdateReticleColor(ArtContainer.ReticleColors.Weaker);
        Assert.Equal(ArtContainer.ReticleColors.Weaker, art.reticleColor);
        // The cast makes a value outside the enum's names, which has to raise an error instead of
        // passing silently.
        var e = Assert.Throws<InvalidOperationException>(() =>
            art.UpdateReticleColor((ArtContainer.ReticleColors)9)
        );
        Assert.StartsWith("Unhandled Reticle Color", e.Message);
    }

    [Fact]
    public void A_weapon_hangs_from_its_holder_and_only_a_new_weapon_replaces_it()
    {
        var art = Model();
        var hand = art.unitArt!.weaponLocator!;
        art.EquipItems("WEAPON_Sword", "HAT_Crown", null, "TAIL_Cape");
        art.EquipItems("WEAPON_Axe", "HAT_Crown", null, "TAIL_Cape");
        // A single child shows that the axe's holder took the place of the sword's and wasn't
        // added beside it.
        var holder = Assert.Single(hand.Children).Owner;
        Assert.Equal(Global.settings.weaponTemplateSingleHanded, holder.Name);
        Assert.Same(holder.Transform, art.weaponHierarchy);
        Assert.NotNull(art.weaponAnimator);
        Assert.Same(holder.GetComponent<WeaponLocator>(), art.weaponLocator);
        Assert.Equal("Axe", art.weaponArt!.Owner.Name);
        // The weapon hangs two levels down: the holder, a locator inside it, then the weapon.
        Assert.Same(holder.Transform, art.weaponArt.Transform.Parent!.Parent);
        Assert.Equal(
            Global.settings.hatTemplate,
            art.spawnedHat!.Transform.Parent!.Parent!.Owner.Name
        );

        // No weapon keeps the worn one, and an empty slot is cleared.
        art.EquipItems(null, null, null, "TAIL_Cape");
        Assert.Same(holder.Transform, art.weaponHierarchy);
        Assert.Empty(art.unitArt.hatLocator!.Children);
        Assert.Null(art.spawnedHat);
        Assert.Single(art.unitArt.tailLocator!.Children);
        Assert.Empty(art.unitArt.leftHandLocator!.Children);

        // Unlike a null weapon in EquipItems, this takes the weapon off as well.
        art.ClearItems();
        Assert.Empty(hand.Children);
        Assert.Null(art.weaponArt);
    }

    [Fact]
    public void A_left_hand_item_is_worn_in_the_shield_holder()
    {
        var art = Model();
        // The fifth argument is the left-hand item. A hat will do here, since the check is about
        // the holder it hangs in; leaving the argument out later empties the slot.
        art.EquipItems("WEAPON_Sword", null, null, null, "HAT_Crown");
        var shield = Assert.Single(art.unitArt!.leftHandLocator!.Children).Owner;
        Assert.Equal(Global.settings.shieldTemplate, shield.Name);
        Assert.Same(shield.Transform, art.spawnedLeftHand!.Transform.Parent!.Parent);
        art.EquipItems("WEAPON_Sword", null, null, null);
        Assert.Empty(art.unitArt.leftHandLocator.Children);
    }

    /// <summary>
    /// Each slot name picks a case of the switch below, and "tail" falls to its default. The
    /// messages quote the name of the built object, so the animated template also reports 'Bare'.
    /// </summary>
    public static TheoryData<string, string> Holders =>
        new()
        {
            { "weapon", "Could not find Animator component anywhere under weapon prefab 'Bare'" },
            {
                "weaponNoLocator",
                "Could not find Weapon Locator component anywhere under weapon prefab 'Bare'"
            },
            {
                "shield",
                "Could not find Art Locator component anywhere under left hand prefab 'Bare'"
            },
            { "hat", "Could not find Art Locator component anywhere under hat prefab 'Bare'" },
            { "face", "Could not find Art Locator component anywhere under face prefab 'Bare'" },
            { "tail", "Could not find Art Locator component anywhere under tail prefab 'Bare'" },
        };

    [Theory]
    [MemberData(nameof(Holders))]
    public void A_holder_without_its_parts_stops_the_dressing_with_its_error(
        string slot,
        string message
    )
    {
        Templates.Register("Bare", () => new SceneObject("Bare"));
        // Has the Animator that is looked for first, so the dressing gets past that check and
        // fails on the missing Weapon Locator.
        Templates.Register(
            "AnimatedBare",
            () =>
            {
                var o = new SceneObject("Bare");
                o.AddComponent<Animator>();
                return o;
            }
        );
        var art = Model();
        var saved = Global.settings;
        // A fresh settings object takes the changes, so the shared one stays untouched and is
        // simply put back afterwards, even when an assertion fails.
        var s = Global.settings = new GlobalSettings();
        try
        {
            switch (slot)
            {
                case "weapon":
                    s.weaponTemplateSingleHanded = "Bare";
                    break;
                case "weaponNoLocator":
                    s.weaponTemplateSingleHanded = "AnimatedBare";
                    break;
                case "shield":
                    s.shieldTemplate = "Bare";
                    break;
                case "hat":
                    s.hatTemplate = "Bare";
                    break;
                case "face":
                    s.faceTemplate = "Bare";
                    break;
                default:
                    s.tailTemplate = "Bare";
                    break;
            }
            var e = Assert.Throws<InvalidOperationException>(() =>
                art.EquipItems("WEAPON_Sword", "HAT_Crown", "FACE_Glasses", "TAIL_Cape", "HAT_Cap")
            );
            Assert.Equal(message, e.Message);
            // The steps after the failing one are not carried out.
            if (slot != "tail")
                Assert.Empty(art.unitArt!.tailLocator!.Children);
        }
        finally
        {
            Global.settings = saved;
        }
    }
}
