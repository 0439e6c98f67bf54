using System.Numerics;
using System.Runtime.CompilerServices;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Physics;

namespace Vantor.Game.Tests.Fighters;

/// <summary>
/// The shared lists and links of the fight code let go of a match's objects as they go: one stray reference
/// keeps the whole torn-down scene alive back at the menu.
/// </summary>
public sealed class EndedMatchReferenceTests : IDisposable
{
    public EndedMatchReferenceTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    [Fact]
    public void A_spike_that_goes_is_forgotten_at_once()
    {
        var spike = new SceneObject("Spike").AddComponent<Spike>();
        ArenaLinks.SetSpikeOwner(spike, 3);
        spike.Owner.Destroy();
        Engine.Tick(1 / 60f);
        Assert.Equal(0, ArenaLinks.RememberedSpikes);
    }

    [Fact]
    public void A_wall_a_sphere_cast_touched_is_not_kept_once_destroyed()
    {
        var hits = new List<FighterHit>();
        var wall = CastAtWallThenDestroyIt(hits);
        hits.Clear();
        Engine.Tick(1 / 60f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(wall.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference CastAtWallThenDestroyIt(List<FighterHit> hits)
    {
        var wall = new SceneObject("Wall");
        wall.AddComponent(new BoxCollider { Size = new Vector3(1, 2, 4) });
        Engine.Tick(1 / 60f);
        FighterPhysics.SphereCastAll(new Vector3(-5, 0, 0), 0.5f, Vector3.UnitX, 10, ~0, hits);
        Assert.NotEmpty(hits);
        wall.Destroy();
        return new WeakReference(wall);
    }
}
