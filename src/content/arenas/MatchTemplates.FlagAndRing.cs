/*
 * Builds the templates of the held flag and the battle-royale ring. Each method assembles props
 * under a root named after its template, then adds the game component last, because that component
 * takes references to the finished props. The ring's parts are modelled at radius 1, so resizing
 * the ring only means scaling its root.
 */
using System.Numerics;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Physics;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

internal static partial class MatchTemplates
{
    static SceneObject BuildHeldFlag()
    {
        var root = new SceneObject(HeldFlag);
        ArenaKit.Prop(
            "Pole",
            root.Transform,
            ArenaMeshes.Cylinder(8),
            ArenaKit.Toon("#F4E8CC"),
            new Vector3(0, 1.6f, 0),
            new Vector3(0.1f, 1.6f, 0.1f),
            0,
            false
        );
        // Half the width of 0.9 reaches back from 0.48 to 0.03, so the cloth's inner edge overlaps
        // the pole and leaves no gap.
        ArenaKit.Prop(
            "Banner",
            root.Transform,
            ArenaMeshes.RoundedBox(new Vector3(0.9f, 0.6f, 0.06f), 0.05f),
            ArenaKit.Toon("#FFC83D"),
            new Vector3(0.48f, 2.9f, 0),
            Vector3.One,
            0,
            false
        );
        var pulse = ArenaKit.Prop(
            "Pulse",
            root.Transform,
            ArenaMeshes.Torus(0.05f),
            ArenaKit.Glow(Colour.Hex("#FFC83D").WithAlpha(0.7f), 1, true),
            new Vector3(0, 0.1f, 0),
            new Vector3(1.4f, 0.3f, 1.4f),
            0,
            false
        );
        root.AddComponent(new Flag { pulsePFX = pulse });
        return root;
    }

    /// <summary>The battle-royale ring: a glowing band on the ground and a faint wall of light; its node scale is the radius.</summary>
    static SceneObject BuildRing()
    {
        var root = new SceneObject(Ring);
        // Only X and Z carry the radius. Y stays 1, so the wall keeps its height however far the
        // ring closes.
        root.Transform.LocalScale = new Vector3(RingStartRadius, 1, RingStartRadius);
        var band = ArenaKit.Prop(
            "Band",
            root.Transform,
            ArenaMeshes.Torus(0.018f, 96),
            ArenaKit.Glow(Colour.Hex("#FF5FA8"), 1.6f),
            new Vector3(0, 0.14f, 0),
            new Vector3(1, 2.5f, 1),
            0,
            false
        );
        // The profile is a vertical line at radius 1 from height 0 to 1; turned around the axis it
        // gives an open cylinder, which the node scale raises to 12.
        var wall = ArenaKit.Prop(
            "Wall",
            root.Transform,
            ArenaMeshes.Lathe("RingWall", [new(1, 0), new(1, 1)], 96),
            ArenaKit.Glow(Colour.Hex("#FF4D8D").WithAlpha(0.2f), 0.8f, true),
            Vector3.Zero,
            new Vector3(1, 12, 1),
            0,
            false
        );
        // The mesh radius given here has to equal the radius of the wall's profile above; change
        // both together.
        root.AddComponent(
            new CircleDeathWall
            {
                deathWallMeshRadius = 1,
                uvsToAdjust =
                [
                    wall.GetComponent<MeshRenderer>()!,
                    band.GetComponent<MeshRenderer>()!,
                ],
                uvTexturesToAdjust = ["_MainTex"],
                maxSizeUVTiling = new Vector2(24, 1),
                minSizeUVTiling = new Vector2(4, 1),
            }
        );
        return root;
    }
}
