/*
 * Checks fighter abilities from their stat tables to their effects in a running arena. Most tests
 * place a local fighter and a bot, start an ability through the fighter's abilityComponent,
 * advance time with FighterRig.Tick or Seconds, and then read health, position, input or effects.
 * Slots are used through PerformDefaultAbility1, while PerformAbility starts a named ability
 * directly. Projectiles are found through the static Fireball.instances and Hook.instances lists.
 * Every test starts with FighterRig.Boot and ends with Cleanup, so fighters and projectiles do not
 * carry over.
 */
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Tests.Fighters;

public sealed class AbilityTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the constructor and Dispose bracket every
    /// single case with a fresh arena.
    /// </summary>
    public AbilityTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    [Theory]
    [InlineData(EAbilityType.Dash, 3)]
    [InlineData(EAbilityType.SpinAttack, 3)]
    [InlineData(EAbilityType.JumpAttack, 1)]
    public void Cooldowns_come_from_the_tables_at_the_ability_level_and_spin_and_jump_read_level_minus_one(
        EAbilityType type,
        int level
    )
    {
        // Dash reads its table at the level itself, while spin and jump count from zero: spin at
        // level 3 reads entry 2 and jump at level 1 reads entry 0.
        var expected = type switch
        {
            EAbilityType.Dash => DashAbilityStats.GetCooldown(level),
            EAbilityType.SpinAttack => SpinAttackAbilityStats.GetSpinStat(level - 1)!.cooldown,
            _ => JumpAttackAbilityStats.Instance.infosDic[level - 1].cooldown,
        };
        // Two missing entries could both give 0 and compare equal, so the table value must be
        // positive first.
        Assert.True(expected > 0);
        Assert.Equal(expected, AbilityStats.GetCooldown(type, level, true));
    }

    [Fact]
    public void Every_ability_cools_down_at_every_fighter_level()
    {
        // A cooldown of 0 lets a bot use the ability every frame, so each sheet must reach the top level.
        var top = PlayerStats.GetMaxPlayerLevel();
        Assert.True(top >= 10);
        // Collects each failing pair, so one run names all gaps in the sheets. The negated
        // comparison also catches a NaN cooldown, which a test for <= 0 would let through.
        var missing =
            from type in Enum.GetValues<EAbilityType>()
            where type != EAbilityType.NONE
            from level in Enumerable.Range(1, top)
            where !(AbilityStats.GetCooldown(type, level, false) > 0)
            select $"{type} at level {level}";
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_skill_effect_of_the_item_sheet_exists_and_a_fireball_one_is_a_whole_projectile()
    {
        var sheet = FighterRig.Sheet("SkillEffects")!;
        // The first row and the first column are skipped; the remaining non-empty cells are
        // template names.
        var names = sheet.Skip(1).SelectMany(r => r.Skip(1)).Where(c => !string.IsNullOrEmpty(c));
        var missing = names.Where(n => !Templates.Exists(n!)).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
        var fireballs = sheet
            .Skip(1)
            .SelectMany(r => r.Skip(1))
            .Where(c => c is not null && c.StartsWith("FX_Fireball_"));
        foreach (var name in fireballs)
        {
            // A fireball effect replaces the whole projectile, so its template needs the Fireball
            // component and the exact tag "FireBall", with a capital B unlike the component's
            // name.
            var made = Engine.Build(() => Templates.Create(name!));
            Assert.NotNull(made.GetComponent<Fireball>());
            Assert.Equal("FireBall", made.Tag);
            made.Destroy();
        }
    }

    [Fact]
    public void A_used_slot_refills_over_its_cooldown_and_is_ready_again()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var slots = me.abilityComponent!;
        slots.SetSelectedAbilities(EAbilityType.Slam, EAbilityType.Dash);
        slots.PerformDefaultAbility1(false);
        FighterRig.Tick();
        Assert.False(slots.canUseAbility1);
        var cooldown = AbilityStats.GetCooldown(EAbilityType.Slam, me.abilityLevel, true);
        // Samples at 0.8 and then 1.1 times the cooldown, so the slot must refill between the two;
        // the margins absorb the length of a tick.
        FighterRig.Seconds(cooldown * 0.8f);
        Assert.False(slots.canUseAbility1);
        FighterRig.Seconds(cooldown * 0.3f);
        Assert.True(slots.canUseAbility1);
    }

    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(9f, false)]
    public void A_slam_stuns_an_enemy_inside_its_ring_once_the_warm_up_has_passed(
        float distance,
        bool stunned
    )
    {
        var me = FighterRig.Local(Vector3.Zero);
        var bot = FighterRig.Bot(new Vector3(0, 0, distance));
        me.abilityComponent!.SetSelectedAbilities(EAbilityType.Slam, EAbilityType.Dash);
        me.abilityComponent.PerformDefaultAbility1(false);
        var warmup = SlamAbilityStats.GetWarmupTime(me.abilityLevel);
        // Halfway through the warm-up even the near bot must still be free. The second wait ends
        // 0.2 seconds after the warm-up, when the slam has landed.
        FighterRig.Seconds(warmup * 0.5f);
        Assert.True(FighterRig.Body(bot).inputAllowed);
        FighterRig.Seconds(warmup * 0.5f + 0.2f);
        // A stun shows as input being refused, so the bot at 2.5 must have lost its input and the
        // one at 9 must have kept it.
        Assert.Equal(stunned, !FighterRig.Body(bot).inputAllowed);
    }

    [Fact]
    public void The_hook_chain_lies_flat_between_the_hook_and_its_thrower_and_the_head_points_out()
    {
        var me = FighterRig.Local(Vector3.Zero);
        me.abilityComponent!.SetSelectedAbilities(EAbilityType.Hook, EAbilityType.Dash);
        // A turn of 60 degrees keeps the throw off the world axes, where a chain with a wrong
        // rotation could still look right.
        FighterRig.Body(me).Transform.Rotation = VMath.Euler(0, 60, 0);
        me.abilityComponent.PerformDefaultAbility1(false);
        // The hook appears only when the throw animation releases it, so the loop waits for it,
        // for at most 180 ticks, and then lets it fly a little to stretch the chain.
        for (int i = 0; i < 180 && Hook.instances.Count == 0; i++)
            FighterRig.Tick();
        FighterRig.Seconds(0.15f);
        var hook = Assert.Single(Hook.instances);
        var chain = hook.chain!.Transform;
        // The chain's length runs along its local X axis. Its direction may point either way,
        // hence the absolute value of the dot product below.
        var along = Vector3.Normalize(Vector3.Transform(Vector3.UnitX, chain.Rotation));
        var thrower = FighterRig.Body(me).Transform.Position;
        var toThrower = Vector3.Normalize((thrower - hook.Transform.Position).Flat());
        Assert.True(MathF.Abs(along.Y) < 0.05f, $"the chain tilts out of the ground: {along}");
        Assert.True(MathF.Abs(Vector3.Dot(along, toThrower)) > 0.98f, $"the chain runs {along}");
        // The chain has to be centred between thrower and hook; heights are dropped because only
        // the ground position matters here.
        var mid = (thrower + hook.Transform.Position) * 0.5f;
        Assert.True(Vector3.Distance(chain.Position.Flat(), mid.Flat()) < 0.05f);
        var head = hook.hook[0].Owner.GetComponentInChildren<MeshRenderer>()!.Transform;
        var points = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, head.Rotation).Flat());
        Assert.True(
            Vector3.Dot(points, hook.Transform.Forward) > 0.98f,
            $"the head points {points}"
        );
    }

    [Fact]
    public void A_jump_attack_lasts_its_one_point_one_seconds_and_lands_its_hit_before_it_ends()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var bot = FighterRig.Bot(new Vector3(0, 0, 2.5f));
        var slots = me.abilityComponent!;
        slots.SetSelectedAbilities(EAbilityType.JumpAttack, EAbilityType.Dash);
        var full = FighterRig.Body(bot).health;
        slots.PerformDefaultAbility1(false);
        // Just before the jump ends the ability must still be running and the hit must already
        // have landed. The next wait ends 0.05 seconds past the duration, when the slot has to be
        // free.
        FighterRig.Seconds(JumpAttack.JumpDuration - 0.1f);
        Assert.True(slots.bIsPerformingAbility);
        Assert.True(
            FighterRig.Body(bot).health < full,
            "the landing hit comes only after the jump"
        );
        FighterRig.Seconds(0.15f);
        Assert.False(slots.bIsPerformingAbility);
    }

    [Fact]
    public void The_local_fighters_spin_ticks_vibrate_for_the_spin_mine_shake_row()
    {
        var shakes = CameraShakeStats.Instance;
        // The rows are copied out before InitValues replaces them, because CameraShakeStats is a
        // shared instance and the finally block must put them back for other tests.
        var saved = shakes.shakeStats.Select(p => (p.Key, p.Value)).ToList();
        shakes.InitValues([("SpinMine", new ShakeInfo(0.1f, 0, 0, 0, 0, 6, 0.025f))]);
        try
        {
            var me = FighterRig.Local(Vector3.Zero);
            // The pulse counter is static and may already be above zero, so only its growth
            // counts.
            int before = Vibration.Pulses;
            me.abilityComponent!.PerformAbility(EAbilityType.SpinAttack, false);
            FighterRig.Seconds(1);
            Assert.True(Vibration.Pulses > before);
            // The row's last value, 0.025 seconds, comes out as 25 milliseconds.
            Assert.Equal(25, Vibration.LastDurationMs);
        }
        finally
        {
            shakes.InitValues(saved);
        }
    }

    [Fact]
    public void A_spins_whirl_takes_the_spinners_side_blue_for_the_local_fighter_and_red_for_a_foe()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var foe = FighterRig.StillBot(new Vector3(0, 0, 12));
        foreach (var (spinner, friendly) in new (Controller, bool)[] { (me, true), (foe, false) })
        {
            spinner.abilityComponent!.PerformAbility(EAbilityType.SpinAttack, false);
            FighterRig.Tick();
            var whirl =
                FighterRig.Body(spinner).Owner.FindChild("FX_Spin")
                ?? throw new InvalidOperationException("the spin shows no whirl");
            // White means untinted, so only the emitters coloured by side are compared. The list
            // must not be empty, as Assert.All passes on an empty one.
            var tinted = whirl
                .GetComponentsInChildren<ParticleEmitter>()
                .Where(e => e.Tint != Colour.White)
                .ToList();
            Assert.NotEmpty(tinted);
            // More blue than red marks the local side and the reverse marks a foe, so exact shades
            // may change without breaking the test.
            Assert.All(tinted, e => Assert.Equal(friendly, e.Tint.B > e.Tint.R));
            // The light trails behind the swoosh's tips too.
            var trails = whirl.GetComponentsInChildren<Trail>();
            Assert.NotEmpty(trails);
            Assert.All(trails, t => Assert.Equal(friendly, t.Tint.B > t.Tint.R));
        }
    }

    [Fact]
    public void A_stun_and_a_shield_say_whose_they_are_and_stay_a_stun_and_a_shield()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var foe = FighterRig.StillBot(new Vector3(0, 0, 12));
        foreach (var (c, friendly) in new (Controller, bool)[] { (me, true), (foe, false) })
        {
            var body = FighterRig.Body(c);
            // Pairs each effect with the action that shows it; both fighters go through the same
            // two, so a wrong side on either shows up.
            foreach (
                var (fx, show) in new (SceneObject, Action)[]
                {
                    (c.stunPFX!, () => body.Stun(null, 1)),
                    (
                        c.shieldPFX!,
                        () =>
                        {
                            body.RpcShieldAbilityActivate();
                            // Held up as a shield picked up in a match would be.
                            c.shieldPFX!.GetComponent<PFXPauseResume>()!.pauseDuration = 5;
                        }
                    ),
                }
            )
            {
                show();
                FighterRig.Tick();
                Assert.True(fx.ActiveInHierarchy, $"{fx.Name} does not show");
                var emitters = fx.GetComponentsInChildren<ParticleEmitter>();
                var sided = emitters.Where(e => e.Tint != Colour.White).ToList();
                Assert.NotEmpty(sided);
                Assert.All(sided, e => Assert.Equal(friendly, e.Tint.B > e.Tint.R));
                // The gold stars and the shield's shimmer are the same for everyone.
                Assert.Contains(emitters, e => e.Tint == Colour.White);
            }
        }
    }

    [Fact]
    public void A_throw_cut_off_by_a_stun_leaves_no_locked_facing_and_its_late_release_throws_nothing()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var body = FighterRig.Body(me);
        me.abilityComponent!.PerformAbility(EAbilityType.Fireball, false);
        FighterRig.Tick();
        // Fails only when the body has turned to throw without a locked facing; a throw straight
        // ahead may leave both rotations at identity.
        Assert.False(
            body.lockedAttackRotation.IsIdentity && body.Transform.Rotation.IsIdentity == false
        );
        body.Stun(null, 0.5f);
        // Identity stands for no lock. If the stun left the old rotation here, the body would keep
        // facing the cancelled throw.
        Assert.True(body.lockedAttackRotation.IsIdentity);
        // Plays the part of the animation event that arrives after the stun; it must see that the
        // throw was cancelled and create no fireball.
        body.ThrowFireballOrHookFromAnim();
        FighterRig.Tick();
        Assert.Empty(Fireball.instances);
    }

    /// <summary>The local fighter at the origin facing up the arena, and a still bot six units ahead of it.</summary>
    static (PlayerController Me, Player Body, Player Victim) FacingStillBot()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var victim = FighterRig.Body(FighterRig.StillBot(new Vector3(0, 0, 6)));
        var body = FighterRig.Body(me);
        // An identity rotation faces along positive Z, straight at the bot, so a throw needs no
        // aiming.
        body.Transform.Rotation = Quaternion.Identity;
        return (me, body, victim);
    }

    [Fact]
    public void A_thrown_fireball_flies_and_hurts_the_first_enemy_in_its_path()
    {
        var (me, body, victim) = FacingStillBot();
        var full = victim.health;
        me.abilityComponent!.PerformAbility(EAbilityType.Fireball, true);
        FighterRig.Seconds(1.5f);
        Assert.True(victim.health < full);
        // The ability has to end by itself; one left current would keep the fighter busy.
        Assert.True(me.abilityComponent.currentAbility is null);
    }

    [Fact]
    public void A_fireball_from_a_thrower_without_fireball_in_its_slots_still_hurts()
    {
        var me = FighterRig.Local(Vector3.Zero);
        // Neither slot holds Fireball, so the damage cannot depend on finding the ability there.
        me.SetAbilitiesAndSkillsAndRunes(EAbilityType.Dash, EAbilityType.Hook, 0, 0, 1, 1, 1, 1, 1);
        var bot = FighterRig.StillBot(new Vector3(0, 0, 4));
        var victim = FighterRig.Body(bot);
        var full = victim.health;
        // The ball is made directly and not thrown, so its owner id is its only tie to the
        // fighter. Damage is looked up at that owner's ability level.
        var ball = Templates
            .Create("Fireball", Vector3.Zero, Quaternion.Identity, null)
            .GetComponent<Fireball>()!;
        ball.InitWithOwnerID(me.PlayerId);
        FighterRig.Seconds(1);
        Assert.Equal(full - FireballAbilityStats.GetDamage(me.abilityLevel), victim.health, 2);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(2.37f)]
    [InlineData(6.81f)]
    public void A_fireball_meeting_a_wall_bursts_on_its_face_at_the_height_of_the_drawn_ball(
        float wallZ
    )
    {
        Engine.Build(() =>
        {
            var o = new SceneObject("Wall") { Layer = 9 };
            o.Transform.Position = new Vector3(0, 1, wallZ);
            o.AddComponent<Vantor.Platform.Physics.BoxCollider>().Size = new Vector3(20, 2, 1);
            return o;
        });
        // The wall is 1 deep and centred on wallZ, so its near face lies half a unit closer: 4
        // gives 3.5 and 2.37 gives 1.87. The uneven distances keep the face from lining up with
        // the ball's steps.
        float face = wallZ - 0.5f;
        // The thrower stands behind the ball's starting point, out of its path.
        var me = FighterRig.Local(new Vector3(0, 0, -2));
        var ball = Templates
            .Create("Fireball", Vector3.Zero, Quaternion.Identity, null)
            .GetComponent<Fireball>()!;
        ball.InitWithOwnerID(me.PlayerId);
        // The pooled burst, whichever blast the loaded effect library would give: this is about where it shows.
        ball.m_destroyPFX = "FX_FireballBurst";
        float radius = FireballAbilityStats.GetRadius(ball.level);
        for (var t = 0; t < 120 && ball.Owner.ActiveSelf; t++)
        {
            FighterRig.Tick();
            // Checked after each tick, because a fast ball could dip into the wall for one step
            // and still burst in the right place. The small allowance covers float rounding.
            Assert.True(
                ball.Transform.Position.Z + radius <= face + 1e-3f,
                $"the ball's front at {ball.Transform.Position.Z + radius} is inside the wall at {face}"
            );
        }
        Assert.False(ball.Owner.ActiveSelf);
        var burst = Assert.Single(
            Engine.FindAll<PooledEffect>(),
            e => e.Owner.Name == "FX_FireballBurst" && e.Owner.ActiveSelf
        );
        var at = burst.Transform.Position;
        // The burst sits at the ball's centre when its front touches the face, one radius before
        // the wall, and is raised to m_burstHeight.
        Assert.Equal(face - radius, at.Z, 2);
        Assert.Equal(ball.m_burstHeight, at.Y, 3);
        Assert.True(
            ball.m_burstHeight > 0.5f,
            "the burst shows where the ball was drawn, not on the ground"
        );
    }

    [Fact]
    public void A_dash_hides_the_model_moves_the_body_and_gives_input_back()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var body = FighterRig.Body(me);
        me.abilityComponent!.PerformAbility(EAbilityType.Dash, true);
        FighterRig.Tick();
        // The model is hidden by scaling it to zero, so it must be scaled back to one at the end
        // or the fighter stays invisible.
        Assert.Equal(Vector3.Zero, body.artContainer!.artObject!.Transform.LocalScale);
        Assert.False(body.inputAllowed);
        // Waits 0.1 seconds beyond the dash time, so input and model have to return with the end
        // of the dash.
        FighterRig.Seconds(DashAbilityStats.GetDashTime(me.abilityLevel) + 0.1f);
        Assert.True(body.inputAllowed);
        Assert.Equal(Vector3.One, body.artContainer.artObject.Transform.LocalScale);
        Assert.True(body.Transform.Position.Z > 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hook_pulls_a_caught_enemy_in_and_stuns_it_and_a_wall_turns_it_back(
        bool wallBetween
    )
    {
        // The wall spans z 2.5 to 3.5, between the thrower at 0 and the bot at 6, and stands
        // before the hook is thrown.
        if (wallBetween)
            Engine.Build(() =>
            {
                var o = new SceneObject("Wall") { Layer = 9 };
                o.Transform.Position = new Vector3(0, 1, 3);
                o.AddComponent<Vantor.Platform.Physics.BoxCollider>().Size = new Vector3(20, 2, 1);
                return o;
            });
        var (me, body, victim) = FacingStillBot();
        var full = victim.health;
        me.abilityComponent!.PerformAbility(EAbilityType.Hook, true);
        // The hook leaves on the throw clip's release, flies, turns and is put away once home.
        var turnedAt = 0f;
        var thrown = false;
        // Before the throw there are no hooks either, so the loop may end only once one has been
        // seen and none is active. The limit of 400 ticks stops a hook that never comes home.
        for (var t = 0; t < 400 && !(thrown && !Hook.instances.Any(h => h.Owner.ActiveSelf)); t++)
        {
            thrown |= Hook.instances.Count > 0;
            FighterRig.Tick();
            // Keeps the position of the first tick on which the hook is returning; later ticks
            // would give points closer to the thrower.
            if (Hook.instances.FirstOrDefault() is { returning: true } h && turnedAt == 0)
                turnedAt = h.Transform.Position.Z;
        }
        Assert.True(thrown);
        Assert.DoesNotContain(Hook.instances, h => h.Owner.ActiveSelf);
        if (wallBetween)
        {
            // The head turns where its catch ball touches the wall's face (z 2.5), not inside it.
            Assert.Equal(2.5f - HookAbilityStats.GetCatchRadius(me.abilityLevel), turnedAt, 1);
            // A hook stopped by the wall must leave the bot as it was: full health, still at z 6
            // and not stunned.
            Assert.Equal(full, victim.health);
            Assert.Equal(6, victim.Transform.Position.Z, 2);
            Assert.False(victim.stunPFXPlaying);
        }
        else
        {
            Assert.True(victim.health < full);
            // The catch has to move the bot from z 6 to below 4, beyond what a slight push would
            // do.
            Assert.True(
                victim.Transform.Position.Z < 4,
                $"not pulled in, at {victim.Transform.Position}"
            );
            Assert.True(victim.stunPFXPlaying);
        }
    }

    /// <summary>
    /// A wall that comes between the thrower and a caught enemy on the way back (the thrower stepped round it, a
    /// ring closed in) snags the chain: the enemy is let go outside the wall, stunned, never dragged into it.
    /// </summary>
    [Fact]
    public void A_wall_between_on_the_way_back_snags_the_chain_and_the_caught_enemy_never_enters_it()
    {
        var (me, body, victim) = FacingStillBot();
        me.abilityComponent!.PerformAbility(EAbilityType.Hook, true);
        var walled = false;
        for (var t = 0; t < 400; t++)
        {
            FighterRig.Tick();
            // The wall is added once, and only when the hook is on its way back with an enemy; any
            // earlier and it would stop the throw instead.
            if (
                !walled
                && Hook.instances.FirstOrDefault() is { returning: true, hitPlayer: not null }
            )
            {
                walled = true;
                Engine.Build(() =>
                {
                    var o = new SceneObject("Wall") { Layer = 9 };
                    o.Transform.Position = new Vector3(0, 1, 3);
                    o.AddComponent<Vantor.Platform.Physics.BoxCollider>().Size = new Vector3(
                        20,
                        2,
                        1
                    );
                    return o;
                });
            }
            // The wall fills z 2.5 to 3.5. Checking after every tick catches a bot dragged through
            // it, not only one that ends up inside.
            var z = victim.Transform.Position.Z;
            Assert.False(
                z is > 2.5f and < 3.5f,
                $"dragged into the wall, at {victim.Transform.Position}"
            );
            // Once the wall stands and no hook is active the pull is over, so the remaining ticks
            // are not needed.
            if (walled && !Hook.instances.Any(h => h.Owner.ActiveSelf))
                break;
        }
        Assert.True(walled, "the hook never caught the enemy");
        // The bot must be left beyond the wall's far face at 3.5; a smaller value means that it
        // was pulled through.
        Assert.True(
            victim.Transform.Position.Z > 3.5f,
            $"dragged through the wall to {victim.Transform.Position}"
        );
        Assert.True(victim.stunPFXPlaying);
    }
}
