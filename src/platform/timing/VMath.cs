/*
 * Gathers stateless functions for vectors, angles, rotations and easing. Angles go in and come out
 * in degrees and become radians only inside a call. FacingY, LookRotation, SignedAngleY and
 * Forward all take +z as the zero direction, so their results can be combined. LookRotation
 * depends on Normalized giving an exact zero for tiny vectors. SmoothDamp alone carries state from
 * one call to the next, in a velocity that the caller keeps.
 */
using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Vector and angle helpers with the engine's conventions: y is up, +x right, +z up the screen; normalising zero
/// gives zero; equality is approximate; Lerp clamps.
/// </summary>
public static class VMath
{
    public const float Epsilon = 1e-5f;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>
    /// Lengths up to 1e-6 count as zero, which avoids dividing by almost nothing and lets
    /// LookRotation compare the result with Vector3.Zero exactly.
    /// </summary>
    public static Vector3 Normalized(this Vector3 v)
    {
        float len = v.Length();
        return len > 1e-6f ? v / len : Vector3.Zero;
    }

    public static Vector2 Normalized(this Vector2 v)
    {
        float len = v.Length();
        return len > 1e-6f ? v / len : Vector2.Zero;
    }

    /// <summary>
    /// The distance is squared, so 1e-10 means points less than 1e-5 apart.
    /// </summary>
    public static bool Approx(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    public static bool Approx(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    /// <summary>
    /// The tolerance grows with the larger magnitude but never drops below about 9.5e-7, so values
    /// near zero can still match. At 1000 the allowed gap is 0.001.
    /// </summary>
    public static bool Approx(float a, float b) =>
        MathF.Abs(a - b)
        <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1.1920929E-07f * 8);

    /// <summary>
    /// q and -q are the same rotation, hence the absolute dot product. Both must have unit length;
    /// the limit then allows about 0.16 degrees.
    /// </summary>
    public static bool Approx(this Quaternion a, Quaternion b) =>
        MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-6f;

    public static float Clamp01(float v) =>
        v < 0 ? 0
        : v > 1 ? 1
        : v;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Equal ends return 0 instead of dividing by zero. The ends may descend: from 10 to 0, the
    /// value 2.5 gives 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) =>
        a == b ? 0 : Clamp01((v - a) / (b - a));

    /// <summary>
    /// Clamped here because Vector3.Lerp extrapolates when t lies outside 0 to 1.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Clamp01(t));

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Slerp(a, b, Clamp01(t));

    /// <summary>
    /// Returns the target itself once it is within maxDelta, so repeated steps do not overshoot. A
    /// negative maxDelta moves away from it.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta
            ? target
            : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        Vector3 d = target - current;
        float len = d.Length();
        return len <= maxDelta || len < 1e-9f ? target : current + d / len * maxDelta;
    }

    /// <summary>
    /// Follows the target like a critically damped spring. Pass the same velocity variable on each
    /// step, since it holds the motion so far. From 0 towards 10 at rest, with smoothTime 1 and dt
    /// 0.1, the result is about 0.17 and velocity becomes about 3.28.
    /// </summary>
    public static float SmoothDamp(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float dt
    )
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }

    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float dt
    )
    {
        float vx = velocity.X,
            vy = velocity.Y,
            vz = velocity.Z;
        var r = new Vector3(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, dt),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, dt),
            SmoothDamp(current.Z, target.Z, ref vz, smoothTime, dt)
        );
        velocity = new Vector3(vx, vy, vz);
        return r;
    }

    /// <summary>Shortest signed difference between two angles in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        // The remainder keeps the sign of the dividend and lies within 360 of zero, so one
        // correction is enough: from 350 to 10 gives -340, then 20.
        float d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d <= -180f)
            d += 360f;
        return d;
    }

    /// <summary>Unsigned angle between two vectors in degrees; 0 when either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float denom = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denom < 1e-12f)
            return 0;
        // Rounding can push the cosine just past 1, where Acos would return NaN.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / denom, -1f, 1f)) * Rad2Deg;
    }

    public static float SignedAngleY(Vector3 from, Vector3 to)
    {
        float a = Angle(new Vector3(from.X, 0, from.Z), new Vector3(to.X, 0, to.Z));
        // This is the y component of from × to: positive when turning from +z towards +x, which
        // gives +90. Opposite directions give 0 here and so +180.
        float cross = from.Z * to.X - from.X * to.Z;
        return cross < 0 ? -a : a;
    }

    /// <summary>Rotation from Euler angles in degrees, applied z, then x, then y (the engine's order).</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    public static Quaternion Euler(Vector3 e) => Euler(e.X, e.Y, e.Z);

    /// <summary>Euler angles in degrees (each in [0, 360)) of a rotation made by <see cref="Euler(float,float,float)"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x,
            y,
            z;
        // Within about 0.26 degrees of straight up or down, y and z turn about the same axis and
        // cannot be separated. The whole turn goes to y: Euler(90, 30, 10) comes back as (90, 20,
        // 0).
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            x = MathF.CopySign(MathF.PI / 2, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0;
        }
        else
        {
            // Asin yields only -90 to 90, so a steeper x returns as an equivalent triple:
            // Euler(100, 0, 0) gives (80, 180, 180).
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap360(x * Rad2Deg), Wrap360(y * Rad2Deg), Wrap360(z * Rad2Deg));
    }

    static float Wrap360(float a)
    {
        a %= 360f;
        if (a < 0)
            a += 360f;
        // Rounding just below a full turn reads as 0, so a tiny negative angle does not show up as
        // nearly 360.
        return a >= 359.9999f ? 0 : a;
    }

    /// <summary>Rotation that looks along <paramref name="forward"/> (+z) with <paramref name="up"/> as up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = forward.Normalized();
        if (forward == Vector3.Zero)
            return Quaternion.Identity;
        Vector3 right = Vector3.Cross(up, forward).Normalized();
        // Looking along up leaves no sideways direction, so the x axis takes the place of up.
        if (right == Vector3.Zero)
            right = Vector3.Cross(Vector3.UnitX, forward).Normalized();
        Vector3 newUp = Vector3.Cross(forward, right);
        // System.Numerics multiplies row vectors, so each row is where one local axis ends up: x
        // to right, y to newUp, z to forward.
        var m = new Matrix4x4(
            right.X,
            right.Y,
            right.Z,
            0,
            newUp.X,
            newUp.Y,
            newUp.Z,
            0,
            forward.X,
            forward.Y,
            forward.Z,
            0,
            0,
            0,
            0,
            1
        );
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Rotation about y that faces the flat direction (x, z); identity for zero.</summary>
    public static Quaternion FacingY(Vector3 direction)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-12f)
            return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        // The absolute value measures the shorter way round, and the cap keeps Acos in range.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        float angle = 2f * MathF.Acos(dot) * Rad2Deg;
        if (angle < 1e-4f)
            return to;
        // Turning 30 degrees of a 90 degree gap is a Slerp by one third; the cap at 1 stops at the
        // target.
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static Vector3 Forward(this Quaternion q) => Vector3.Transform(Vector3.UnitZ, q);

    public static Vector3 Right(this Quaternion q) => Vector3.Transform(Vector3.UnitX, q);

    public static Vector3 Up(this Quaternion q) => Vector3.Transform(Vector3.UnitY, q);

    public static Vector3 Flat(this Vector3 v) => new(v.X, 0, v.Z);

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        float len = v.Length();
        return len > max && len > 0 ? v * (max / len) : v;
    }

    /// <summary>
    /// Floor makes negative t wrap upwards: Repeat(-1, 3) is 2. The clamp absorbs rounding; a
    /// negative length makes it throw.
    /// </summary>
    public static float Repeat(float t, float length) =>
        Math.Clamp(t - MathF.Floor(t / length) * length, 0, length);

    public static float PingPong(float t, float length)
    {
        // Folds a cycle of twice the length about its middle: with length 3, t = 4 gives 2 and t =
        // -1 gives 1.
        t = Repeat(t, length * 2);
        return length - MathF.Abs(t - length);
    }
}
