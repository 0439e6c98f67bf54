using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Particles;

namespace Vantor.Game.Fighters;

/// <summary>
/// A replayable effect: each time it is shown it restarts its particles, pops its shape in and, when it has a
/// lifetime, hides (or removes) itself after it.
/// </summary>
/// <remarks>
/// Shown again, it plays again.
/// </remarks>
public sealed class PooledEffect : Component
{
    public float lifetime = 0.6f;
    public bool destroyWhenDone;
    public Transform? pop;
    public float popScale = 1;
    public float spinDegreesPerSecond;

    /// <summary>
    /// A part that keeps the world's turn whichever way its fighter faces: a sign read from the camera, which a
    /// fighter facing sideways would show edge-on, as a stick.
    /// </summary>
    public Transform? upright;

    /// <summary>How far the upright part stands over where it was built, for the next showing (a raised plate's lift).</summary>
    public float uprightLift;

    Vector3 uprightAt;

    /// <summary>When set, an effect that removes itself is handed here (to a pool) instead of being destroyed.</summary>
    public Action<SceneObject>? finished;

    float age;
    readonly List<ParticleEmitter> emitters = [];
    Quaternion popRotation;

    protected override void OnWake()
    {
        if (pop is not null)
            popRotation = pop.LocalRotation;
        if (upright is not null)
            uprightAt = upright.LocalPosition;
    }

    protected override void OnDisable()
    {
        // Put away where it was built, so a lift lasts one showing.
        if (upright is not null)
            upright.LocalPosition = uprightAt;
    }

    protected override void OnEnable()
    {
        age = 0;
        emitters.Clear();
        Owner.GetComponentsInChildren(emitters);
        foreach (var e in emitters)
            e.Restart(false);
        if (upright is not null)
        {
            upright.LocalPosition = uprightAt + new Vector3(0, uprightLift, 0);
            upright.Rotation = Quaternion.Identity;
        }
        if (pop is not null)
        {
            pop.LocalScale = Vector3.Zero;
            // A pooled copy starts its spin where a new one would.
            if (finished is not null)
                pop.LocalRotation = popRotation;
        }
    }

    protected override void OnUpdate()
    {
        age += Clock.DeltaTime;
        if (upright is not null)
            upright.Rotation = Quaternion.Identity;
        if (pop is not null)
        {
            var t = lifetime > 0 ? age / lifetime : MathF.Min(age * 4, 1);
            var grow = MathF.Min(t * 5, 1);
            var s =
                popScale
                * (
                    grow < 1 ? grow * 1.2f
                    : lifetime > 0 ? 1.2f - 0.2f * MathF.Min((t - 0.2f) * 3, 1)
                    : 1
                );
            pop.LocalScale = new Vector3(MathF.Max(s, 0));
            if (spinDegreesPerSecond != 0)
                pop.LocalEulerAngles += new Vector3(0, spinDegreesPerSecond * Clock.DeltaTime, 0);
        }
        if (lifetime > 0 && age >= lifetime)
        {
            if (destroyWhenDone && finished is { } handBack)
                handBack(Owner);
            else if (destroyWhenDone)
                Owner.Destroy();
            else
                Owner.SetActive(false);
        }
    }
}
