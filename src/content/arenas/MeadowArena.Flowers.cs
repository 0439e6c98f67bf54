using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>What grows on the meadow's lawn: the flowers of the clover patches, lone daisies, tufts and loose straw.</summary>
internal static partial class MeadowArena
{
    /// <summary>White clover flowers and daisies in every clover patch: one flat cluster, laid turned at each.</summary>
    static IEnumerable<(Mesh, Matrix4x4, Colour)> CloverFlowers(int quarter)
    {
        var cluster = CloverCluster();
        for (var i = 0; i < CloverPatches.Length; i++)
        {
            var at = CloverPatches[i];
            if ((at.X < 0 ? 0 : 1) + (at.Z < 0 ? 0 : 2) != quarter)
                continue;
            var place = ArenaMeshes.Place(
                at + new Vector3(0, 0.03f, 0),
                new Vector3(CloverRadii[i] / 3),
                i * 67
            );
            foreach (var (mesh, transform, tone) in cluster)
                yield return (mesh, transform * place, tone);
        }
        foreach (var part in LawnSpecks(quarter))
            yield return part;
    }

    /// <summary>Where the hay stacks stand, and whether along x: loose straw lies round their feet.</summary>
    static readonly (Vector3 at, bool alongX)[] HayStacks =
    [
        (new(-24, 0, 27), true),
        (new(24, 0, -27), true),
        (new(27, 0, 22), false),
        (new(-27, 0, -22), false),
    ];

    /// <summary>
    /// Tufts of longer grass and lone daisies strewn over a quarter of the lawn, off the paths and the clearing,
    /// so that the mown stripes never read as a printed sheet.
    /// </summary>
    static IEnumerable<(Mesh, Matrix4x4, Colour)> LawnSpecks(int quarter)
    {
        var tuft = Flat(6, 0.3f);
        var daisy = Flat(10, 0.7f);
        var heart = Flat(5, 1);
        Colour[] blades = [Colour.Hex("#6FBA4C"), Colour.Hex("#B4E37A"), Colour.Hex("#79C254")];
        var random = new GameRandom(200 + (ulong)quarter);
        var sx = quarter % 2 == 0 ? -1 : 1;
        var sz = quarter < 2 ? -1 : 1;
        for (var i = 0; i < 70; i++)
        {
            var at = new Vector3(
                sx * random.Range(0.5f, Half - 0.8f),
                0.03f,
                sz * random.Range(0.5f, Half - 0.8f)
            );
            var daisyHere = random.Chance(0.18f);
            var size = random.Range(0.22f, 0.38f);
            var yaw = random.Range(0, 60f);
            var tone = blades[random.Range(0, blades.Length)];
            if (WearAt(at.X, at.Z) > 0.3f || CloverAt(at.X, at.Z) > 0.2f)
                continue;
            if (!daisyHere)
            {
                yield return (
                    tuft,
                    ArenaMeshes.Place(at, new Vector3(size * 1.4f, 1, size * 1.4f), yaw),
                    tone
                );
                continue;
            }
            yield return (daisy, ArenaMeshes.Place(at, new Vector3(size), yaw), Colour.White);
            yield return (
                heart,
                ArenaMeshes.Place(at + new Vector3(0, 0.01f, 0), new Vector3(size * 0.35f), 0),
                Colour.Hex("#FFC83D")
            );
        }
        foreach (var (stack, alongX) in HayStacks)
        {
            if ((stack.X < 0 ? 0 : 1) + (stack.Z < 0 ? 0 : 2) != quarter)
                continue;
            for (var i = 0; i < 16; i++)
            {
                var along = random.Range(-4.8f, 4.8f);
                var across = (random.Chance(0.5f) ? 1 : -1) * random.Range(1.35f, 2.3f);
                var at =
                    stack
                    + (
                        alongX
                            ? new Vector3(along, 0.035f, across)
                            : new Vector3(across, 0.035f, along)
                    );
                var size = random.Range(0.25f, 0.45f);
                yield return (
                    tuft,
                    ArenaMeshes.Place(
                        at,
                        new Vector3(size * 2.4f, 1, size * 0.6f),
                        random.Range(0, 180f)
                    ),
                    Colour.Lerp(Straw, Colour.White, random.Range(0, 0.3f))
                );
            }
        }
    }

    static List<(Mesh, Matrix4x4, Colour)> CloverCluster()
    {
        var petals = Flat(10, 0.7f);
        var heart = Flat(5, 1);
        var random = new GameRandom(17);
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        Colour[] tones = [Colour.White, Colour.White, Colour.Hex("#FFD6EA"), Colour.Hex("#FFF3B8")];
        for (var i = 0; i < 14; i++)
        {
            var u = random.InsideUnitCircle() * 2.6f;
            var at = new Vector3(u.X, 0, u.Y);
            var size = random.Range(0.32f, 0.5f);
            parts.Add(
                (
                    petals,
                    ArenaMeshes.Place(at, new Vector3(size), random.Range(0, 72f)),
                    tones[random.Range(0, tones.Length)]
                )
            );
            parts.Add(
                (
                    heart,
                    ArenaMeshes.Place(at + new Vector3(0, 0.01f, 0), new Vector3(size * 0.35f), 36),
                    Colour.Hex("#FFC83D")
                )
            );
        }
        return parts;
    }

    static readonly Dictionary<(int, float), Mesh> flats = [];

    /// <summary>
    /// A flat flower shape of radius 1 lying on the ground: a fan round its middle whose rim points reach out
    /// to 1 and in to <paramref name="inner"/> by turns (all points at 1 make a plain round dot).
    /// </summary>
    static Mesh Flat(int points, float inner)
    {
        if (flats.TryGetValue((points, inner), out var made))
            return made;
        var b = new MeshBuilder();
        var centre = b.Vertex(Vector3.Zero, Vector3.UnitY);
        var rim = new int[points];
        for (var i = 0; i < points; i++)
        {
            var a = i / (float)points * MathF.Tau;
            var r = i % 2 == 0 ? 1 : inner;
            rim[i] = b.Vertex(new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r), Vector3.UnitY);
        }
        for (var i = 0; i < points; i++)
            b.Triangle(centre, rim[i], rim[(i + 1) % points]);
        return flats[(points, inner)] = b.Build("Blossom");
    }
}
