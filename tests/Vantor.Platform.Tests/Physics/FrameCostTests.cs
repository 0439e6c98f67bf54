using System.Diagnostics;
using System.Numerics;
using Vantor.Platform.Animation;
using Vantor.Platform.Navigation;
using Vantor.Platform.Physics;

namespace Vantor.Platform.Tests.Physics;

/// <summary>A busy match's worth of colliders, animators and agents: the per-frame work allocates nothing.</summary>
public sealed class FrameCostTests
{
    sealed class Counter : Component, IAnimationEventReceiver
    {
        public int Contacts,
            Events;

        protected internal override void OnTriggerEnter(Collider other) => Contacts++;

        public void OnAnimationEvent(string name, int argument) => Events += argument;
    }

    [Fact]
    public void Contacts_animators_and_agents_allocate_nothing_per_frame()
    {
        Engine.Boot();
        var arena = new SceneObject("Arena");
        arena.AddComponent(new NavSurface { Size = new Vector2(40, 40), WallMask = 1 << 9 });
        for (int i = 0; i < 8; i++)
        {
            var w = new SceneObject("Wall", arena) { Layer = 9 };
            w.Transform.Position = new Vector3(i * 4 - 14, 1, (i % 2) * 6 - 3);
            w.AddComponent(new BoxCollider { Size = new Vector3(3, 2, 0.5f) });
        }
        var controller = new AnimatorController().Trigger("Go");
        var idle = controller.AddState(
            "Idle",
            new AnimationClip("Idle") { Length = 0.5f, Loop = true }
                .Curve(
                    "",
                    ClipProperty.ScaleY,
                    FloatCurve.Through((0, 1), (0.25f, 1.1f), (0.5f, 1))
                )
                .Event(0.25f, "Beat", 1)
        );
        var act = controller.AddState(
            "Act",
            new AnimationClip("Act") { Length = 0.3f }.Event(0.1f, "Hit", 1)
        );
        idle.To(act).When("Go").Fade(0.05f);
        act.To(idle).AfterExitTime(1).Fade(0.05f);

        var bodies = new List<SceneObject>();
        var agents = new List<NavAgent>();
        var animators = new List<Animator>();
        for (int i = 0; i < 200; i++)
        {
            var o = new SceneObject($"B{i}") { Layer = 8 };
            o.Transform.Position = new Vector3(i % 20 * 1.8f - 17, 0, i / 20 * 3.5f - 17);
            o.AddComponent(new SphereCollider { Radius = 0.4f, IsTrigger = i % 4 == 0 });
            o.AddComponent<Counter>();
            if (i < 40)
                animators.Add(o.AddComponent(new Animator { Controller = controller }));
            if (i % 20 == 0)
                agents.Add(o.AddComponent(new NavAgent { Speed = 4 }));
            bodies.Add(o);
        }
        var physics = new PhysicsSystem();
        var animation = new AnimationSystem();
        var navigation = new NavigationSystem();
        int frame = 0;
        void Frame()
        {
            frame++;
            for (int i = 0; i < bodies.Count; i++)
                if (i % 20 != 0)
                    bodies[i].Transform.Position += new Vector3(
                        MathF.Sin(frame * 0.05f + i) * 0.05f,
                        0,
                        0
                    );
            if (frame % 30 == 0)
                foreach (var a in animators)
                    a.SetTrigger("Go");
            // Bots chase targets that drift every frame, and pick new ones now and then.
            for (int k = 0; k < agents.Count; k++)
            {
                float x = ((frame / 60 + k) % 3 - 1) * 12 + MathF.Sin(frame * 0.03f);
                agents[k].SetDestination(new Vector3(x, 0, (k % 2 * 2 - 1) * 12));
            }
            physics.AfterFixedStep();
            navigation.AfterUpdate(1 / 60f);
            animation.Animate(1 / 60f);
        }
        for (int i = 0; i < 180; i++)
            Frame();
        var watch = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        const int Frames = 300;
        for (int i = 0; i < Frames; i++)
            Frame();
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(
            $"physics+navigation+animation: {watch.Elapsed.TotalMilliseconds / Frames:F3} ms a frame"
        );
        Assert.Equal(0, allocated);
        Assert.True(bodies.Sum(b => b.GetComponent<Counter>()!.Contacts) > 0);
        Assert.True(bodies.Sum(b => b.GetComponent<Counter>()!.Events) > 0);
        Assert.Contains(agents, a => a.Velocity.Length() > 1);
    }
}
