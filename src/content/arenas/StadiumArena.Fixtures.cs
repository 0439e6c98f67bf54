/*
 * Builds the fixtures round the stadium's pitch: goals, corner flags, barrier padding and the
 * padded border. Goals gathers posts, crossbars and flags in one list, has BarrierTrim append its
 * bands, and only then merges the list into a single prop. The nets and the border pads are props
 * of their own. Positions are measured from the pitch's centre, with the blue half at positive Z
 * and the red half at negative Z.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

internal static partial class StadiumArena
{
    /// <summary>
    /// White padding bands round the lane barriers and a sponsor-free stripe on their fronts, so they read as
    /// padded stadium barriers and not as blocks of ice; joined to the goal frames' mesh, the blocks keep their colliders.
    /// </summary>
    static void BarrierTrim(List<(Mesh, Matrix4x4, Colour)> parts)
    {
        // One unit box serves all the bands: each Place call scales it, so its scale is the band's
        // size in the arena.
        var band = ArenaMeshes.RoundedBox(new Vector3(1, 1, 1), 0.06f, 1);
        // The extra 0.12 lets a band stand 0.06 proud of the blocks on each side; with no excess,
        // the faces would coincide and flicker.
        const float length = ArenaKit.BlockSize * 3 + 0.12f;
        const float side = ArenaKit.BlockSize + 0.12f;
        // These centres are written out here, so a barrier that moves needs the same change in
        // this list. Each gets an upper band from 1.61 to 1.89 high and a lower one from 0.09 to
        // 0.31.
        foreach (var (x, z) in new[] { (-20f, 10f), (20f, 10f), (-20f, -10f), (20f, -10f) })
        {
            parts.Add(
                (
                    band,
                    ArenaMeshes.Place(new Vector3(x, 1.75f, z), new Vector3(length, 0.28f, side)),
                    Colour.White
                )
            );
            parts.Add(
                (
                    band,
                    ArenaMeshes.Place(new Vector3(x, 0.2f, z), new Vector3(length, 0.22f, side)),
                    Colour.Hex("#E8E4F6")
                )
            );
        }
        // These two run along Z, two blocks long, so the long measure goes in the third place of
        // the scale. They get the upper band only.
        foreach (var x in new[] { -34f, 34f })
            parts.Add(
                (
                    band,
                    ArenaMeshes.Place(
                        new Vector3(x, 1.75f, 0),
                        new Vector3(side, 0.28f, ArenaKit.BlockSize * 2 + 0.12f)
                    ),
                    Colour.Hex("#8F7BFF")
                )
            );
    }

    /// <summary>
    /// A goal frame at each end, just beyond the touchline so nobody runs through its posts, and a flag at each
    /// corner in the colour of its half; frames and poles are one merged mesh.
    /// </summary>
    static void Goals(Transform t)
    {
        var frames = new List<(Mesh, Matrix4x4, Colour)>();
        var white = Colour.White;
        foreach (var sign in new[] { -1, 1 })
        {
            var z = sign * (HalfZ + 0.3f);
            foreach (var x in new[] { -5f, 5f })
                frames.Add(
                    (
                        ArenaMeshes.Cylinder(8),
                        ArenaMeshes.Place(new Vector3(x, 0, z), new Vector3(0.35f, 2.6f, 0.35f)),
                        white
                    )
                );
            // At 10.4 wide the bar reaches 5.2 each way, just past the posts' outer edges at
            // 5.175.
            frames.Add(
                (
                    ArenaMeshes.RoundedBox(new Vector3(1, 1, 1), 0.1f),
                    ArenaMeshes.Place(new Vector3(0, 2.6f, z), new Vector3(10.4f, 0.35f, 0.35f)),
                    white
                )
            );
            // The net needs a see-through material, so it can't join the merged frames, which
            // share one. Multiplying by sign moves it away from the pitch at both ends.
            ArenaKit.Prop(
                "Net",
                t,
                ArenaMeshes.RoundedBox(new Vector3(1, 1, 1), 0.05f),
                ArenaKit.Glow(Colour.Hex("#E8F2FF").WithAlpha(0.35f), 0, true),
                new Vector3(0, 1.3f, z + sign * 0.6f),
                new Vector3(10, 2.5f, 1),
                0,
                false
            );
        }
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            // Here x and z are only signs that pick the corner; the pole stands 0.6 inside both
            // edges.
            var at = new Vector3(x * (HalfX - 0.6f), 0, z * (HalfZ - 0.6f));
            frames.Add(
                (
                    ArenaMeshes.Cylinder(6),
                    ArenaMeshes.Place(at, new Vector3(0.18f, 2.2f, 0.18f)),
                    white
                )
            );
            // The offset is half the flag's width, so the flag starts at the pole's axis. It isn't
            // multiplied by x, so all four flags point towards positive X.
            frames.Add(
                (
                    // A flag this small shows no rounding: the plainest box is enough.
                    ArenaMeshes.RoundedBox(new Vector3(1, 1, 1), 0.05f, 1),
                    ArenaMeshes.Place(
                        at + new Vector3(0.45f, 1.9f, 0),
                        new Vector3(0.9f, 0.55f, 0.08f)
                    ),
                    Colour.Hex(z > 0 ? "#3FB6FF" : "#FF4D5E")
                )
            );
        }
        // This must come before the merge, which takes in only what the list holds by then.
        BarrierTrim(frames);
        // The parts already carry arena positions and their own colours, so the prop sits at the
        // origin and its material reads the vertex colours.
        ArenaKit.Prop(
            "GoalFrames",
            t,
            ArenaMeshes.Merge("StadiumGoalFrames", frames),
            ArenaKit.VertexToon(0.03f),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
    }

    static void Border(Transform t)
    {
        var pad = ArenaMeshes.RoundedBox(new Vector3(4, 1.1f, 1.2f), 0.4f);
        var blue = ArenaKit.Toon("#3FB6FF");
        var red = ArenaKit.Toon("#FF4D5E");
        // Pads are 4 long, so starting 2 in from the corner and stepping by 4 lays them end to
        // end. A half-width of 10 would give centres -8, -4, 0, 4 and 8; a side that isn't a
        // multiple of 4 long ends in a gap shorter than one pad.
        for (var x = -HalfX + 2; x <= HalfX - 2; x += 4)
        {
            ArenaKit.Prop("Pad", t, pad, blue, new Vector3(x, 0.55f, HalfZ + 0.9f), Vector3.One);
            ArenaKit.Prop("Pad", t, pad, red, new Vector3(x, 0.55f, -HalfZ - 0.9f), Vector3.One);
        }
        for (var z = -HalfZ + 2; z <= HalfZ - 2; z += 4)
        {
            // A pad centred exactly on the halfway line counts as red.
            var mat = z > 0 ? blue : red;
            // The quarter turn lays the pad's long side along Z.
            ArenaKit.Prop("Pad", t, pad, mat, new Vector3(HalfX + 0.9f, 0.55f, z), Vector3.One, 90);
            ArenaKit.Prop(
                "Pad",
                t,
                pad,
                mat,
                new Vector3(-HalfX - 0.9f, 0.55f, z),
                Vector3.One,
                90
            );
        }
    }
}
