/*
 * Checks what a scene load does to the frame around it: the old scene is torn down, the new one is
 * built, and a whole frame follows. Scenes are registered as builder delegates, a load is
 * requested, and the engine is ticked until the load reports that it is done. Other tests count
 * memory tidies around a load and hold a load short of activation. Scene names, the trace list and
 * the tidy switch are static, so tests that switch tidying on switch it off in a finally block.
 */
using System.Collections;
using Vantor.Platform;

namespace Vantor.Platform.Tests.Scene;

public sealed class SceneLoadTests
{
    static List<string> trace => TraceProbe.Trace;

    static TraceProbe Add(SceneObject o, string id) => TraceProbe.Add(o, id);

    public SceneLoadTests()
    {
        Engine.Boot();
        trace.Clear();
    }

    [Fact]
    public void Scene_load_happens_at_top_of_a_frame_and_a_whole_frame_follows()
    {
        Scenes.Register("one", () => Add(new SceneObject("in-one"), "one"));
        Scenes.Register("two", () => Add(new SceneObject("in-two"), "two"));
        Scenes.LoadNow("one");
        Engine.Tick(1 / 60f);
        var keeper = new SceneObject("keeper");
        keeper.KeepAcrossLoads();
        var host = Add(keeper, "keeper");
        Engine.Tick(1 / 60f);
        trace.Clear();
        var load = Scenes.Load("two");
        // The waiting routine sits on the kept object because one hosted in scene "one" would end
        // with that scene.
        host.StartRoutine(WaitLoad());
        Assert.DoesNotContain(Engine.ActiveScene.Roots, r => r.Name == "in-two");
        for (int i = 0; i < 10 && !load.IsDone; i++)
            Engine.Tick(1 / 60f);
        Assert.True(load.IsDone);
        // Frames before the load took place are cut away. What is left begins with the teardown,
        // and the routine resumes between updates and late updates, in the frame that built the
        // new scene.
        var fromLoad = trace.SkipWhile(t => t != "one.disable").ToList();
        Assert.Equal(
            [
                "one.disable",
                "one.destroy",
                "two.wake",
                "two.enable",
                "two.start",
                "keeper.update",
                "two.update",
                "loaded",
                "keeper.late",
                "two.late",
            ],
            fromLoad
        );
        Assert.Equal("two", Scenes.Active.Name);

        IEnumerator WaitLoad()
        {
            yield return load;
            trace.Add("loaded");
        }
    }

    sealed class CountsTidies : Component
    {
        /// <summary>
        /// Stays at -1 until the start hook has run, so a start that never came cannot pass for a
        /// count.
        /// </summary>
        public int AtStart = -1;

        protected internal override void OnStart() => AtStart = MemoryTidy.Count;
    }

    sealed class WaitsForever : Component
    {
        protected internal override void OnStart() => StartRoutine(Forever());

        static IEnumerator Forever()
        {
            while (true)
                yield return null;
        }
    }

    sealed class DestroysAnother : Component
    {
        public SceneObject? Other;

        protected internal override void OnDestroy() => Other?.Destroy();
    }

    /// <summary>
    /// A scene whose object has a routine under way and a start still to come when it is torn down, and destroys
    /// another as it goes (queued for the frame's end, which the load comes before); its camera drew the last frame.
    /// </summary>
    static WeakReference[] BuildHeavyScene(string name)
    {
        Scenes.Register(
            name,
            () =>
            {
                var heavy = new SceneObject("heavy");
                heavy.AddComponent(new WaitsForever());
                new SceneObject("late").AddComponent(new CountsTidies());
                heavy.AddComponent(new DestroysAnother { Other = new SceneObject("queued") });
                new SceneObject("camera").AddComponent<Vantor.Platform.Rendering.Camera>();
            }
        );
        Scenes.LoadNow(name);
        Engine.Tick(1 / 60f);
        // Added after the tick, so its start is still owed when the scene is torn down.
        new SceneObject("unstarted", Scenes.Active.Roots[1]).AddComponent(new CountsTidies());
        // Weak references let the test ask whether the old objects are gone without keeping them
        // alive itself.
        return [.. Scenes.Active.Roots.Select(r => new WeakReference(r))];
    }

    [Fact]
    public void A_load_tidies_between_the_old_scene_and_the_new_then_settles_what_the_new_one_made()
    {
        // The tidy has the old scene gone and nothing of the new yet; what the first starts make is settled
        // at the frame's end, not left young for the match's first collection.
        var old = BuildHeavyScene("before tidy");
        CountsTidies? probe = null;
        bool oldGoneAtBuild = false;
        Scenes.Register(
            "tidied",
            () =>
            {
                // Judged inside the builder, the one moment when the old scene should be collected
                // and the new one has made nothing yet.
                oldGoneAtBuild = !Array.Exists(old, w => w.IsAlive);
                probe = new SceneObject("t").AddComponent(new CountsTidies());
            }
        );
        MemoryTidy.Enabled = true;
        try
        {
            int before = MemoryTidy.Count,
                settled = MemoryTidy.Settles;
            var load = Scenes.Load("tidied");
            for (int i = 0; i < 10 && !load.IsDone; i++)
                Engine.Tick(1 / 60f);
            Assert.True(oldGoneAtBuild);
            // The tidy came before the first start, as the probe saw it already counted. The
            // checks after this show that it was the only one, followed by one settle.
            Assert.Equal(before + 1, probe!.AtStart);
            Assert.Equal(before + 1, MemoryTidy.Count);
            Assert.Equal(settled + 1, MemoryTidy.Settles);
            // A plain frame after the load must add neither a tidy nor a settle.
            Engine.Tick(1 / 60f);
            Assert.Equal(before + 1, MemoryTidy.Count);
            Assert.Equal(settled + 1, MemoryTidy.Settles);
        }
        finally
        {
            MemoryTidy.Enabled = false;
        }
    }

    [Fact]
    public void A_component_destroyed_before_it_was_attached_does_not_stop_a_load()
    {
        Scenes.Register("after a loose destroy", () => new SceneObject("a"));
        // This component never had an owner, so the load has to get past a destroyed component
        // that belongs to no object.
        new CountsTidies().Destroy();
        var load = Scenes.Load("after a loose destroy");
        for (int i = 0; i < 10 && !load.IsDone; i++)
            Engine.Tick(1 / 60f);
        Assert.Equal("after a loose destroy", Scenes.Active.Name);
    }

    [Fact]
    public void A_tidy_asked_for_while_a_load_is_about_to_activate_is_left_to_the_load()
    {
        Scenes.Register("after ask", () => new SceneObject("a"));
        MemoryTidy.Enabled = true;
        try
        {
            int before = MemoryTidy.Count;
            var load = Scenes.LoadAsync("after ask", allowActivation: false);
            for (int i = 0; i < 10; i++)
                Engine.Tick(1 / 60f);
            // Held at ninety percent, the load may wait for ever: the host's tidy goes ahead.
            Assert.True(MemoryTidy.Request());
            Assert.True(MemoryTidy.RunPending());
            Assert.Equal(before + 1, MemoryTidy.Count);

            load.AllowActivation = true;
            // The request is accepted, but the host's run is declined because the load will now
            // activate on the next tick. The load's own tidy answers the request, so the count
            // ends at before + 2: one run by the host while the load was held, one by the load.
            Assert.True(MemoryTidy.Request());
            Assert.False(MemoryTidy.RunPending());
            Engine.Tick(1 / 60f);
            Assert.True(load.IsDone);
            Assert.False(MemoryTidy.Pending);
            Assert.Equal(before + 2, MemoryTidy.Count);
        }
        finally
        {
            MemoryTidy.Enabled = false;
        }
    }

    [Fact]
    public void Held_activation_waits_at_ninety_percent()
    {
        Scenes.Register("held", () => new SceneObject("h"));
        var load = Scenes.LoadAsync("held", allowActivation: false);
        // More ticks than the load needs, so what stops it is the held activation and not a lack
        // of frames.
        for (int i = 0; i < 20; i++)
            Engine.Tick(1 / 60f);
        Assert.False(load.IsDone);
        Assert.Equal(0.9f, load.Progress, 3);
        load.AllowActivation = true;
        // A single tick is enough once activation is allowed, as only that step was left.
        Engine.Tick(1 / 60f);
        Assert.True(load.IsDone);
        Assert.Equal("held", Scenes.Active.Name);
    }
}
