using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Animation;

/// <summary>
/// Binds clip curves to the nodes below one object once, then blends weighted clip samples into them each frame.
/// A property whose weights fall short of one keeps that share of its current value.
/// </summary>
internal sealed class PoseBinder(SceneObject root)
{
    const int PositionBit = 1,
        EulerBit = 2,
        ScaleBit = 4,
        ColourBit = 8,
        AlphaBit = 16;

    sealed class Slot(Transform? target)
    {
        public readonly Transform? Target = target;
        public int Touched;
        public Vector3 Position,
            Euler,
            Scale;
        public Quaternion WrittenRotation;
        public bool EulerKnown;
        public Colour Colour;
        public float Alpha;
    }

    readonly record struct Channel(int Slot, ClipProperty Property, string? Custom);

    readonly SceneObject root = root;
    readonly List<Slot> slots = [];
    readonly Dictionary<string, int> slotByPath = [];
    readonly List<Channel> channels = [];
    readonly Dictionary<(int, ClipProperty, string?), int> channelByKey = [];
    readonly Dictionary<AnimationClip, int[]> maps = [];
    float[] sums = [];
    float[] weights = [];

    /// <summary>Forgets every binding, for a changed hierarchy or controller.</summary>
    public void Clear()
    {
        slots.Clear();
        slotByPath.Clear();
        channels.Clear();
        channelByKey.Clear();
        maps.Clear();
    }

    int[] MapOf(AnimationClip clip)
    {
        if (maps.TryGetValue(clip, out var map))
            return map;
        map = new int[clip.Curves.Count];
        for (int i = 0; i < map.Length; i++)
        {
            var curve = clip.Curves[i];
            int slot = SlotOf(curve.Path);
            var key = (
                slot,
                curve.Property,
                curve.Property == ClipProperty.Custom ? curve.CustomName : null
            );
            if (!channelByKey.TryGetValue(key, out int ch))
            {
                ch = channels.Count;
                channels.Add(new Channel(slot, key.Item2, key.Item3));
                channelByKey[key] = ch;
            }
            map[i] = ch;
        }
        maps[clip] = map;
        if (sums.Length < channels.Count)
        {
            Array.Resize(ref sums, channels.Count * 2);
            Array.Resize(ref weights, channels.Count * 2);
        }
        return map;
    }

    int SlotOf(string path)
    {
        if (slotByPath.TryGetValue(path, out int s))
            return s;
        var t = path.Length == 0 ? root.Transform : root.Transform.Find(path);
        s = slots.Count;
        slots.Add(new Slot(t));
        slotByPath[path] = s;
        return s;
    }

    /// <summary>Makes sure a clip's bindings exist before the first frame that plays it.</summary>
    public void Prepare(AnimationClip clip) => MapOf(clip);

    public void Begin()
    {
        Array.Clear(sums);
        Array.Clear(weights);
    }

    public void Accumulate(AnimationClip clip, float localTime, float weight)
    {
        if (weight <= 0)
            return;
        var map = MapOf(clip);
        var curves = clip.Curves;
        for (int i = 0; i < map.Length; i++)
        {
            int ch = map[i];
            sums[ch] += curves[i].Curve.Evaluate(localTime) * weight;
            weights[ch] += weight;
        }
    }

    public void Apply()
    {
        int n = channels.Count;
        for (int i = 0; i < n; i++)
            if (weights[i] > 0)
                slots[channels[i].Slot].Touched |= BitOf(channels[i].Property);
        foreach (var s in slots)
            if (s.Touched != 0 && s.Target is not null)
                Load(s);
        for (int i = 0; i < n; i++)
        {
            float w = weights[i];
            if (w <= 0)
                continue;
            var ch = channels[i];
            var s = slots[ch.Slot];
            if (s.Target is null || s.Target.Owner.IsDestroyed)
                continue;
            float Blend(float current) => w >= 1 ? sums[i] / w : sums[i] + (1 - w) * current;
            switch (ch.Property)
            {
                case ClipProperty.PositionX:
                    s.Position.X = Blend(s.Position.X);
                    break;
                case ClipProperty.PositionY:
                    s.Position.Y = Blend(s.Position.Y);
                    break;
                case ClipProperty.PositionZ:
                    s.Position.Z = Blend(s.Position.Z);
                    break;
                case ClipProperty.EulerX:
                    s.Euler.X = Blend(s.Euler.X);
                    break;
                case ClipProperty.EulerY:
                    s.Euler.Y = Blend(s.Euler.Y);
                    break;
                case ClipProperty.EulerZ:
                    s.Euler.Z = Blend(s.Euler.Z);
                    break;
                case ClipProperty.ScaleX:
                    s.Scale.X = Blend(s.Scale.X);
                    break;
                case ClipProperty.ScaleY:
                    s.Scale.Y = Blend(s.Scale.Y);
                    break;
                case ClipProperty.ScaleZ:
                    s.Scale.Z = Blend(s.Scale.Z);
                    break;
                case ClipProperty.ColourR:
                    s.Colour = s.Colour with { R = Blend(s.Colour.R) };
                    break;
                case ClipProperty.ColourG:
                    s.Colour = s.Colour with { G = Blend(s.Colour.G) };
                    break;
                case ClipProperty.ColourB:
                    s.Colour = s.Colour with { B = Blend(s.Colour.B) };
                    break;
                case ClipProperty.ColourA:
                    s.Colour = s.Colour with { A = Blend(s.Colour.A) };
                    break;
                case ClipProperty.Alpha:
                    s.Alpha = Blend(s.Alpha);
                    break;
                case ClipProperty.Active:
                    var obj = s.Target.Owner;
                    obj.SetActive(Blend(obj.ActiveSelf ? 1 : 0) > 0.5f);
                    break;
                case ClipProperty.Custom:
                    if (
                        FindComponent<IFloatTarget>(s.Target.Owner) is { } ft
                        && ch.Custom is { } name
                    )
                        ft.SetAnimatedFloat(
                            name,
                            Blend(ft.TryGetAnimatedFloat(name, out float v) ? v : 0)
                        );
                    break;
            }
        }
        foreach (var s in slots)
        {
            if (s.Touched != 0 && s.Target is not null && !s.Target.Owner.IsDestroyed)
                Commit(s);
            s.Touched = 0;
        }
    }

    static int BitOf(ClipProperty p) =>
        p switch
        {
            <= ClipProperty.PositionZ => PositionBit,
            <= ClipProperty.EulerZ => EulerBit,
            <= ClipProperty.ScaleZ => ScaleBit,
            >= ClipProperty.ColourR and <= ClipProperty.ColourA => ColourBit,
            ClipProperty.Alpha => AlphaBit,
            _ => 0,
        };

    static void Load(Slot s)
    {
        var t = s.Target!;
        if ((s.Touched & PositionBit) != 0)
            s.Position = t.LocalPosition;
        if ((s.Touched & ScaleBit) != 0)
            s.Scale = t.LocalScale;
        if (
            (s.Touched & EulerBit) != 0
            && !(s.EulerKnown && t.LocalRotation.Approx(s.WrittenRotation))
        )
        {
            // Reading angles back from a rotation may pick an equivalent but different triple; keep our own.
            s.Euler = t.LocalEulerAngles;
            s.EulerKnown = true;
        }
        if ((s.Touched & (ColourBit | AlphaBit)) != 0)
        {
            s.Colour = ReadColour(t.Owner);
            s.Alpha = FindComponent<IAlphaTarget>(t.Owner) is { } a ? a.AnimatedAlpha : s.Colour.A;
        }
    }

    static void Commit(Slot s)
    {
        var t = s.Target!;
        if ((s.Touched & PositionBit) != 0)
            t.LocalPosition = s.Position;
        if ((s.Touched & ScaleBit) != 0)
            t.LocalScale = s.Scale;
        if ((s.Touched & EulerBit) != 0)
        {
            t.LocalEulerAngles = s.Euler;
            s.WrittenRotation = t.LocalRotation;
        }
        if ((s.Touched & AlphaBit) != 0)
        {
            if (FindComponent<IAlphaTarget>(t.Owner) is { } a)
                a.AnimatedAlpha = s.Alpha;
            else
                s.Colour = s.Colour with { A = s.Alpha };
        }
        if (
            (s.Touched & ColourBit) != 0
            || (s.Touched & AlphaBit) != 0 && FindComponent<IAlphaTarget>(t.Owner) is null
        )
            WriteColour(t.Owner, s.Colour);
    }

    static Colour ReadColour(SceneObject o)
    {
        if (FindComponent<IColourTarget>(o) is { } c)
            return c.AnimatedColour;
        return o.GetComponent<MeshRenderer>() is { } r ? r.Tint : Colour.White;
    }

    static void WriteColour(SceneObject o, Colour colour)
    {
        if (FindComponent<IColourTarget>(o) is { } c)
            c.AnimatedColour = colour;
        else if (o.GetComponent<MeshRenderer>() is { } r)
            r.Tint = colour;
    }

    static T? FindComponent<T>(SceneObject o)
        where T : class
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T t && !comps[i].IsDestroyed)
                return t;
        return null;
    }
}
