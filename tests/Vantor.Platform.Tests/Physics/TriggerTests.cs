using System.Numerics;
using Vantor.Platform.Physics;

namespace Vantor.Platform.Tests.Physics;

public sealed class TriggerTests
{
    static readonly List<string> log = [];

    sealed class Listener : Component
    {
        protected internal override void OnTriggerEnter(Collider other) =>
            log.Add($"{Name}+{other.Name}");

        protected internal override void OnTriggerExit(Collider other) =>
            log.Add($"{Name}-{other.Name}");
    }

    public TriggerTests()
    {
        Engine.Boot();
        log.Clear();
    }

    static SceneObject Body(string name, Vector3 at, bool trigger)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = trigger });
        o.AddComponent<Listener>();
        return o;
    }

    static void Step() => Engine.Tick(Clock.FixedDeltaTime);

    [Fact]
    public void Code_moved_bodies_enter_once_and_exit_on_parting_both_sides_told()
    {
        var zone = Body("zone", Vector3.Zero, trigger: true);
        var blob = Body("blob", new Vector3(3, 0, 0), trigger: false);
        Step();
        Assert.Empty(log);
        blob.Transform.Position = new Vector3(0.8f, 0, 0);
        Step();
        Step();
        Assert.Equal(["zone+blob", "blob+zone"], log);
        log.Clear();
        blob.Transform.Position = new Vector3(3, 0, 0);
        Step();
        Assert.Equal(["zone-blob", "blob-zone"], log);
        _ = zone;
    }

    [Theory]
    [InlineData(5)]
    [InlineData(90)]
    public void A_crowd_that_meets_in_one_step_is_told_in_the_order_the_bodies_were_made(int crowd)
    {
        var zone = Body("zone", Vector3.Zero, trigger: true);
        // Made in one order, laid out along x in another: the sweep finds them by place, the contacts go by age.
        for (int i = 0; i < crowd; i++)
            Body(
                $"b{i}",
                new Vector3(((i * 37) % crowd) * 0.9f / crowd - 0.45f, 0, 0),
                trigger: false
            );
        Step();
        var told = log.Where(e => e.StartsWith("zone+", StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Range(0, crowd).Select(i => $"zone+b{i}"), told);
        _ = zone;
    }

    [Fact]
    public void Bodies_made_overlapping_meet_at_the_first_step_and_two_solids_never_do()
    {
        Body("a", Vector3.Zero, trigger: true);
        Body("b", new Vector3(0.2f, 0, 0), trigger: false);
        Body("c", new Vector3(0.4f, 0, 0), trigger: false);
        Step();
        Assert.Equal(["a+b", "b+a", "a+c", "c+a"], log);
    }

    [Fact]
    public void Contacts_follow_the_true_shapes_not_their_bounds()
    {
        // A box trigger turned 45 degrees: its bounds reach x = 1.41, only its corner reaches that far.
        var zone = new SceneObject("zone");
        zone.Transform.EulerAngles = new Vector3(0, 45, 0);
        zone.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
        zone.AddComponent<Listener>();
        var pole = new SceneObject("pole");
        pole.AddComponent(new CapsuleCollider { Radius = 0.2f, Height = 3 });
        pole.AddComponent<Listener>();
        var near = new Vector3(1.3f, 0, 0.6f);
        pole.Transform.Position = near;
        Step();
        Assert.Empty(log);
        pole.Transform.Position = new Vector3(1.3f, 0, 0);
        Step();
        Assert.Equal(["zone+pole", "pole+zone"], log);
    }

    [Fact]
    public void Disabling_or_destroying_one_side_ends_the_contact()
    {
        var zone = Body("zone", Vector3.Zero, trigger: true);
        var blob = Body("blob", Vector3.Zero, trigger: false);
        var other = Body("other", Vector3.Zero, trigger: false);
        Step();
        log.Clear();
        blob.GetComponent<SphereCollider>()!.Enabled = false;
        Assert.Equal(["blob-zone", "zone-blob"], log);
        log.Clear();
        other.Destroy();
        Step();
        Assert.Equal(["zone-other"], log);
        log.Clear();
        blob.GetComponent<SphereCollider>()!.Enabled = true;
        Step();
        Assert.Equal(["zone+blob", "blob+zone"], log);
        _ = zone;
    }
}
