/*
 * Runs one emitter's particles from birth to drawing. ParticleSystem calls Simulate, which takes
 * one EmitFrame, lets Advance spawn for the stretch of cycle time the step covers, then has Move
 * age and shift what is alive, newborns included; Draw later turns the survivors into quads. Live
 * particles fill the first count slots of the particles array, in no fixed order, and both Spawn
 * and Move change count. The cycle time and the fractional carries persist between steps, and
 * PlaySelf resets them when a cycle starts.
 */
using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Particles;

public sealed partial class ParticleEmitter
{
    const float GravityAcceleration = 9.81f;
    /// <summary>
    /// Shortest cycle Advance accepts. Its wrap loop subtracts the duration until the time fits, so
    /// a duration of 0 would never end.
    /// </summary>
    const float MinDuration = 0.05f;

    /// <summary>The emitter's placement for one step, taken once so every particle of the step shares it.</summary>
    readonly struct EmitFrame(Matrix4x4 world, Quaternion rotation, float scale, Vector3 position)
    {
        public readonly Matrix4x4 World = world;
        public readonly Quaternion Rotation = rotation;
        public readonly float Scale = scale;
        public readonly Vector3 Position = position;

        public static EmitFrame Of(ParticleEmitter e)
        {
            var t = e.Transform;
            return new EmitFrame(t.LocalToWorld, t.Rotation, MeanScale(t.LossyScale), t.Position);
        }

        /// <summary>
        /// Boils a scale down to one factor for sizes and speeds; absolute values stop a mirrored
        /// axis from cancelling the others, so (2, 1, -3) gives 2.
        /// </summary>
        public static float MeanScale(Vector3 s) =>
            (MathF.Abs(s.X) + MathF.Abs(s.Y) + MathF.Abs(s.Z)) / 3;
    }

    internal void Simulate(float scaledDelta, float unscaledDelta)
    {
        if (paused)
            return;
        float dt = (UnscaledTime ? unscaledDelta : scaledDelta) * SimulationSpeed;
        if (dt <= 0)
            return;
        bool emits = playing && !finished;
        // An idle emitter has nothing to place: most of a fighter's effects stand idle, and the frame walks up the tree.
        if (!emits && count == 0)
        {
            // Reached when the last particles went by another way than Move, such as Clear, after
            // emission had ended.
            if (finished)
                playing = false;
            return;
        }
        var frame = EmitFrame.Of(this);
        if (emits)
            Advance(dt, frame);
        Move(dt, frame);
        // A finished cycle still counts as playing until its last particle dies.
        if (finished && count == 0)
            playing = false;
    }

    void Advance(float dt, in EmitFrame frame)
    {
        float before = time;
        time += dt;
        // lastPosition is not recorded during the delay either, so movement made while waiting
        // leaves no particles.
        if (time < delay)
            return;
        float duration = MathF.Max(Duration, MinDuration);
        // The step that crosses the delay emits only for the part after it: with delay 0.5, going
        // from 0.4 to 0.6 covers cycle time 0 to 0.1.
        float previous = MathF.Max(0, before - delay);
        float now = time - delay;
        if (Loop)
        {
            // Cycle times restart at 0 at each wrap; a long step may wrap several times.
            while (now >= duration)
            {
                // With duration 1 and no delay, a step from 0.9 to 1.15 emits for 0.9 to 1, then
                // for 0 to 0.15. Taking the duration off time as well keeps the next step in the
                // new cycle.
                EmitSegment(previous, duration, frame);
                previous = 0;
                now -= duration;
                time -= duration;
            }
            EmitSegment(previous, now, frame);
        }
        else if (now >= duration)
        {
            EmitSegment(previous, duration, frame);
            finished = true;
        }
        else
            EmitSegment(previous, now, frame);
        EmitByDistance(frame);
    }

    /// <summary>
    /// Emits for cycle times from &lt;= t &lt; to. The half-open span makes a burst on the border
    /// of two steps fire once, and a burst set at or beyond the cycle's duration does not fire.
    /// </summary>
    void EmitSegment(float from, float to, in EmitFrame frame)
    {
        // With emission off nothing accrues, so switching it back on releases no backlog and
        // bursts passed meanwhile are skipped.
        if (!emitting || to <= from)
            return;
        // The fraction is carried so low rates survive short steps: 10 per second over 0.25 s
        // gives 2.5, so 2 are born and 0.5 waits.
        rateCarry += RateOverTime * (to - from);
        int n = (int)rateCarry;
        rateCarry -= n;
        for (int i = 0; i < n; i++)
            Spawn(frame);
        foreach (var b in Bursts)
        {
            int cycles = b.Cycles <= 0 ? int.MaxValue : b.Cycles;
            float interval = MathF.Max(b.Interval, 0.001f);
            // Repeats are recounted from the first each time, so no burst state is kept. For Time
            // 0.2 and Interval 0.1, a segment from 0.25 to 0.45 skips 0.2, fires 0.3 and 0.4, and
            // breaks at 0.5. That break is also what ends an unlimited burst, which needs the
            // interval above 0.
            for (int k = 0; k < cycles; k++)
            {
                float at = b.Time + k * interval;
                if (at >= to)
                    break;
                if (at < from)
                    continue;
                if (b.Probability < 1 && !GameRandom.Cosmetic.Chance(b.Probability))
                    continue;
                for (int i = 0; i < b.Count; i++)
                    Spawn(frame);
            }
        }
    }

    void EmitByDistance(in EmitFrame frame)
    {
        if (RateOverDistance <= 0)
            return;
        // The first call after a start only records the position, having nothing to measure from.
        // The position is recorded with emission off too, so switching it on does not fill the gap
        // travelled.
        if (hasLastPosition && emitting)
        {
            distanceCarry += Vector3.Distance(frame.Position, lastPosition) * RateOverDistance;
            int n = (int)distanceCarry;
            distanceCarry -= n;
            for (int i = 0; i < n; i++)
            {
                // Spread the particles along the path moved this step, so a fast trail has no gaps.
                float f = (i + 1f) / (n + 1f);
                // The shift is relative to the frame's position because Spawn already places the
                // particle through that frame's matrix.
                Spawn(frame, Vector3.Lerp(lastPosition, frame.Position, f) - frame.Position);
            }
        }
        lastPosition = frame.Position;
        hasLastPosition = true;
    }

    /// <summary>
    /// Adds one particle, or silently none once MaxParticles are alive. worldShift matters in world
    /// space only; local particles ignore it.
    /// </summary>
    void Spawn(in EmitFrame frame, Vector3 worldShift = default)
    {
        if (count >= particles.Length && !Grow())
            return;
        var r = GameRandom.Cosmetic;
        ShapePoint(r, out var pos, out var dir);
        if (RandomDirection)
            dir = r.OnUnitSphere();
        pos += ShapeOffset;
        float speed = Speed.Pick(r);
        // Taken after Grow, which replaces the array. The slot may hold a dead particle's values,
        // so every field has to be assigned below.
        ref var p = ref particles[count++];
        if (Space == SimulationSpace.World)
        {
            p.Position = Vector3.Transform(pos, frame.World) + worldShift;
            p.Velocity =
                Vector3.Transform(dir, frame.Rotation)
                * speed
                * (ScaleWithObject ? frame.Scale : 1);
        }
        else
        {
            p.Position = pos;
            p.Velocity = dir * speed;
        }
        p.Age = 0;
        // The floor keeps the age / lifetime divisions in Move and Draw away from zero.
        p.Lifetime = MathF.Max(0.01f, Lifetime.Pick(r));
        p.Size = Size.Pick(r);
        p.Rotation = Rotation.Pick(r);
        p.AngularVelocity = AngularVelocity.Pick(r);
        p.Colour = StartColour.Pick(r);
    }

    void ShapePoint(GameRandom r, out Vector3 pos, out Vector3 dir)
    {
        float arc = Math.Clamp(Arc, 0, 360) * VMath.Deg2Rad;
        float thickness = Math.Clamp(RadiusThickness, 0, 1);
        switch (Shape)
        {
            case EmitterShape.Sphere:
            case EmitterShape.Hemisphere:
            {
                dir = r.OnUnitSphere();
                if (Shape == EmitterShape.Hemisphere)
                    dir.Y = MathF.Abs(dir.Y);
                float inner = 1 - thickness;
                // The cube root spreads particles evenly through the volume: half the radius
                // encloses an eighth of the ball, and a pick of 0.125 gives 0.5.
                float rr = MathF.Cbrt(r.Range(inner * inner * inner, 1));
                pos = dir * Radius * rr;
                return;
            }
            case EmitterShape.Cone:
            {
                float a = r.Range(0, arc);
                var radial = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                float rr = DiscRadius(r, thickness);
                pos = radial * Radius * rr;
                // Tilt grows with distance from the axis: at Angle 25, a particle halfway out
                // leans 12.5 degrees. With no radius all start at one point, so a random share
                // replaces the distance.
                float tilt = Math.Clamp(Angle, 0, 90) * VMath.Deg2Rad * (Radius > 0 ? rr : r.Value);
                dir = Vector3.UnitY * MathF.Cos(tilt) + radial * MathF.Sin(tilt);
                return;
            }
            case EmitterShape.Circle:
            case EmitterShape.Ring:
            {
                float a = r.Range(0, arc);
                var radial = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                float rr = Shape == EmitterShape.Ring ? 1 : DiscRadius(r, thickness);
                pos = radial * Radius * rr;
                dir = radial;
                return;
            }
            case EmitterShape.Edge:
                pos = new Vector3(r.Range(-Radius, Radius), 0, 0);
                dir = Vector3.UnitY;
                return;
            case EmitterShape.Box:
                pos = new Vector3(
                    r.Range(-0.5f, 0.5f) * BoxSize.X,
                    r.Range(-0.5f, 0.5f) * BoxSize.Y,
                    r.Range(-0.5f, 0.5f) * BoxSize.Z
                );
                dir = Vector3.UnitY;
                return;
            default:
                pos = Vector3.Zero;
                dir = Vector3.UnitY;
                return;
        }
    }

    /// <summary>
    /// Radius as a fraction of the full one, spread evenly over the area: at thickness 1 a pick of
    /// 0.25 gives 0.5, as half the radius encloses a quarter of the disc.
    /// </summary>
    static float DiscRadius(GameRandom r, float thickness)
    {
        float inner = 1 - thickness;
        return MathF.Sqrt(r.Range(inner * inner, 1));
    }

    void Move(float dt, in EmitFrame frame)
    {
        if (count == 0)
            return;
        var gravity = new Vector3(0, -Gravity * GravityAcceleration, 0);
        if (
            Space == SimulationSpace.Local
            && Gravity != 0
            && Matrix4x4.Invert(frame.World, out var inverse)
        )
            gravity = Vector3.TransformNormal(gravity, inverse);
        // Clamped so strong drag stops a particle rather than reversing it: Drag 4 over 0.5 s
        // would give -1.
        float keep = MathF.Max(0, 1 - Drag * dt);
        int i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last particle fills the gap, and i stays put so that one is still moved in
                // this step.
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            // Scales only this step's movement, not the stored velocity, or the curve would
            // compound from step to step.
            float speedScale = SpeedOverLifetime?.Evaluate(p.Age / p.Lifetime) ?? 1;
            p.Position += (p.Velocity * speedScale + VelocityOverLifetime) * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    /// <summary>Adds the live particles to a camera's pass.</summary>
    internal void Draw(CameraPass pass)
    {
        if (count == 0)
            return;
        // Only the matrix and the scale: the world rotation is a walk up the tree that drawing has no use for.
        var own = Transform;
        // Affects quad size only; local positions go through the full matrix below whatever
        // ScaleWithObject says.
        float scale = ScaleWithObject ? EmitFrame.MeanScale(own.LossyScale) : 1;
        bool local = Space == SimulationSpace.Local;
        var world = local ? own.LocalToWorld : Matrix4x4.Identity;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            // Stays below 1, since Move removes particles that reach their lifetime.
            float t = p.Age / p.Lifetime;
            var colour = p.Colour * Tint;
            if (ColourOverLifetime is not null)
                colour *= ColourOverLifetime.Evaluate(t);
            if (AlphaOverLifetime is not null)
                colour = colour.WithAlpha(colour.A * AlphaOverLifetime.Evaluate(t));
            if (colour.A <= 0.002f)
                continue;
            float size = p.Size * scale * (SizeOverLifetime?.Evaluate(t) ?? 1);
            if (size <= 0)
                continue;
            var position = local ? Vector3.Transform(p.Position, world) : p.Position;
            var velocity = local ? Vector3.TransformNormal(p.Velocity, world) : p.Velocity;
            pass.Particles.Add(
                new ParticleQuad(
                    position,
                    size,
                    p.Rotation,
                    colour,
                    ParticleShape,
                    Additive,
                    velocity,
                    Stretch
                )
            );
        }
    }
}
