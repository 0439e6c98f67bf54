/*
 * Gathers one clip's keys and events through chained calls, then turns them into an AnimationClip.
 * The keying methods end in Add, which only appends to the list for a path and property, so calls
 * may come in any time order. Build sorts each list, closes its ends and writes one curve per
 * entry of the shared channels table; a key whose path and property are not in that table never
 * reaches the clip.
 */
using Vantor.Platform.Animation;
using P = Vantor.Platform.Animation.ClipProperty;

namespace Vantor.Content.Fighters;

internal static partial class FighterClips
{
    /// <summary>
    /// A clip being written: keys by channel and events, built into a clip that keys every channel, each at its
    /// rest value wherever it is not keyed.
    /// </summary>
    sealed class Spec(string name, float length, bool loop)
    {
        public readonly Dictionary<(string, P), List<Keyframe>> keys = [];
        public readonly List<(float t, string name, int arg)> events = [];

        public Spec Key(string path, P prop, params (float t, float v)[] points) =>
            Add(path, prop, KeyInterpolation.Smooth, points);

        public Spec Linear(string path, P prop, params (float t, float v)[] points) =>
            Add(path, prop, KeyInterpolation.Linear, points);

        public Spec Hand(string hand, params (float t, float x, float y, float z)[] points)
        {
            foreach (var (t, x, y, z) in points)
            {
                Key(hand, P.PositionX, (t, x));
                Key(hand, P.PositionY, (t, y));
                Key(hand, P.PositionZ, (t, z));
            }
            return this;
        }

        public Spec Squash(params (float t, float y)[] points)
        {
            foreach (var (t, y) in points)
            {
                // Keep the volume: taller is thinner, flatter is wider.
                var side = 1 / MathF.Sqrt(MathF.Max(y, 0.05f));
                // With y at 0.64 the sides become 1 / 0.8 = 1.25, and 0.64 x 1.25 x 1.25 is 1
                // again. The 0.05 floor caps the sides at about 4.47, while ScaleY still takes y
                // as given.
                Key(Torso, P.ScaleY, (t, y));
                Key(Torso, P.ScaleX, (t, side));
                Key(Torso, P.ScaleZ, (t, side));
            }
            return this;
        }

        /// <summary>Holds an eye expression from one time to another; expressions switch, never blend.</summary>
        public Spec Eyes(Face face, float from, float to)
        {
            var (x, y) = FacePosition(face);
            foreach (var eye in new[] { EyeControllerL, EyeControllerR })
            {
                Step(eye, P.PositionX, (0, 0), (from, x), (to, 0));
                Step(eye, P.PositionY, (0, 0), (from, y), (to, 0));
            }
            return this;
        }

        Spec Step(string path, P prop, params (float t, float v)[] points) =>
            Add(path, prop, KeyInterpolation.Constant, points);

        Spec Add(string path, P prop, KeyInterpolation interpolation, (float t, float v)[] points)
        {
            if (!keys.TryGetValue((path, prop), out var list))
                keys[(path, prop)] = list = [];
            foreach (var (t, v) in points)
                list.Add(new Keyframe(t, v, Interpolation: interpolation));
            return this;
        }

        public Spec Show(string path, float from, float to) =>
            Key(path, P.Active, (0, 0), (from, 1), (to, 0));

        public Spec Event(float t, string name, int arg = 0)
        {
            events.Add((t, name, arg));
            return this;
        }

        public AnimationClip Build()
        {
            var clip = new AnimationClip(name) { Loop = loop, FrameRate = 30 };
            foreach (var (path, prop, rest) in channels)
            {
                FloatCurve curve;
                if (keys.TryGetValue((path, prop), out var list))
                {
                    // OrderBy is stable, so keys at the same time keep the order they were added
                    // in.
                    var sorted = list.OrderBy(k => k.Time).ToList();
                    if (sorted[0].Time > 0)
                        sorted.Insert(0, new Keyframe(0, rest));
                    // The first key is at time 0 by now, so a loop ends on the value it starts
                    // with, while a one-shot clip returns to rest. A loop of length 1 and rest 0,
                    // keyed only at (0.5, 2), becomes (0, 0), (0.5, 2), (1, 0).
                    if (sorted[^1].Time < length)
                        sorted.Add(new Keyframe(length, loop ? sorted[0].Value : rest));
                    curve = new FloatCurve([.. StepShown(prop, sorted)]);
                }
                else
                    curve = new FloatCurve(new Keyframe(0, rest), new Keyframe(length, rest));
                clip.Curve(path, prop, curve);
            }
            foreach (var (t, n, a) in events)
                clip.Event(t, n, a);
            return clip;
        }

        /// <summary>
        /// Show writes its keys through Key as smooth ones, so Active is forced to constant here;
        /// otherwise visibility would run through values between 0 and 1.
        /// </summary>
        static IEnumerable<Keyframe> StepShown(P prop, List<Keyframe> keys) =>
            prop == P.Active
                ? keys.Select(k => k with { Interpolation = KeyInterpolation.Constant })
                : keys;
    }
}
