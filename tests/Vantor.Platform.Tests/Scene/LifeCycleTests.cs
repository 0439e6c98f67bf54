/*
 * Pins down when component hooks, routines, delayed calls and destruction run, and in what order.
 * Most tests attach probes that write "id.hook" to one static list, act on the scene or tick the
 * engine by a sixtieth of a second, then compare the whole list. That list outlives a single test,
 * so the constructor empties it after booting, and tests empty it again just before the step they
 * examine. The last tests cover a throwing hook and a frame that must not allocate.
 */
using System.Collections;
using Vantor.Platform;

namespace Vantor.Platform.Tests.Scene;

public sealed class LifeCycleTests
{
    static List<string> trace => TraceProbe.Trace;

    static TraceProbe Add(SceneObject o, string id) => TraceProbe.Add(o, id);

    public LifeCycleTests()
    {
        Engine.Boot();
        trace.Clear();
    }

    [Fact]
    public void Batch_wakes_everything_before_enabling_anything_parents_first()
    {
        // Hooks are held back until the delegate returns, which the empty trace inside it shows.
        // Then all wakes run before the first enable, and the parent leads in both rounds although
        // the child was made first.
        Engine.Build(() =>
        {
            // Children are made before their parent, as nested builders do.
            var child = new SceneObject("child");
            Add(child, "child");
            var parent = new SceneObject("parent");
            Add(parent, "parent");
            child.Transform.SetParent(parent.Transform);
            Assert.Empty(trace);
            return parent;
        });
        Assert.Equal(["parent.wake", "child.wake", "parent.enable", "child.enable"], trace);
    }

    [Fact]
    public void Updates_keep_their_order_through_components_switched_off_and_on_anywhere_in_the_list()
    {
        var probes = new Dictionary<string, TraceProbe>();
        foreach (var id in new[] { "a", "b", "c", "d", "e" })
            probes[id] = Add(new SceneObject(id), id);
        Engine.Tick(1 / 60f);

        // Each step switches some off and some back on (those go to the end), then runs one frame.
        (string[] off, string[] on, string[] updated)[] steps =
        [
            (["b", "d"], [], ["a", "c", "e"]),
            (["e"], ["b"], ["a", "c", "b"]),
            (["a"], ["d", "e"], ["c", "b", "d", "e"]),
            (["c", "e"], ["a"], ["b", "d", "a"]),
        ];
        // The rows build on each other. After "a c e", switching e off and b on gives "a c b";
        // then a leaves and d and e join at the end for "c b d e"; then c and e leave and a
        // returns last for "b d a".
        foreach (var (off, on, updated) in steps)
        {
            foreach (var id in off)
                probes[id].Enabled = false;
            foreach (var id in on)
                probes[id].Enabled = true;
            // Drops the updates of the frame before, which the suffix filter below would let
            // through.
            trace.Clear();
            Engine.Tick(1 / 60f);
            Assert.Equal(
                updated.Select(id => id + ".update"),
                trace.Where(t => t.EndsWith(".update"))
            );
        }
    }

    [Fact]
    public void Start_runs_later_once_and_waits_while_hidden()
    {
        var a = new SceneObject("a");
        Add(a, "a");
        var b = new SceneObject("b");
        Add(b, "b");
        // Outside a batch b has already woken and been enabled, but its start is still due, and
        // hiding it must hold that start back without losing it.
        b.SetActive(false);
        Assert.Equal(["a.wake", "a.enable", "b.wake", "b.enable", "b.disable"], trace);
        trace.Clear();
        Engine.Tick(1 / 60f);
        Assert.Equal(["a.start", "a.update", "a.late"], trace);
        trace.Clear();
        b.SetActive(true);
        // The enable ran inside SetActive; the start comes in this frame, ahead of the first
        // update. No second a.start may show up.
        Engine.Tick(1 / 60f);
        Assert.Equal(["b.enable", "b.start", "a.update", "b.update", "a.late", "b.late"], trace);
    }

    sealed class ShowsOnStart : Component
    {
        public string Id = "";
        public SceneObject? Shows;

        protected internal override void OnStart()
        {
            trace.Add($"{Id}.start");
            Shows?.SetActive(true);
        }
    }

    [Fact]
    public void A_start_that_shows_a_waiting_component_keeps_starts_in_waking_order()
    {
        // Woken in the order a, early, b, late, c; early and late are hidden before their turn.
        var early = new SceneObject("early");
        var late = new SceneObject("late");
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var c = new SceneObject("c");
        // The order of these AddComponent calls sets the waking order, not the order in which the
        // objects were made above.
        a.AddComponent(new ShowsOnStart { Id = "a" });
        early.AddComponent(new ShowsOnStart { Id = "early" });
        b.AddComponent(new ShowsOnStart { Id = "b", Shows = late });
        late.AddComponent(new ShowsOnStart { Id = "late" });
        c.AddComponent(new ShowsOnStart { Id = "c", Shows = early });
        early.SetActive(false);
        late.SetActive(false);
        trace.Clear();
        Engine.Tick(1 / 60f);
        // Shown by b, late still comes before c in this pass; shown by c, early waits for the next pass.
        Assert.Equal(["a.start", "b.start", "late.start", "c.start", "early.start"], trace);
        trace.Clear();
        // A further frame shows that no start runs twice; these components trace nothing else.
        Engine.Tick(1 / 60f);
        Assert.Empty(trace);
    }

    sealed class HidesOnWake : Component
    {
        protected internal override void OnWake()
        {
            trace.Add("hider.wake");
            Owner.SetActive(false);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_wake_hook_hides_stays_asleep_until_shown(bool inBatch)
    {
        SceneObject Make()
        {
            var parent = new SceneObject("parent");
            // Two routes lead to the same wake. In a batch the parent is active and the hooks wait
            // for Build to finish; otherwise the parent starts hidden and is shown later. Either
            // way the hider wakes first and hides the parent before the child's turn, so the child
            // must be passed over.
            parent.SetActive(inBatch);
            parent.AddComponent<HidesOnWake>();
            Add(new SceneObject("child", parent), "child");
            return parent;
        }
        var parent = inBatch ? Engine.Build(Make) : Make();
        if (!inBatch)
            parent.SetActive(true);
        Assert.Equal(["hider.wake"], trace);
        // The hider has had its only wake and does not hide the parent again, so this time the
        // child wakes and is enabled.
        parent.SetActive(true);
        Assert.Equal(["hider.wake", "child.wake", "child.enable"], trace);
    }

    sealed class ShowsOnDisable : Component
    {
        public bool Once = true;

        protected internal override void OnDisable()
        {
            trace.Add("shower.disable");
            if (Once)
            {
                // Cleared before the object is shown, so only the first hide is undone and the
                // second one in the test stays.
                Once = false;
                Owner.SetActive(true);
            }
        }

        protected internal override void OnEnable() => trace.Add("shower.enable");
    }

    [Fact]
    public void An_object_shown_again_by_its_disable_hook_ends_shown_and_whole()
    {
        var o = new SceneObject("o");
        o.AddComponent<ShowsOnDisable>();
        var after = Add(o, "after");
        trace.Clear();
        // The probe added behind the shower traces neither a disable nor an enable: the object is
        // shown again before the hide gets to it, and the rest of that hide must not switch it off
        // afterwards.
        o.SetActive(false);
        Assert.True(o.ActiveInHierarchy);
        Assert.True(after.IsActiveAndEnabled);
        Assert.Equal(["shower.disable", "shower.enable"], trace);
        o.SetActive(false);
        Assert.False(after.IsActiveAndEnabled);
    }

    [Fact]
    public void Inactive_object_wakes_once_on_first_activation()
    {
        var o = Engine.Build(() =>
        {
            var x = new SceneObject("x");
            Add(x, "x");
            // Hidden by the time the batch ends, so the wake is put off to the first activation;
            // the second activation only enables.
            x.SetActive(false);
            return x;
        });
        Assert.Empty(trace);
        o.SetActive(true);
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(["x.wake", "x.enable", "x.disable", "x.enable"], trace);
    }

    [Fact]
    public void Destroy_takes_effect_at_frame_end_and_counts_as_none_at_once()
    {
        var o = new SceneObject("o");
        var p = Add(o, "o");
        var child = new SceneObject("child", o);
        Engine.Tick(1 / 60f);
        trace.Clear();
        // Only marks the object: it, its components and its children count as none from here on,
        // while the object stays among the roots and no hook has run. The next tick runs disable
        // and destroy and takes it out of the scene.
        o.Destroy();
        Assert.True(p.IsNone());
        Assert.True(child.IsNone());
        Assert.Null(p.OrNone());
        Assert.Null(Engine.ActiveScene.Roots[0].FindChild("child"));
        Assert.Empty(trace);
        Engine.Tick(1 / 60f);
        Assert.Equal(["o.disable", "o.destroy"], trace);
        Assert.Empty(Engine.ActiveScene.Roots);
    }

    [Fact]
    public void Frame_order_updates_then_routines_then_late_then_end_of_frame()
    {
        var o = new SceneObject("o");
        var p = Add(o, "p");
        Engine.Tick(1 / 60f);
        trace.Clear();
        // StartRoutine runs the body up to its first yield before it returns, so "r.first" appears
        // without a tick.
        p.StartRoutine(Steps());
        Assert.Equal(["r.first"], trace);
        trace.Clear();
        Engine.Tick(1 / 60f);
        Assert.Equal(["p.update", "r.next-frame", "p.late", "r.end-of-frame"], trace);

        static IEnumerator Steps()
        {
            trace.Add("r.first");
            yield return null;
            trace.Add("r.next-frame");
            yield return Wait.EndOfFrame;
            trace.Add("r.end-of-frame");
        }
    }

    sealed class Begins : Component
    {
        public string Where = "";

        protected internal override void OnStart()
        {
            if (Where == "start")
                StartRoutine(TwoSteps());
        }

        protected internal override void OnUpdate()
        {
            // Limits the start to the first frame. The routines' turn comes after the updates, so
            // a routine begun here could be resumed in the same frame; "second@2" shows that it is
            // not.
            if (Where == "update" && Clock.FrameCount == 1)
                StartRoutine(TwoSteps());
        }

        static IEnumerator TwoSteps()
        {
            trace.Add("first");
            yield return null;
            trace.Add($"second@{Clock.FrameCount}");
        }
    }

    [Theory]
    [InlineData("start")]
    [InlineData("update")]
    public void A_bare_yield_waits_for_the_next_frame_wherever_the_routine_began(string where)
    {
        new SceneObject("o").AddComponent(new Begins { Where = where });
        Engine.Tick(1 / 60f);
        Assert.Equal(["first"], trace);
        Engine.Tick(1 / 60f);
        Assert.Equal(["first", "second@2"], trace);
    }

    [Fact]
    public void Sibling_order_skips_siblings_destroyed_this_frame()
    {
        var list = new SceneObject("list");
        for (int i = 0; i < 3; i++)
            new SceneObject($"old{i}", list);
        foreach (var child in list.Transform.Children)
            child.Owner.Destroy();
        var a = new SceneObject("a", list);
        var b = new SceneObject("b", list);
        // The three destroyed siblings are not cleared away until the frame ends, yet they take up
        // no index: a is 0 rather than 3.
        Assert.Equal((0, 1), (a.Transform.SiblingIndex, b.Transform.SiblingIndex));
        b.Transform.SiblingIndex = 0;
        Assert.Equal((1, 0), (a.Transform.SiblingIndex, b.Transform.SiblingIndex));
        // The order set among the live siblings must survive the removal of the destroyed ones.
        Engine.Tick(1 / 60f);
        Assert.Equal(["b", "a"], list.Transform.Children.Select(c => c.Owner.Name));
    }

    [Fact]
    public void Routine_ends_when_object_hidden_not_when_component_disabled()
    {
        var o = new SceneObject("o");
        var p = Add(o, "p");
        int ticks = 0;
        // Starting counts 1 at once, and the tick with the component disabled counts 2. Hiding the
        // object ends the routine for good: showing it again does not resume it, so the count
        // stays at 2.
        var r = p.StartRoutine(Count());
        p.Enabled = false;
        Engine.Tick(1 / 60f);
        Assert.True(r.IsRunning);
        Assert.Equal(2, ticks);
        o.SetActive(false);
        Assert.False(r.IsRunning);
        o.SetActive(true);
        Engine.Tick(1 / 60f);
        Assert.Equal(2, ticks);

        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Shared_wait_holds_no_progress()
    {
        var shared = Wait.Seconds(1);
        var o = new SceneObject("o");
        var p = Add(o, "p");
        var done = new List<string>();
        p.StartRoutine(After("early"));
        for (int i = 0; i < 30; i++)
            Engine.Tick(1 / 60f);
        p.StartRoutine(After("late"));
        // One second is 60 ticks. After 30 + 35 the early routine has waited 65 and is done, while
        // the late one has waited 35; 30 more bring the late one to 65. The five spare ticks keep
        // rounding of the summed time from deciding the result. Progress stored in the shared wait
        // would mix the two up.
        for (int i = 0; i < 35; i++)
            Engine.Tick(1 / 60f);
        Assert.Equal(["early"], done);
        for (int i = 0; i < 30; i++)
            Engine.Tick(1 / 60f);
        Assert.Equal(["early", "late"], done);

        IEnumerator After(string name)
        {
            yield return shared;
            done.Add(name);
        }
    }

    [Fact]
    public void Delayed_calls_fire_while_hidden_cancel_by_method_and_die_with_object()
    {
        var o = new SceneObject("o");
        var p = Add(o, "p");
        int a = 0,
            b = 0;
        void A() => a++;
        void B() => b++;
        p.Invoke(A, 0.1f);
        p.InvokeRepeating(B, 0, 0.1f);
        o.SetActive(false);
        // 13 ticks are about 0.217 seconds: A fires once after 0.1, and B fires at 0, 0.1 and 0.2,
        // three times in all, though the object is hidden.
        for (int i = 0; i < 13; i++)
            Engine.Tick(1 / 60f);
        Assert.Equal(1, a);
        Assert.Equal(3, b);
        // Naming B again makes a new delegate, so the call has to be found by equal method and
        // target rather than by the same reference.
        p.CancelInvoke(B);
        Assert.False(p.IsInvoking(B));
        // Still waiting when the object is destroyed. The 20 ticks that follow run well past its
        // 0.1 seconds, so a surviving call would raise the count to 2.
        p.Invoke(A, 0.1f);
        o.Destroy();
        for (int i = 0; i < 20; i++)
            Engine.Tick(1 / 60f);
        Assert.Equal(1, a);
        Assert.Equal(3, b);
    }

    [Fact]
    public void Template_copy_wakes_and_enables_before_create_returns()
    {
        Templates.Register(
            "thing",
            () =>
            {
                var o = new SceneObject("thing");
                Add(o, "t");
                return o;
            }
        );
        // No tick has run when the trace is read, and it holds exactly one wake and one enable:
        // neither registering nor building the template may leave hooks of its own there.
        var made = Templates.Create("thing");
        Assert.Equal(["t.wake", "t.enable"], trace);
        Assert.NotNull(made.GetComponent<TraceProbe>());
    }

    [Fact]
    public void Exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        var logged = new List<string>();
        // Sinks are shared by the whole process, so they are cleared here and again at the end,
        // which lets go of this test's list.
        Log.ClearSinks();
        Log.AddSink((level, text) => logged.Add(text));
        var o = new SceneObject("o");
        o.AddComponent<Thrower>();
        // Added behind the thrower, so its update is reached only if the frame survives the
        // exception.
        Add(o, "after");
        Engine.Tick(1 / 60f);
        Assert.Contains(trace, t => t == "after.update");
        Assert.Contains(logged, l => l.Contains("boom"));
        Log.ClearSinks();
    }

    [Fact]
    public void A_quiet_frame_allocates_nothing()
    {
        var o = new SceneObject("o");
        var quiet = o.AddComponent<Quiet>();
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<Quiet>();
        hidden.SetActive(false);
        // Routines on shared waits and a repeating call keep the machinery itself busy.
        var tenth = Wait.Seconds(0.1f);
        int loops = 0,
            calls = 0;
        quiet.StartRoutine(Loop(tenth));
        quiet.StartRoutine(Loop(null));
        quiet.InvokeRepeating(Call, 0, 0.1f);
        // Warm-up: starts, first steps of the routines and early growth of lists happen before the
        // measured stretch.
        for (int i = 0; i < 5; i++)
            Engine.Tick(1 / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            Engine.Tick(1 / 60f);
        // Read before the assertions, which may allocate on this thread themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(105, quiet.Updates);
        // Guards against an idle pass. The bare loop alone counts 1 at its start and one more per
        // tick, 106 in all, and 105 ticks of 1.75 seconds give the repeating call about 17 turns.
        Assert.True(loops > 100 && calls > 15);
        Assert.Equal(0, allocated);

        IEnumerator Loop(Wait? wait)
        {
            while (true)
            {
                loops++;
                yield return wait;
            }
        }

        void Call() => calls++;
    }

    sealed class Quiet : Component
    {
        public int Updates;

        protected internal override void OnUpdate() => Updates++;
    }

    sealed class Thrower : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
