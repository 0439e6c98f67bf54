/*
 * Builds the small plants of an arena by scattering simple shapes with a seeded random and merging
 * them into one mesh, so that a whole patch is one prop. Flowers are plain dressing, while a grass
 * patch also carries the Grass component and the two materials it is given. Colours are baked into
 * the vertices, which is why both use VertexToon. The order of the random draws is part of the
 * look: adding or moving one changes everything drawn after it.
 */
using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

internal static partial class ArenaKit
{
    /// <summary>Little flowers scattered round a point, merged into one mesh.</summary>
    public static SceneObject Flowers(
        Transform parent,
        Vector3 at,
        float radius,
        Colour[] petals,
        int count,
        int seed
    )
    {
        // The same seed and arguments repeat the same scatter, which lets ArenaMeshes hand back
        // its kept mesh when the arena is rebuilt.
        var random = new GameRandom((ulong)seed + 7);
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        for (var i = 0; i < count; i++)
        {
            var u = random.InsideUnitCircle() * radius;
            var p = at + new Vector3(u.X, 0, u.Y);
            // Needs at least one petal colour whenever count is above zero.
            var petal = petals[random.Range(0, petals.Length)];
            parts.Add(
                (
                    ArenaMeshes.Cylinder(4),
                    ArenaMeshes.Place(p, new Vector3(0.06f, 0.35f, 0.06f)),
                    Hex("#3E9A3A")
                )
            );
            // The squashed ball spans heights 0.32 to 0.52, so it overlaps the stem's top at 0.35
            // and leaves no gap.
            parts.Add(
                (
                    ArenaMeshes.Sphere(4),
                    ArenaMeshes.Place(
                        p + new Vector3(0, 0.42f, 0),
                        new Vector3(0.32f, 0.2f, 0.32f)
                    ),
                    petal
                )
            );
            // The heart reaches 0.56, just 0.04 above the petals, so only its top shows.
            parts.Add(
                (
                    ArenaMeshes.Sphere(3),
                    ArenaMeshes.Place(p + new Vector3(0, 0.5f, 0), new Vector3(0.12f)),
                    Hex("#FFE46B")
                )
            );
        }
        // The parts already include the point they were scattered round, so the prop itself sits
        // at the parent's origin; passing the point here too would move them twice.
        return Prop(
            "Flowers",
            parent,
            ArenaMeshes.MergeWithLowDetail("Flowers", parts),
            VertexToon(0.015f),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
    }

    /// <summary>A spiky tuft of grass cover made of leaf cones, merged into one mesh.</summary>
    public static Mesh GrassTuftMesh(Colour light, Colour dark, float radius, int count, int seed)
    {
        var random = new GameRandom((ulong)seed + 3);
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        for (var i = 0; i < count; i++)
        {
            var u = random.InsideUnitCircle() * radius;
            var h = random.Range(0.9f, 1.6f);
            var w = random.Range(0.45f, 0.7f);
            // Cones stand on y = 0 and are placed round the mesh's own origin, so the patch is
            // positioned by its object and not by its vertices.
            parts.Add(
                (
                    ArenaMeshes.Cone(5),
                    ArenaMeshes.Place(
                        new Vector3(u.X, 0, u.Y),
                        new Vector3(w, h, w),
                        random.Range(0, 360f)
                    ),
                    Colour.Lerp(dark, light, random.Value)
                )
            );
        }
        return ArenaMeshes.Merge("GrassTuft" + seed, parts);
    }

    /// <summary>A grass patch of the arena: the patch component over its tuft mesh.</summary>
    public static SceneObject GrassPatch(
        Transform parent,
        Vector3 at,
        float radius,
        Colour light,
        Colour dark,
        int seed
    )
    {
        // The tuft count grows with the area, plus 8 so that tiny patches are not bare: radius 2
        // gives 4 * 5 + 8 = 28 cones.
        var patch = Prop(
            "Grass",
            parent,
            GrassTuftMesh(light, dark, radius, (int)(radius * radius * 5) + 8, seed),
            VertexToon(0.025f),
            at,
            Vector3.One,
            0,
            false
        );
        var grass = patch.AddComponent<Grass>();
        grass.renderer = patch.GetComponent<MeshRenderer>();
        grass.playerOutside = grass.renderer!.Material;
        // Cloned before it is made transparent, so that the change does not reach the material
        // used for playerOutside.
        var inside = grass.renderer.Material.Clone();
        inside.Transparent = true;
        grass.playerInside = inside;
        return patch;
    }
}
