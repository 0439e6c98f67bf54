using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Tests.Fighters;

/// <summary>Effects and fireballs that come back from their pools: the same objects, reset, and cheap to reuse.</summary>
public sealed class PoolTests : IDisposable
{
    public PoolTests() => FighterRig.Boot();

    public void Dispose()
    {
        EffectPool.Clear();
        FighterRig.Cleanup();
    }

    static long Allocated(Action act)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        act();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Theory]
    // A pop-and-burst effect that ends on its own lifetime, and one that ends when its particles are gone.
    [InlineData("FX_FireballBurst")]
    [InlineData("FX_DashPuff")]
    public void A_finished_effect_is_parked_and_the_next_play_shows_the_same_object_restarted(
        string template
    )
    {
        SceneObject? first = null;
        var built = Allocated(() =>
            first = EffectPool.Play(template, new Vector3(1, 0, 2), Quaternion.Identity)
        );
        Assert.True(EffectPool.Returns(first!));
        FighterRig.Seconds(3);
        Assert.False(first!.IsDestroyed);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, EffectPool.ParkedCount(template));

        SceneObject? again = null;
        var reused = Allocated(() =>
            again = EffectPool.Play(template, new Vector3(-4, 0, 5), Quaternion.Identity)
        );
        Assert.Same(first, again);
        Assert.True(again!.ActiveSelf);
        Assert.Equal(new Vector3(-4, 0, 5), again.Transform.Position);
        Assert.Equal(0, EffectPool.ParkedCount(template));
        FighterRig.Tick();
        Assert.Contains(again.GetComponentsInChildren<ParticleEmitter>(), e => e.IsAlive(false));
        if (again.GetComponent<PooledEffect>() is { pop: { } pop })
            Assert.True(pop.LocalScale.X < 1, "the pop grows in again from nothing");
        // Showing a parked copy costs a small fraction of building one.
        Assert.True(reused * 10 < built, $"reuse {reused} B against a build of {built} B");

        // While the first still plays, a second play needs a copy of its own.
        var second = EffectPool.Play(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(again, second);
    }

    [Fact]
    public void A_spent_fireball_flies_again_from_the_pool_and_hurts_like_a_new_one()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var bot = FighterRig.StillBot(new Vector3(0, 0, 5));
        var victim = FighterRig.Body(bot);
        var hit = FireballAbilityStats.GetDamage(me.abilityLevel);

        Fireball Throw() =>
            Fireball
                .Launch("Fireball", Vector3.Zero, Quaternion.Identity)
                .GetComponent<Fireball>()!;

        var first = Throw();
        first.InitWithOwnerID(me.PlayerId);
        var full = victim.health;
        FighterRig.Seconds(1);
        Assert.Equal(full - hit, victim.health, 2);
        Assert.False(first.Owner.ActiveSelf);
        Assert.DoesNotContain(first, Fireball.instances);
        Assert.Equal(1, Fireball.ParkedCount("Fireball"));
        // One reuse thrown wide first, so that what a cold process does once on the way back out of the pool
        // falls outside the measure.
        var wide = Throw();
        wide.Transform.Rotation = VMath.LookRotation(-Vector3.UnitZ);
        wide.InitWithOwnerID(me.PlayerId);
        FighterRig.Seconds(FireballAbilityStats.GetLifeTime(wide.level) + 0.2f);
        Assert.Equal(full - hit, victim.health, 2);
        Assert.Equal(1, Fireball.ParkedCount("Fireball"));

        Fireball? again = null;
        var reused = Allocated(() =>
        {
            again = Throw();
            again.InitWithOwnerID(me.PlayerId);
        });
        Assert.Same(first, again);
        Assert.False(again!.m_isDead);
        Assert.Equal(Vector3.Zero, again.Transform.Position);
        Assert.Contains(again, Fireball.instances);
        Assert.True(reused < 2048, $"a reused throw allocated {reused} B");
        FighterRig.Seconds(1);
        Assert.Equal(full - 2 * hit, victim.health, 2);

        // A fireball that meets nothing is parked at the end of its lifetime, burst shown, not destroyed.
        var miss = Throw();
        miss.Transform.Rotation = VMath.LookRotation(-Vector3.UnitZ);
        miss.InitWithOwnerID(me.PlayerId);
        FighterRig.Seconds(FireballAbilityStats.GetLifeTime(miss.level) + 0.2f);
        Assert.False(miss.IsDestroyed);
        Assert.False(miss.Owner.ActiveSelf);
        Assert.Equal(1, Fireball.ParkedCount("Fireball"));
        // A waiting fireball keeps no thrower, and a new fight scene forgets the pools, or they would keep the
        // old scene reachable.
        Assert.Null(miss.m_controller);
        EffectPool.Play("FX_DashPuff", Vector3.Zero, Quaternion.Identity);
        FighterRig.Seconds(3);
        Assert.Equal(1, EffectPool.ParkedCount("FX_DashPuff"));
        Vantor.Game.Match.StaticResetter.ResetStaticReferences();
        Assert.Equal(0, Fireball.ParkedCount("Fireball"));
        Assert.Equal(0, EffectPool.ParkedCount("FX_DashPuff"));
    }

    [Fact]
    public void A_spent_hook_is_parked_after_its_wait_and_flies_again_catching_like_a_new_one()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var bot = FighterRig.StillBot(new Vector3(0, 0, 5));
        var victim = FighterRig.Body(bot);

        Hook Throw()
        {
            var hook = Hook.Launch("Hook", Vector3.Zero, Quaternion.Identity).GetComponent<Hook>()!;
            hook.InitWithOwnerID(me.PlayerId);
            return hook;
        }

        var first = Throw();
        var chainAsBuilt = first.chain!.Transform.LocalScale;
        var full = victim.health;
        FighterRig.Seconds(1.5f);
        Assert.True(victim.health < full, "the first throw catches");
        Assert.False(first.Owner.ActiveSelf);
        // Hidden, it waits out its time as a destroyed-later hook did, then goes to the pool unbroken.
        Assert.Equal(0, Hook.ParkedCount("Hook"));
        FighterRig.Seconds(5.1f);
        Assert.False(first.IsDestroyed);
        Assert.DoesNotContain(first, Hook.instances);
        Assert.Equal(1, Hook.ParkedCount("Hook"));

        victim.health = full;
        victim.controller!.timeAlive = 100;
        victim.Transform.Position = new Vector3(0, 0, 5);
        Hook? again = null;
        var reused = Allocated(() => again = Throw());
        Assert.Same(first, again);
        Assert.True(again!.Owner.ActiveSelf);
        Assert.Null(again.hitPlayer);
        Assert.False(again.returning);
        Assert.Equal(chainAsBuilt, again.chain!.Transform.LocalScale);
        Assert.Contains(again, Hook.instances);
        // Nothing of the hook is made again; an engine list may still grow once to a new high-water mark (about 2 KB).
        Assert.True(reused < 4096, $"a reused hook allocated {reused} B");
        FighterRig.Seconds(1.5f);
        Assert.True(victim.health < full, "the reused hook catches too");
        Vantor.Game.Match.StaticResetter.ResetStaticReferences();
        Assert.Equal(0, Hook.ParkedCount("Hook"));
    }

    [Fact]
    public void A_scene_torn_down_takes_its_parked_hooks_fireballs_and_effects_before_the_next_is_built()
    {
        // The game connects its links as it starts; among them, forgetting a torn-down scene's objects.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(
            typeof(Vantor.Game.Core.CoreLinks).TypeHandle
        );
        const string Empty = "Pool Tests Empty";
        if (!Scenes.Exists(Empty))
            Scenes.Register(Empty, () => { });
        var me = FighterRig.Local(Vector3.Zero);
        var hook = Hook.Launch("Hook", Vector3.Zero, Quaternion.Identity).GetComponent<Hook>()!;
        hook.InitWithOwnerID(me.PlayerId);
        var fireball = Fireball
            .Launch("Fireball", Vector3.Zero, Quaternion.Identity)
            .GetComponent<Fireball>()!;
        fireball.InitWithOwnerID(me.PlayerId);
        EffectPool.Play("FX_DashPuff", Vector3.Zero, Quaternion.Identity);
        // The mode manager outlives the scene; the arena it spawned does not.
        var modesObject = new SceneObject("Modes");
        var modes = modesObject.AddComponent<Vantor.Game.Match.GameModeManager>();
        modesObject.KeepAcrossLoads();
        modes.spawnedLevelMap = new SceneObject("Arena");
        FighterRig.Seconds(7);
        Assert.Equal(1, Hook.ParkedCount("Hook"));
        Assert.Equal(1, Fireball.ParkedCount("Fireball"));
        Assert.Equal(1, EffectPool.ParkedCount("FX_DashPuff"));

        // A parked hook keeps its thrower, and through it the whole scene: had the pools waited for the next
        // fight to start, the load's collection would have found the old scene alive.
        bool emptyAtTearDown = false;
        Action<Scene> look = _ =>
            emptyAtTearDown =
                Hook.ParkedCount("Hook") == 0
                && Fireball.ParkedCount("Fireball") == 0
                && EffectPool.ParkedCount("FX_DashPuff") == 0
                && Controller.instances.Count == 0;
        Scenes.TornDown += look;
        try
        {
            Scenes.LoadNow(Empty);
        }
        finally
        {
            Scenes.TornDown -= look;
        }
        Assert.True(emptyAtTearDown);
        Assert.Null(modes.spawnedLevelMap);
        modesObject.Destroy();
    }

    [Fact]
    public void Bots_built_hidden_with_the_scene_are_the_ones_that_join_and_they_wake_as_new_ones()
    {
        var manager = new SceneObject("Bots").AddComponent<BotManager>();
        FighterRig.Tick();
        var room = Engine.AllRoots().Single(o => o.Name == "WaitingBots");
        var built = room.Transform.Children.Select(t => t.Owner).ToList();
        Assert.Equal(BotManager.MinPlayersPerRoom() - 1, built.Count);
        // Hidden, they are not fighters yet: nothing lists them and they drew nothing.
        Assert.Empty(Controller.instances);

        FighterRig.Local(Vector3.Zero);
        manager.StartRoutine(manager.AddBot(3));
        FighterRig.Tick(4);
        var joined = Controller.instances.OfType<BotController>().ToList();
        Assert.Equal(3, joined.Count);
        Assert.All(joined, b => Assert.Contains(b.Owner, built));
        var fresh = Templates.Create("BotController").GetComponent<BotController>()!;
        FighterRig.Tick();
        static string Shape(BotController b) =>
            string.Join(
                ",",
                b.Owner.ActiveInHierarchy,
                b.Owner.Parent is null,
                b.level,
                b.xp,
                b.isDead,
                b.abilityComponent is not null,
                b.Owner.GetComponentsInChildren<Component>(true).Count,
                b.Owner.GetComponentsInChildren<Component>(false).Count
            );
        Assert.All(joined, b => Assert.Equal(Shape(fresh), Shape(b)));
        // Each joins under an id of its own, numbered in joining order as built ones are.
        Assert.Equal(4, joined.Append(fresh).Select(b => b.PlayerId).Distinct().Count());
        Assert.Equal(built.Count - 3, room.Transform.Children.Count);
    }

    [Fact]
    public void A_spent_whirl_leaves_its_spinner_and_rides_the_next_one_in_that_ones_colours()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var foe = FighterRig.StillBot(new Vector3(0, 0, 12));
        SceneObject Whirl(Controller c) =>
            FighterRig.Body(c).Owner.FindChild("FX_Spin")
            ?? throw new InvalidOperationException("the spin shows no whirl");
        bool Blue(SceneObject whirl) =>
            whirl
                .GetComponentsInChildren<ParticleEmitter>()
                .Select(e => e.Tint)
                .Concat(whirl.GetComponentsInChildren<Trail>().Select(t => t.Tint))
                .Where(c => c != Colour.White)
                .All(c => c.B > c.R);

        long built = Allocated(() =>
            me.abilityComponent!.PerformAbility(EAbilityType.SpinAttack, false)
        );
        var first = Whirl(me);
        Assert.True(Blue(first));
        FighterRig.Seconds(3);
        Assert.False(first.IsDestroyed);
        Assert.False(first.ActiveSelf);
        Assert.Null(FighterRig.Body(me).Owner.FindChild("FX_Spin"));
        Assert.Equal(1, EffectPool.ParkedCount("FX_Spin"));

        long reused = Allocated(() =>
            foe.abilityComponent!.PerformAbility(EAbilityType.SpinAttack, false)
        );
        FighterRig.Tick();
        var again = Whirl(foe);
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(FighterRig.Body(foe).Transform.Position, again.Transform.Position);
        Assert.False(Blue(again), "a foe's whirl turns red");
        var pop = again.GetComponent<PooledEffect>()!.pop!;
        Assert.True(pop.LocalScale.X < 0.3f, "the swoosh grows in again from nothing");
        Assert.Contains(again.GetComponentsInChildren<ParticleEmitter>(), e => e.IsAlive(false));
        Assert.True(reused * 4 < built, $"a reused whirl took {reused} B against {built} B built");
    }
}
