using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>What grows on the meadow's lawn: the flowers of the clover patches, lone daisies, tufts and loose straw.</summary>
internal static partial class MeadowArena
{
    /// <summary>White clover flowers and daisies in every clover patch: one cluster, laid turned at each.</summary>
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
            foreach (var part in Daisy(at, size * DaisyScale, yaw * 6, Colour.White))
                yield return part;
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

    /// <summary>
    /// Lone daisies are laid at this share of the size drawn for them: small flowers beside a fighter under the
    /// menu's close camera, still specks of white and gold under the match camera's.
    /// </summary>
    const float DaisyScale = 0.65f;

    /// <summary>
    /// A clover patch's flowers, round the patch's middle: many small white clover heads, each on its three
    /// leaflets, with a few daisies among them.
    /// </summary>
    static List<(Mesh, Matrix4x4, Colour)> CloverCluster()
    {
        var head = CloverHead();
        var leaves = CloverLeaves();
        var random = new GameRandom(17);
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        Colour[] tones = [Colour.White, Colour.White, Colour.Hex("#FFE4F0"), Colour.Hex("#FFF6DA")];
        for (var i = 0; i < 26; i++)
        {
            var u = random.InsideUnitCircle() * 2.6f;
            var at = new Vector3(u.X, 0, u.Y);
            var size = random.Range(0.17f, 0.26f);
            var yaw = random.Range(0, 360f);
            if (i % 7 == 3)
            {
                parts.AddRange(Daisy(at, size * 1.15f, yaw, tones[random.Range(0, 2) * 3]));
                continue;
            }
            parts.Add((leaves, ArenaMeshes.Place(at, new Vector3(size), yaw), Colour.White));
            parts.Add(
                (
                    head,
                    ArenaMeshes.Place(at, new Vector3(size), yaw),
                    tones[random.Range(0, tones.Length)]
                )
            );
        }
        return parts;
    }

    /// <summary>A daisy of the given radius lying at a point: its petals in the tone given, its gold heart and its leaves.</summary>
    static IEnumerable<(Mesh, Matrix4x4, Colour)> Daisy(
        Vector3 at,
        float radius,
        float yaw,
        Colour petalTone
    )
    {
        var place = ArenaMeshes.Place(at, new Vector3(radius), yaw);
        yield return (DaisyPetals(), place, petalTone);
        yield return (DaisyHeart(), place, Colour.White);
    }

    static Mesh? daisyPetals,
        daisyHeart,
        cloverHead,
        cloverLeaves;

    const int DaisyPetalCount = 13;

    /// <summary>
    /// A daisy's ray of petals, radius 1: narrow petals, cream at the heart and white at the tips, each rising a
    /// little to its tip, with the lawn showing between them, so it reads as a flower and not as a splash.
    /// </summary>
    static Mesh DaisyPetals()
    {
        if (daisyPetals is not null)
            return daisyPetals;
        var b = new MeshBuilder();
        var cream = Colour.Hex("#F2EDCF").ToVector4();
        var white = Vector4.One;
        for (var i = 0; i < DaisyPetalCount; i++)
        {
            var a = i * MathF.Tau / DaisyPetalCount;
            var along = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = new Vector3(-along.Z, 0, along.X);
            var normal = Vector3.UnitY - along * 0.15f;
            int V(float r, float w, Vector4 tone) =>
                b.Vertex(along * r + side * w + new Vector3(0, 0.05f + 0.12f * r, 0), normal, tone);
            var root = V(0.22f, 0, cream);
            var midLeft = V(0.58f, -0.125f, Vector4.Lerp(cream, white, 0.6f));
            var tipLeft = V(0.97f, -0.07f, white);
            var tipRight = V(0.97f, 0.07f, white);
            var midRight = V(0.58f, 0.125f, Vector4.Lerp(cream, white, 0.6f));
            b.Triangle(root, midLeft, tipLeft);
            b.Triangle(root, tipLeft, tipRight);
            b.Triangle(root, tipRight, midRight);
        }
        return daisyPetals = b.Build("DaisyPetals");
    }

    /// <summary>
    /// A daisy's domed gold heart, darker at its rim, over three leaves that reach out between the petals:
    /// drawn in its own colours whatever tone the petals take.
    /// </summary>
    static Mesh DaisyHeart()
    {
        if (daisyHeart is not null)
            return daisyHeart;
        var b = new MeshBuilder();
        Leaves(b, 3, 1.3f, 0.2f, 0.5f);
        const int rim = 8;
        var top = b.Vertex(new(0, 0.3f, 0), Vector3.UnitY, Colour.Hex("#FFD84A").ToVector4());
        var ring = new int[rim];
        for (var i = 0; i < rim; i++)
        {
            var a = i * MathF.Tau / rim;
            var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            ring[i] = b.Vertex(
                outward * 0.3f + new Vector3(0, 0.14f, 0),
                Vector3.UnitY + outward * 0.8f,
                Colour.Hex("#E39A1E").ToVector4()
            );
        }
        for (var i = 0; i < rim; i++)
            b.Triangle(top, ring[i], ring[(i + 1) % rim]);
        return daisyHeart = b.Build("DaisyHeart");
    }

    /// <summary>
    /// A white clover head, radius 1: a puff of florets, a frilled rim round a domed middle, shaded round so it
    /// stands up from the lawn; the tone given tints it.
    /// </summary>
    static Mesh CloverHead()
    {
        if (cloverHead is not null)
            return cloverHead;
        const int around = 6;
        var b = new MeshBuilder();
        var top = b.Vertex(new(0, 0.62f, 0), Vector3.UnitY, Vector4.One);
        var inner = new int[around];
        var outer = new int[around * 2];
        var pale = Colour.Hex("#F6EEF2").ToVector4();
        var rimTone = Colour.Hex("#E7D3DE").ToVector4();
        for (var i = 0; i < around; i++)
        {
            var a = i * MathF.Tau / around;
            var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            inner[i] = b.Vertex(
                outward * 0.6f + new Vector3(0, 0.48f, 0),
                outward + Vector3.UnitY * 1.4f,
                pale
            );
        }
        for (var i = 0; i < around * 2; i++)
        {
            var a = (i - 0.5f) * MathF.Tau / (around * 2);
            var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var r = i % 2 == 0 ? 1 : 0.82f;
            outer[i] = b.Vertex(
                outward * r + new Vector3(0, 0.16f, 0),
                outward + Vector3.UnitY * 0.5f,
                rimTone
            );
        }
        for (var i = 0; i < around; i++)
        {
            var next = (i + 1) % around;
            b.Triangle(top, inner[i], inner[next]);
            b.Triangle(inner[i], outer[i * 2], outer[i * 2 + 1]);
            b.Quad(inner[i], outer[i * 2 + 1], outer[(i * 2 + 2) % (around * 2)], inner[next]);
        }
        return cloverHead = b.Build("CloverHead");
    }

    /// <summary>The three leaflets under a clover head, reaching out past it, radius about 1.6.</summary>
    static Mesh CloverLeaves()
    {
        if (cloverLeaves is not null)
            return cloverLeaves;
        var b = new MeshBuilder();
        Leaves(b, 3, 1.6f, 0.55f, 0.75f);
        return cloverLeaves = b.Build("CloverLeaves");
    }

    static readonly Vector4 LeafFoot = Colour.Hex("#4A9A3A").ToVector4();
    static readonly Vector4 LeafBlade = Colour.Hex("#5DB148").ToVector4();

    /// <summary>
    /// Leaves lying flat round a middle, evenly turned: each darker at its foot, widest at the share of its
    /// reach given and pointed at its tip.
    /// </summary>
    static void Leaves(MeshBuilder b, int count, float reach, float width, float widest)
    {
        for (var i = 0; i < count; i++)
        {
            var a = (i + 0.5f) * MathF.Tau / count;
            var along = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = new Vector3(-along.Z, 0, along.X);
            int V(float r, float w, Vector4 tone) =>
                b.Vertex(
                    along * r * reach + side * w + new Vector3(0, 0.02f, 0),
                    Vector3.UnitY,
                    tone
                );
            var foot = V(0.1f, 0, LeafFoot);
            var left = V(widest, -width, LeafBlade);
            var tip = V(1, 0, LeafBlade);
            var right = V(widest, width, LeafBlade);
            b.Quad(foot, left, tip, right);
        }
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
