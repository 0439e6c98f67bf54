/*
 * Measures how many bytes the current thread allocates while one clip event or one blocked hit is
 * handled. Each test runs the action once to get first-use costs such as caches and compilation
 * out of the way, lets two seconds pass so that delayed work finishes, and then measures a second
 * run. The action must do its work synchronously on the test thread, because the counter sees no
 * other.
 */
using System.Numerics;
using Vantor.Game.Fighters;

namespace Vantor.Game.Tests.Fighters;

/// <summary>Clip events and the hits they lead to, which fire many times a second in a fight, build nothing.</summary>
public sealed class ClipEventCostTests : IDisposable
{
    public ClipEventCostTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    /// <summary>
    /// The delegate is built by the caller before the first reading, so its own cost stays out of
    /// the result.
    /// </summary>
    static long Allocated(Action act)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        act();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The pending-call record a delayed finish leaves; a closure on top of it is the fault.</summary>
    const long DelayedCallBytes = 64;

    [Theory]
    [InlineData("OnAttackBegin", 4, DelayedCallBytes)]
    [InlineData("OnHurt4Begin", 0, DelayedCallBytes)]
    [InlineData("OnAttackBegin", 1, 0)]
    [InlineData("OnAttackFinish", 1, 0)]
    [InlineData("OnAttackCheckContact", 1, 0)]
    public void A_repeated_clip_event_allocates_at_most_its_delayed_call(
        string function,
        int argument,
        long allowed
    )
    {
        // Events go through the art container, the same entry point for each function name. Only
        // the two rows that leave a delayed call are granted its 64 bytes; the rest must allocate
        // nothing.
        var me = FighterRig.Local(Vector3.Zero);
        FighterRig.Tick();
        var art = FighterRig.Body(me).artContainer!;
        art.OnAnimationEvent(function, argument);
        FighterRig.Seconds(2);
        var bytes = Allocated(() => art.OnAnimationEvent(function, argument));
        Assert.True(bytes <= allowed, $"{function}({argument}) allocated {bytes} B");
    }

    [Fact]
    public void A_blocked_swing_lists_the_stunned_without_building_lists()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var bot = FighterRig.StillBot(new Vector3(0, 0, 1));
        var attacker = FighterRig.Body(me);
        var blocker = FighterRig.Body(bot);
        blocker.blockState = Player.BlockState.Blocking;
        // TakeDamage must return false, meaning the hit was blocked, in the warm-up as well as in
        // the measured run.
        long Block() =>
            Allocated(() =>
                Assert.False(
                    blocker.TakeDamage(1, me, Player.DamageTypes.PlayerAttack, Vector3.UnitZ, 1)
                )
            );
        Block();
        FighterRig.Seconds(2);
        var health = attacker.health;
        var bytes = Block();
        Assert.Equal(health, attacker.health);
        Assert.True(attacker.timeCanNextAttack > 0, "the attacker in reach is thrown back");
        // The bound is strict, so even a single record of 64 bytes would fail here.
        Assert.True(bytes < 64, $"a block allocated {bytes} B");
    }
}
