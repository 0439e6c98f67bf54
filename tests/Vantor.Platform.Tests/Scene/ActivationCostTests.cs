using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Tests.Scene;

/// <summary>Pools show and hide objects many times a frame: once warm, that costs no allocation.</summary>
public sealed class ActivationCostTests
{
    sealed class Hooks : Component
    {
        public int Enables,
            Disables,
            Starts;

        protected internal override void OnStart() => Starts++;

        protected internal override void OnEnable() => Enables++;

        protected internal override void OnDisable() => Disables++;

        protected internal override void OnUpdate() { }
    }

    [Fact]
    public void Showing_and_hiding_pooled_objects_allocates_nothing_and_runs_every_hook()
    {
        Engine.Boot();
        var pool = new List<SceneObject>();
        for (int i = 0; i < 50; i++)
        {
            var o = new SceneObject($"Effect{i}");
            o.AddComponent<Hooks>();
            o.AddComponent<MeshRenderer>();
            var child = new SceneObject("Spark", o);
            child.AddComponent<Hooks>();
            child.Transform.LocalPosition = Vector3.UnitY;
            pool.Add(o);
        }
        void Cycle()
        {
            foreach (var o in pool)
                o.SetActive(false);
            Engine.Tick(1 / 60f);
            foreach (var o in pool)
                o.SetActive(true);
            Engine.Tick(1 / 60f);
        }
        for (int i = 0; i < 3; i++)
            Cycle();
        // Three rounds, of which the least counts: a cold process may do one-off work of its own on this thread
        // (code tiering up, a runtime cache filled) in any one of them, while a cost of the cycle shows in all. Each
        // round is as long as all the cycles before it, so a list that keeps something of every cycle at least
        // doubles in each and has to grow its storage there too.
        long least = long.MaxValue;
        foreach (int cycles in (int[])[20, 40, 80])
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < cycles; i++)
                Cycle();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        var hooks = pool[7].Transform.GetChild(0).Owner.GetComponent<Hooks>()!;
        Assert.Equal((144, 143, 1), (hooks.Enables, hooks.Disables, hooks.Starts));
    }
}
