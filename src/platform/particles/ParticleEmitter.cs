using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Particles;

/// <summary>
/// Emits, moves and draws camera-facing particles: a cycle of <see cref="Duration"/> seconds, emission by time,
/// distance and bursts from a shape, and size, colour and speed over each particle's life.
/// </summary>
/// <remarks>
/// Hiding its object clears it; showing it again plays it afresh when <see cref="PlayOnWake"/> is set.
/// </remarks>
public sealed partial class ParticleEmitter : Component
{
    /// <summary>Seconds of one cycle; emission by time and bursts follow it.</summary>
    public float Duration = 1;
    public bool Loop = true;
    public bool PlayOnWake = true;

    /// <summary>Seconds between play and the first emission.</summary>
    public FloatRange StartDelay;
    public FloatRange Lifetime = 1;
    public FloatRange Speed = 2;

    /// <summary>Full width of a particle in world units (before the object's scale).</summary>
    public FloatRange Size = 0.3f;

    /// <summary>Degrees.</summary>
    public FloatRange Rotation;

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity;
    public ColourPick StartColour = Colour.White;

    /// <summary>Multiplies every particle's colour: the per-copy tint (a blob's colour, a team's).</summary>
    public Colour Tint = Colour.White;

    /// <summary>Multiples of 9.81 m/s² downwards.</summary>
    public float Gravity;

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag;

    /// <summary>Particles per second while the cycle runs.</summary>
    public float RateOverTime = 10;

    /// <summary>Particles per world unit the emitter moves.</summary>
    public float RateOverDistance;
    public List<Burst> Bursts = [];

    public EmitterShape Shape = EmitterShape.Cone;
    public float Radius = 0.5f;

    /// <summary>0 emits from the rim of the shape only, 1 from anywhere inside it.</summary>
    public float RadiusThickness = 1;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float Angle = 25;

    /// <summary>Degrees of the circle, ring, cone or sphere used, from +x anticlockwise seen from above.</summary>
    public float Arc = 360;
    public Vector3 BoxSize = Vector3.One;

    /// <summary>The shape's offset from the object, in local space.</summary>
    public Vector3 ShapeOffset;

    /// <summary>Every particle leaves in a random direction, whatever the shape.</summary>
    public bool RandomDirection;
    public SimulationSpace Space = SimulationSpace.Local;

    public ParticleCurve? SizeOverLifetime;
    public ColourGradient? ColourOverLifetime;
    public ParticleCurve? AlphaOverLifetime;

    /// <summary>Multiplies the speed over each particle's life (a burst that slows to a hover).</summary>
    public ParticleCurve? SpeedOverLifetime;

    /// <summary>Units per second added to every particle's motion, in the simulation space.</summary>
    public Vector3 VelocityOverLifetime;

    public int MaxParticles = 200;
    public ParticleShape ParticleShape = ParticleShape.SoftDot;
    public bool Additive;

    /// <summary>Above 1 a particle is drawn that many times longer along its motion.</summary>
    public float Stretch = 1;
    public float SimulationSpeed = 1;

    /// <summary>Runs on unscaled time, so the effect plays at time scale 0 (menus, pauses).</summary>
    public bool UnscaledTime;

    /// <summary>Particle sizes follow the object's scale.</summary>
    public bool ScaleWithObject = true;

    Particle[] particles = [];
    int count;
    bool playing;
    bool paused;
    bool emitting = true;
    bool finished;
    float time;
    float delay;
    float rateCarry;
    float distanceCarry;
    Vector3 lastPosition;
    bool hasLastPosition;

    /// <summary>Live particles.</summary>
    public int ParticleCount => count;

    /// <summary>Playing: the cycle runs (emitting or waiting to loop), though particles may be gone.</summary>
    public bool IsPlaying => playing && !paused;
    public bool IsPaused => paused;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    /// <summary>Emission on or off; while off, live particles carry on and the cycle keeps time.</summary>
    public bool EmissionEnabled
    {
        get => emitting;
        set => emitting = value;
    }

    protected internal override void OnEnable()
    {
        ParticleSystem.Add(this);
        if (PlayOnWake)
            Play(withChildren: false);
    }

    protected internal override void OnDisable()
    {
        ParticleSystem.Remove(this);
        playing = false;
        paused = false;
        count = 0;
    }

    /// <summary>
    /// Starts the cycle from its beginning, with the emitters below when asked. A paused emitter resumes; one whose
    /// cycle is still emitting carries on (use <see cref="Restart"/> to begin again).
    /// </summary>
    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static e => e.PlaySelf());
    }

    /// <summary>Ends emission; live particles fade out by themselves unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        ForEach(withChildren, clear ? static e => e.StopSelf(true) : static e => e.StopSelf(false));
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static e => e.count = 0);

    /// <summary>Freezes particles and the cycle until <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true) =>
        ForEach(
            withChildren,
            static e =>
            {
                if (e.playing || e.count > 0)
                    e.paused = true;
            }
        );

    /// <summary>Switches emission on or off, with the emitters below when asked.</summary>
    public void SetEmission(bool on, bool withChildren = true)
    {
        if (on)
            ForEach(withChildren, static e => e.emitting = true);
        else
            ForEach(withChildren, static e => e.emitting = false);
    }

    /// <summary>Sets the per-copy tint, with the emitters and trails below when asked (a blob's colour on its burst).</summary>
    public void SetTint(Colour tint, bool withChildren = true)
    {
        if (!withChildren)
        {
            Tint = tint;
            return;
        }
        TintBelow(Owner, tint);
    }

    static void TintBelow(SceneObject o, Colour tint)
    {
        foreach (var c in o.Components)
        {
            if (c is ParticleEmitter e)
                e.Tint = tint;
            else if (c is Trail t)
                t.Tint = tint;
        }
        foreach (var child in o.Transform.Children)
            TintBelow(child.Owner, tint);
    }

    /// <summary>Stops, clears and plays again from the start.</summary>
    public void Restart(bool withChildren = true)
    {
        Stop(withChildren, clear: true);
        Play(withChildren);
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        var frame = EmitFrame.Of(this);
        for (int i = 0; i < count; i++)
            Spawn(frame);
    }

    /// <summary>True while particles live or the cycle still has emission to come (the emitters below too).</summary>
    public bool IsAlive(bool withChildren = true) => withChildren ? AliveBelow(Owner) : AliveSelf;

    internal static bool AliveBelow(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c is ParticleEmitter { IsDestroyed: false } e && e.AliveSelf)
                return true;
        foreach (var child in o.Transform.Children)
            if (AliveBelow(child.Owner))
                return true;
        return false;
    }

    bool AliveSelf => count > 0 || (playing && !finished);

    void PlaySelf()
    {
        if (paused)
        {
            paused = false;
            return;
        }
        // A cycle under way carries on; one whose emission is over starts again.
        if (playing && !finished)
            return;
        EnsureCapacity();
        playing = true;
        finished = false;
        time = 0;
        rateCarry = 0;
        distanceCarry = 0;
        hasLastPosition = false;
        delay = StartDelay.Pick(GameRandom.Cosmetic);
    }

    void StopSelf(bool clear)
    {
        playing = false;
        paused = false;
        if (clear)
            count = 0;
    }

    void ForEach(bool withChildren, Action<ParticleEmitter> act)
    {
        if (withChildren)
            Walk(Owner, act);
        else
            act(this);
    }

    static void Walk(SceneObject o, Action<ParticleEmitter> act)
    {
        foreach (var c in o.Components)
            if (c is ParticleEmitter { IsDestroyed: false } e)
                act(e);
        foreach (var child in o.Transform.Children)
            Walk(child.Owner, act);
    }

    // Room grows as particles are born, up to the most allowed: most effects use a few of their 200, and every
    // copy of a pooled effect would otherwise take the whole block at its first play.
    const int FirstRoom = 16;

    void EnsureCapacity()
    {
        int max = Math.Max(1, MaxParticles);
        if (particles.Length > max)
            Resize(max);
        else if (particles.Length < max)
        {
            // Room for what the cycle can hold alive at once, taken in one block: doubling as particles
            // were born made every effect allocate again through its first plays.
            int wanted = Math.Min(max, ExpectedAlive());
            if (wanted > particles.Length)
                Resize(wanted);
        }
    }

    /// <summary>The most particles the emission by time and the bursts can keep alive together.</summary>
    int ExpectedAlive()
    {
        float life = MathF.Max(Lifetime.Min, Lifetime.Max);
        float fromRate = RateOverTime * MathF.Min(life, Loop ? life : MathF.Max(Duration, 0));
        int fromBursts = 0;
        foreach (var b in Bursts)
            fromBursts += b.Count * Math.Max(1, b.Cycles);
        return Math.Max(FirstRoom, (int)MathF.Ceiling(fromRate) + fromBursts + 1);
    }

    /// <summary>Makes room for one more particle; false at the most allowed.</summary>
    bool Grow()
    {
        int max = Math.Max(1, MaxParticles);
        if (particles.Length >= max)
            return false;
        Resize(Math.Min(max, Math.Max(FirstRoom, particles.Length * 2)));
        return true;
    }

    void Resize(int size)
    {
        var next = new Particle[size];
        count = Math.Min(count, size);
        Array.Copy(particles, next, count);
        particles = next;
    }
}
