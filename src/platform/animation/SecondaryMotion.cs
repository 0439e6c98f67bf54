using System.Numerics;

namespace Vantor.Platform.Animation;

/// <summary>
/// Springy follow-through for a chain of nodes (a tail, an antenna): each joint trails behind its rest pose, pulled
/// back by <see cref="Stiffness"/>, slowed by <see cref="Damping"/> and pulled down by <see cref="Gravity"/>.
/// </summary>
/// <remarks>
/// The chain is this object and its first children, one level after another.
/// </remarks>
public sealed class SecondaryMotion : Component
{
    const int MaxStepsPerFrame = 8;

    /// <summary>Share of the way back to the rest pose taken each step, 0..1.</summary>
    public float Stiffness = 0.2f;

    /// <summary>Share of the speed lost each step, 0..1.</summary>
    public float Damping = 0.15f;

    /// <summary>Acceleration on the joints in world units per second squared.</summary>
    public Vector3 Gravity = Vector3.Zero;

    /// <summary>Simulation steps a second, independent of the frame rate.</summary>
    public float UpdateRate = 60;

    /// <summary>0 keeps the rest pose; 1 applies the whole motion.</summary>
    public float Weight = 1;

    Transform[] bones = [];
    Quaternion[] restLocal = [];
    Quaternion[] written = [];
    Vector3[] positions = [];
    Vector3[] previous = [];
    Vector3[] rest = [];
    float[] lengths = [];
    float accumulator;
    bool primed;

    protected internal override void OnWake() => Bind();

    protected internal override void OnEnable() => primed = false;

    /// <summary>Takes the chain and its rest pose afresh (after the hierarchy changed).</summary>
    public void Bind()
    {
        var chain = new List<Transform>();
        for (var t = Transform; ; t = t.Children[0])
        {
            chain.Add(t);
            if (t.ChildCount == 0)
                break;
        }
        bones = [.. chain];
        restLocal = new Quaternion[bones.Length];
        written = new Quaternion[bones.Length];
        for (int i = 0; i < bones.Length; i++)
            restLocal[i] = written[i] = bones[i].LocalRotation;
        positions = new Vector3[bones.Length];
        previous = new Vector3[bones.Length];
        rest = new Vector3[bones.Length];
        lengths = new float[bones.Length];
        primed = false;
    }

    protected internal override void OnLateUpdate()
    {
        if (bones.Length < 2)
            return;
        // A joint turned by someone else since our last pose (an animator) takes that turn as its rest.
        for (int i = 0; i < bones.Length - 1; i++)
        {
            if (bones[i].LocalRotation != written[i])
                restLocal[i] = bones[i].LocalRotation;
            bones[i].LocalRotation = restLocal[i];
        }
        for (int i = 0; i < bones.Length; i++)
            rest[i] = bones[i].Position;
        if (!primed)
        {
            for (int i = 0; i < bones.Length; i++)
            {
                positions[i] = previous[i] = rest[i];
                lengths[i] = i == 0 ? 0 : Vector3.Distance(rest[i], rest[i - 1]);
            }
            primed = true;
            accumulator = 0;
            Remember();
            return;
        }
        float step = 1f / MathF.Max(1, UpdateRate);
        accumulator = MathF.Min(accumulator + Clock.DeltaTime, step * MaxStepsPerFrame);
        while (accumulator >= step)
        {
            accumulator -= step;
            Simulate(step);
        }
        Pose();
        Remember();
    }

    void Remember()
    {
        for (int i = 0; i < bones.Length; i++)
            written[i] = bones[i].LocalRotation;
    }

    void Simulate(float dt)
    {
        positions[0] = previous[0] = rest[0];
        float keep = 1 - Math.Clamp(Damping, 0, 1);
        float pull = Math.Clamp(Stiffness, 0, 1);
        for (int i = 1; i < positions.Length; i++)
        {
            var p = positions[i];
            var velocity = (p - previous[i]) * keep;
            previous[i] = p;
            p += velocity + Gravity * (dt * dt);
            p += (rest[i] - p) * pull;
            var fromParent = p - positions[i - 1];
            float len = fromParent.Length();
            positions[i] =
                len > 1e-6f ? positions[i - 1] + fromParent * (lengths[i] / len) : rest[i];
        }
    }

    void Pose()
    {
        float weight = Math.Clamp(Weight, 0, 1);
        for (int i = 0; i < bones.Length - 1; i++)
        {
            var bone = bones[i];
            var restDir = bones[i + 1].Position - bone.Position;
            var target =
                Vector3.Lerp(bones[i + 1].Position, positions[i + 1], weight) - bone.Position;
            var turn = FromTo(restDir, target);
            bone.Rotation = turn * bone.Rotation;
        }
    }

    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = from.Normalized();
        to = to.Normalized();
        if (from == Vector3.Zero || to == Vector3.Zero)
            return Quaternion.Identity;
        float d = Vector3.Dot(from, to);
        if (d > 0.999999f)
            return Quaternion.Identity;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(
            Vector3.Normalize(axis),
            MathF.Acos(Math.Clamp(d, -1, 1))
        );
    }
}
