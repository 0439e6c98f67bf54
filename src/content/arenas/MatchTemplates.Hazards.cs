using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Physics;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

internal static partial class MatchTemplates
{
    /// <summary>The bomb's meshes, shared by every bomb.</summary>
    readonly record struct BombMeshes(
        Mesh shell,
        Mesh fuse,
        Mesh spark,
        Mesh shadow,
        Mesh area,
        Mesh edge,
        Mesh centre
    );

    static BombMeshes BombParts() =>
        new(
            ArenaMeshes.Sphere(14),
            ArenaMeshes.Cylinder(6),
            ArenaMeshes.Sphere(8),
            ArenaMeshes.Disc(),
            ArenaMeshes.Disc(36),
            ArenaMeshes.Torus(0.08f, 40),
            ArenaMeshes.Torus(0.16f, 24)
        );

    /// <summary>
    /// Makes the meshes of what is first built in the middle of a fight (the bomb), as the fight scene is built:
    /// made at the first throw, they were a hitch and a burst of garbage there.
    /// </summary>
    internal static void WarmMeshes() => BombParts();

    static SceneObject BuildBomb()
    {
        var meshes = BombParts();
        var root = new SceneObject(BombName);
        var ball = ArenaKit.Node("Ball", root.Transform, Vector3.Zero);
        ArenaKit.Prop(
            "Shell",
            ball.Transform,
            meshes.shell,
            ArenaKit.Toon("#3B3350", 0.05f),
            new Vector3(0, 0.45f, 0),
            new Vector3(0.9f)
        );
        ArenaKit.Prop(
            "Fuse",
            ball.Transform,
            meshes.fuse,
            ArenaKit.Toon("#C9D3E3"),
            new Vector3(0.1f, 0.85f, 0),
            new Vector3(0.14f, 0.25f, 0.14f),
            0,
            false
        );
        ArenaKit.Prop(
            "Spark",
            ball.Transform,
            meshes.spark,
            ArenaKit.Glow(Colour.Hex("#FFA630"), 1.4f),
            new Vector3(0.12f, 1.12f, 0),
            new Vector3(0.24f),
            0,
            false
        );
        var shadow = ArenaKit.Prop(
            "Shadow",
            root.Transform,
            meshes.shadow,
            ArenaKit.Glow(Colour.Hex("#241B3A").WithAlpha(0.35f), 0, true),
            new Vector3(0, 0.03f, 0),
            new Vector3(0.9f, 1, 0.9f),
            0,
            false
        );
        // The landing spot in the thrower's side colour, green for a friend's bomb and red for a foe's: its pool
        // fills in as the bomb comes down, and its rings mark the blast's edge and middle from the throw on.
        var area = ArenaKit.Prop(
            "LandingArea",
            root.Transform,
            meshes.area,
            ArenaKit.Glow(Colour.White.WithAlpha(0.4f), 0, true),
            new Vector3(0, 0.04f, 0),
            new Vector3(6, 1, 6),
            0,
            false
        );
        var marker = ArenaKit.Node("Marker", root.Transform, new Vector3(0, 0.06f, 0));
        var edge = ArenaKit.Prop(
            "Edge",
            marker.Transform,
            meshes.edge,
            MarkerRing(),
            Vector3.Zero,
            new Vector3(3, 0.4f, 3),
            0,
            false
        );
        var centre = ArenaKit.Prop(
            "Centre",
            marker.Transform,
            meshes.centre,
            MarkerRing(),
            Vector3.Zero,
            new Vector3(0.7f, 0.4f, 0.7f),
            0,
            false
        );
        root.AddComponent(new SphereCollider { Radius = 3, IsTrigger = true });
        root.AddComponent(
            new Bomb
            {
                bombHierarchy = ball.Transform,
                shadowHierarchy = shadow.Transform,
                scalingIndicatorHierarchy = area.Transform,
                bombMarker = marker.Transform,
                fadingIndicatorRenderers = [area.GetComponent<MeshRenderer>()!],
                colorsBasedOnFriendly = [SideColour(area), SideColour(edge), SideColour(centre)],
                castPFX = "FX_Dust",
                destroyPFX = "FX_FireballExplosion",
            }
        );
        return root;
    }

    /// <summary>A flat-lit ring with an ink edge, so that red reads on the stadium's red half and green on grass.</summary>
    static Material MarkerRing() =>
        new(Colour.White)
        {
            Unlit = true,
            Rim = 0,
            Highlight = 0,
            Outline = 0.06f,
            OutlineColour = Colour.Hex("#241B3A"),
        };

    static ColourBasedOnFriendly SideColour(SceneObject part) =>
        part.AddComponent(
            new ColourBasedOnFriendly
            {
                friendlyColor = Shapes.Palette.Confirm,
                hostileColor = Shapes.Palette.Danger,
            }
        );

    static Mesh? spikeTrapMesh;

    /// <summary>The seven merged cones of a trap, built once for every trap laid.</summary>
    static Mesh SpikeTrapMesh()
    {
        if (spikeTrapMesh is not null)
            return spikeTrapMesh;
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        for (var i = 0; i < 7; i++)
        {
            var a = i / 7f * MathF.Tau;
            var r = i == 0 ? 0 : 0.45f;
            parts.Add(
                (
                    ArenaMeshes.Cone(6),
                    ArenaMeshes.Place(
                        new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r),
                        new Vector3(0.4f, i == 0 ? 1.1f : 0.75f, 0.4f),
                        i * 30
                    ),
                    Colour.White
                )
            );
        }
        return spikeTrapMesh = ArenaMeshes.Merge("SpikeTrap", parts);
    }

    static SceneObject BuildSpike()
    {
        var root = new SceneObject(SpikeName);
        var spikes = ArenaKit.Prop(
            "Spikes",
            root.Transform,
            SpikeTrapMesh(),
            ArenaKit.Toon("#BFEFFF", 0.04f),
            Vector3.Zero,
            Vector3.One
        );
        ArenaKit.Prop(
            "Base",
            root.Transform,
            ArenaMeshes.Disc(),
            ArenaKit.Glow(Colour.Hex("#6FE3FF").WithAlpha(0.35f), 0.5f, true),
            new Vector3(0, 0.02f, 0),
            new Vector3(1.8f, 1, 1.8f),
            0,
            false
        );
        var removed = ArenaKit.Prop(
            "Shatter",
            root.Transform,
            ArenaMeshes.Sphere(10),
            ArenaKit.Glow(Colour.Hex("#BFEFFF").WithAlpha(0.5f), 1, true),
            new Vector3(0, 0.4f, 0),
            new Vector3(1.4f),
            0,
            false
        );
        removed.SetActive(false);
        // The crystals take the owner's colour: green or red for sides in team play.
        root.AddComponent(
            new ColourBasedOnBlob { innerColourRenderers = [spikes.GetComponent<MeshRenderer>()!] }
        );
        root.AddComponent(
            new Spike
            {
                removedPFX = removed,
                animator = root.AddComponent(new Animator { Controller = MatchAnimations.Spike() }),
            }
        );
        return root;
    }
}
