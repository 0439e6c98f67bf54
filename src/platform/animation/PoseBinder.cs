/*
 * Turns weighted clip samples into one pose and writes it to the nodes below a root object. Each
 * curve is bound to a channel (node, property, custom name), and channels of the same path share a
 * slot that buffers the node's values. A frame runs Begin, then Accumulate for each playing clip,
 * then Apply, which loads the touched slots, blends the channels into them and commits each slot
 * once. Bindings and the values read as defaults last until Clear.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Platform.Animation;

/// <summary>
/// Binds clip curves to the nodes below one object once, then blends weighted clip samples into them each frame.
/// </summary>
/// <remarks>
/// A property whose weights fall short of one keeps that share of its current value.
/// </remarks>
internal sealed class PoseBinder(SceneObject root)
{
    /// <summary>
    /// One bit per group of properties that is loaded and committed together. Activity and named
    /// floats have none, since Read and Write go straight to the object for them.
    /// </summary>
    const int PositionBit = 1,
        EulerBit = 2,
        ScaleBit = 4,
        ColourBit = 8,
        AlphaBit = 16;

    /// <summary>
    /// The buffer for one bound path. A null target means the path found no node; its channels
    /// still exist, but are skipped when posing.
    /// </summary>
    sealed class Slot(Transform? target)
    {
        public readonly Transform? Target = target;
        /// <summary>
        /// Groups in use during the current Apply, or briefly within ReadDefault; zero between
        /// calls.
        /// </summary>
        public int Touched;

        // One value per animatable property, indexed by the property, so that a channel reads and writes its own.
        public PropertyValues Values;
        public Quaternion WrittenRotation;
        /// <summary>
        /// NaN equals nothing, so the first Commit of a rotation cannot take these angles for
        /// already written.
        /// </summary>
        public Vector3 WrittenEuler = new(float.NaN);
        public bool EulerKnown;

        public Vector3 Position
        {
            get => Get3(ClipProperty.PositionX);
            set => Set3(ClipProperty.PositionX, value);
        }
        public Vector3 Euler
        {
            get => Get3(ClipProperty.EulerX);
            set => Set3(ClipProperty.EulerX, value);
        }
        public Vector3 Scale
        {
            get => Get3(ClipProperty.ScaleX);
            set => Set3(ClipProperty.ScaleX, value);
        }
        public Colour Colour
        {
            get =>
                new(
                    Values[(int)ClipProperty.ColourR],
                    Values[(int)ClipProperty.ColourG],
                    Values[(int)ClipProperty.ColourB],
                    Values[(int)ClipProperty.ColourA]
                );
            set
            {
                Values[(int)ClipProperty.ColourR] = value.R;
                Values[(int)ClipProperty.ColourG] = value.G;
                Values[(int)ClipProperty.ColourB] = value.B;
                Values[(int)ClipProperty.ColourA] = value.A;
            }
        }
        public float Alpha
        {
            get => Values[(int)ClipProperty.Alpha];
            set => Values[(int)ClipProperty.Alpha] = value;
        }

        /// <summary>
        /// Relies on X, Y and Z of a group being consecutive in ClipProperty; reordering the enum
        /// would mix up axes.
        /// </summary>
        Vector3 Get3(ClipProperty x) => new(Values[(int)x], Values[(int)x + 1], Values[(int)x + 2]);

        void Set3(ClipProperty x, Vector3 v)
        {
            Values[(int)x] = v.X;
            Values[(int)x + 1] = v.Y;
            Values[(int)x + 2] = v.Z;
        }
    }

    /// <summary>
    /// Sized to end at Alpha, so Custom, which comes after it, has no entry and must never be used
    /// as an index here.
    /// </summary>
    [InlineArray((int)ClipProperty.Alpha + 1)]
    struct PropertyValues
    {
        float first;
    }

    readonly record struct Channel(int Slot, ClipProperty Property, string? Custom);

    readonly SceneObject root = root;
    readonly List<Slot> slots = [];
    readonly Dictionary<string, int> slotByPath = [];
    readonly List<Channel> channels = [];
    readonly Dictionary<(int, ClipProperty, string?), int> channelByKey = [];
    /// <summary>
    /// For each clip, the channel index of each curve, in curve order.
    /// </summary>
    readonly Dictionary<AnimationClip, int[]> maps = [];
    float[] sums = [];
    float[] weights = [];
    float[] defaults = [];

    /// <summary>Forgets every binding, for a changed hierarchy or controller.</summary>
    public void Clear()
    {
        slots.Clear();
        slotByPath.Clear();
        channels.Clear();
        channelByKey.Clear();
        maps.Clear();
        // The shortcut must go with the maps, or MapOf would hand out indices into the emptied
        // channel list. Clips bound afterwards read their defaults afresh, from whatever the nodes
        // hold by then.
        lastClip = null;
        lastMap = [];
        Array.Clear(defaults);
    }

    // The clip asked last and its map: a pose asks the same one or two clips every frame.
    AnimationClip? lastClip;
    int[] lastMap = [];

    int[] MapOf(AnimationClip clip)
    {
        if (ReferenceEquals(clip, lastClip))
            return lastMap;
        if (maps.TryGetValue(clip, out var map))
        {
            lastClip = clip;
            lastMap = map;
            return map;
        }
        // First use of this clip: each curve gets an existing channel or a new one. Clips that
        // drive the same property of the same path thus meet in one channel, which is what lets
        // them blend.
        map = new int[clip.Curves.Count];
        for (int i = 0; i < map.Length; i++)
        {
            var curve = clip.Curves[i];
            int slot = SlotOf(curve.Path);
            // The custom name counts for Custom curves only; a name left on another kind of curve
            // does not split its channel.
            var key = (
                slot,
                curve.Property,
                curve.Property == ClipProperty.Custom ? curve.CustomName : null
            );
            if (!channelByKey.TryGetValue(key, out int ch))
            {
                ch = channels.Count;
                var channel = new Channel(slot, key.Item2, key.Item3);
                channels.Add(channel);
                channelByKey[key] = ch;
                if (defaults.Length <= ch)
                    Array.Resize(ref defaults, ch * 2 + 4);
                defaults[ch] = ReadDefault(slot, channel);
            }
            map[i] = ch;
        }
        maps[clip] = map;
        // Resizing keeps the contents and fills with zeros, so a clip bound between Begin and
        // Apply does not disturb what was accumulated before it.
        if (sums.Length < channels.Count)
        {
            Array.Resize(ref sums, channels.Count * 2);
            Array.Resize(ref weights, channels.Count * 2);
        }
        return map;
    }

    /// <summary>
    /// An empty path is the root itself. A failed search is remembered too, so a node added later
    /// under that path is found only after Clear.
    /// </summary>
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

    /// <summary>
    /// Must come before the frame's first Accumulate, or the previous frame's sums would be blended
    /// in.
    /// </summary>
    public void Begin()
    {
        Array.Clear(sums);
        Array.Clear(weights);
    }

    public void Accumulate(AnimationClip clip, float localTime, float weight)
    {
        // Returning before MapOf also means a clip without weight is not bound here; Prepare binds
        // it ahead of time.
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

    /// <summary>
    /// Writes the blended pose. With <paramref name="writeDefaults"/>, whatever the playing clips leave out
    /// (wholly or by weight) goes back to its value from before the animator first touched it.
    /// </summary>
    public void Apply(bool writeDefaults)
    {
        // Spans over the lists: every animated object runs these loops every frame, and the lists stay put here.
        var chans = CollectionsMarshal.AsSpan(channels);
        var all = CollectionsMarshal.AsSpan(slots);
        // With writeDefaults, channels without weight are touched as well, so that they return to
        // their defaults.
        for (int i = 0; i < chans.Length; i++)
            if (weights[i] > 0 || writeDefaults)
                all[chans[i].Slot].Touched |= BitOf(chans[i].Property);
        // Whole groups are loaded before blending, so a clip that drives only PositionX commits
        // the node's current Y and Z with it.
        foreach (var s in all)
            if (s.Touched != 0 && s.Target is not null && !s.Target.Owner.IsDestroyed)
                Load(s);
        for (int i = 0; i < chans.Length; i++)
        {
            float w = weights[i];
            if (w <= 0 && !writeDefaults)
                continue;
            ref readonly var ch = ref chans[i];
            var s = all[ch.Slot];
            if (s.Target is null || s.Target.Owner.IsDestroyed)
                continue;
            float rest = writeDefaults ? defaults[i] : Read(s, ch);
            // Weights of one or more are averaged: values 2 and 6 at weight 1 each give 8 / 2 = 4.
            // Below one, the rest fills the gap: value 8 at weight 0.25 over a rest of 4 gives 2 +
            // 0.75 * 4 = 5.
            Write(s, ch, w >= 1 ? sums[i] / w : sums[i] + (1 - w) * rest);
        }
        foreach (var s in all)
        {
            if (s.Touched != 0 && s.Target is not null && !s.Target.Owner.IsDestroyed)
                Commit(s);
            s.Touched = 0;
        }
    }

    /// <summary>A channel's value as loaded into its slot (or live, for activity and named floats).</summary>
    static float Read(Slot s, in Channel ch) =>
        ch.Property switch
        {
            ClipProperty.Active => s.Target!.Owner.ActiveSelf ? 1 : 0,
            ClipProperty.Custom => FindComponent<IFloatTarget>(s.Target!.Owner) is { } ft
            && ch.Custom is { } name
            && ft.TryGetAnimatedFloat(name, out float v)
                ? v
                : 0,
            _ => s.Values[(int)ch.Property],
        };

    /// <summary>
    /// Activity and named floats take effect at once; the other properties only change the slot and
    /// reach the node in Commit.
    /// </summary>
    static void Write(Slot s, in Channel ch, float v)
    {
        switch (ch.Property)
        {
            case ClipProperty.Active:
                // The blended value is what counts: a clip showing a hidden node at weight 0.4,
                // without defaults, gives 0.4 and leaves it hidden.
                s.Target!.Owner.SetActive(v > 0.5f);
                break;
            case ClipProperty.Custom:
                if (FindComponent<IFloatTarget>(s.Target!.Owner) is { } ft && ch.Custom is { } name)
                    ft.SetAnimatedFloat(name, v);
                break;
            default:
                s.Values[(int)ch.Property] = v;
                break;
        }
    }

    /// <summary>The value a new channel starts from, read before any clip writes it.</summary>
    float ReadDefault(int slot, in Channel ch)
    {
        var s = slots[slot];
        if (s.Target is null)
            return 0;
        // Load reads only touched groups, so the bit is set just for this call and cleared again,
        // leaving nothing for the next Apply to commit.
        s.Touched = BitOf(ch.Property);
        Load(s);
        s.Touched = 0;
        return Read(s, ch);
    }

    /// <summary>
    /// Depends on the order of ClipProperty: each arm takes what the arms before it left. Active
    /// lies between the scale and colour ranges and Custom after Alpha, so both fall through to 0.
    /// </summary>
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
        // The angles are read again only at first, or when the rotation no longer matches the one
        // last committed, as when other code has turned the node.
        if (
            (s.Touched & EulerBit) != 0
            && !(s.EulerKnown && t.LocalRotation.Approx(s.WrittenRotation))
        )
        {
            // Reading angles back from a rotation may pick an equivalent but different triple; keep our own.
            s.Euler = t.LocalEulerAngles;
            s.EulerKnown = true;
        }
        // Colour and alpha are loaded together, because without an alpha target the alpha is
        // committed as part of the whole colour.
        if ((s.Touched & (ColourBit | AlphaBit)) != 0)
        {
            s.Colour = ReadColour(t.Owner);
            s.Alpha = TryReadAlpha(t.Owner, out float alpha) ? alpha : s.Colour.A;
        }
    }

    static void Commit(Slot s)
    {
        // Unchanged values are not written, so that a still pose leaves transforms and drawing untouched.
        var t = s.Target!;
        if ((s.Touched & PositionBit) != 0 && t.LocalPosition != s.Position)
            t.LocalPosition = s.Position;
        if ((s.Touched & ScaleBit) != 0 && t.LocalScale != s.Scale)
            t.LocalScale = s.Scale;
        if ((s.Touched & EulerBit) != 0)
        {
            if (!(s.Euler == s.WrittenEuler && t.LocalRotation == s.WrittenRotation))
            {
                t.LocalEulerAngles = s.Euler;
                s.WrittenEuler = s.Euler;
            }
            // Stores the rotation as the transform returns it, so that later comparisons are
            // against what it really holds.
            s.WrittenRotation = t.LocalRotation;
        }
        if ((s.Touched & AlphaBit) != 0)
        {
            // Without an alpha target the alpha goes into the colour, after blending, so it
            // overrides a ColourA channel on the same node.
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

    /// <summary>
    /// The first match wins: colour target, graphic, mesh renderer, then white. WriteColour uses
    /// the same order, so a partly weighted colour blends with the value it will replace.
    /// </summary>
    static Colour ReadColour(SceneObject o)
    {
        if (FindComponent<IColourTarget>(o) is { } c)
            return c.AnimatedColour;
        if (FindComponent<Graphic>(o) is { } g)
            return g.Colour;
        return o.GetComponent<MeshRenderer>() is { } r ? r.Tint : Colour.White;
    }

    static void WriteColour(SceneObject o, Colour colour)
    {
        if (FindComponent<IColourTarget>(o) is { } c)
        {
            if (c.AnimatedColour != colour)
                c.AnimatedColour = colour;
        }
        else if (FindComponent<Graphic>(o) is { } g)
            g.Colour = colour;
        else if (o.GetComponent<MeshRenderer>() is { } r)
            r.Tint = colour;
    }

    static bool TryReadAlpha(SceneObject o, out float alpha)
    {
        if (FindComponent<IAlphaTarget>(o) is { } a)
        {
            alpha = a.AnimatedAlpha;
            return true;
        }
        if (FindComponent<CanvasGroup>(o) is { } group)
        {
            alpha = group.Alpha;
            return true;
        }
        alpha = 0;
        return false;
    }

    /// <summary>
    /// Returns the first component in list order that is of type T and not destroyed. T may be an
    /// interface, and the search is repeated on each call, so components added or removed later are
    /// noticed.
    /// </summary>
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
