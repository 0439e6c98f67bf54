using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

internal static partial class ArenaKit
{
    /// <summary>Leafy balls in one piece of a hedge: short enough that pieces off screen are left undrawn.</summary>
    const int HedgeBallsPerPiece = 10;

    static readonly Dictionary<string, Mesh> hedgePieces = [];

    /// <summary>
    /// A row of leafy balls from a to b (a hedge), laid as copies of one short piece along its length: pieces
    /// off screen are culled, and the copies on screen are drawn together in one call. Each piece has a
    /// cheaper version of rounder balls for a crowded frame.
    /// </summary>
    public static SceneObject Hedge(
        Transform parent,
        Vector3 a,
        Vector3 b,
        float height,
        Colour leaves,
        int seed
    )
    {
        var length = Vector3.Distance(a, b);
        var count = Math.Max(2, (int)(length / (height * 0.8f)));
        var spacing = length / count;
        var along = (b - a) / length;
        var hedge = Node("Hedge", parent, Vector3.Zero);
        var material = VertexToon(0.03f);
        int balls = count + 1;
        for (int from = 0, piece = 0; from < balls; from += HedgeBallsPerPiece, piece++)
        {
            int n = Math.Min(HedgeBallsPerPiece, balls - from);
            var o = Prop(
                "HedgePiece",
                hedge.Transform,
                HedgePiece(height, spacing, leaves, n, seed + piece),
                material,
                a + along * (from * spacing),
                Vector3.One,
                0,
                false
            );
            o.Transform.LocalRotation = VMath.FacingY(along);
        }
        return hedge;
    }

    /// <summary>
    /// A piece of <paramref name="balls"/> leafy balls along +z; one mesh for each size of piece, so that
    /// the pieces of every hedge alike share it (the balls' sizes and shades are the same in each copy).
    /// </summary>
    static Mesh HedgePiece(float height, float spacing, Colour leaves, int balls, int seed)
    {
        var key = FormattableString.Invariant(
            $"{height}/{spacing:0.###}/{leaves.ToVector4()}/{balls}/{(balls == HedgeBallsPerPiece ? 0 : seed)}"
        );
        if (hedgePieces.TryGetValue(key, out var cached))
            return cached;
        // A full piece is a pattern every hedge repeats; only a shorter last piece differs by its seed.
        var random = new GameRandom(balls == HedgeBallsPerPiece ? 11UL : (ulong)seed + 11);
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        for (var i = 0; i < balls; i++)
        {
            var s = height * random.Range(0.9f, 1.25f);
            var shade = Colour.Lerp(leaves, leaves.Scaled(0.85f), random.Value);
            parts.Add(
                (
                    ArenaMeshes.Sphere(6),
                    ArenaMeshes.Place(
                        new Vector3(0, s * 0.42f, i * spacing),
                        new Vector3(s, s * 0.9f, s)
                    ),
                    shade
                )
            );
        }
        return hedgePieces[key] = ArenaMeshes.MergeWithLowDetail("Hedge", parts);
    }
}
