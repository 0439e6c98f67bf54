/*
 * Builds a fixed arena scene by hand when the scene registered under Name is opened. Build sets up
 * the main camera and a second one that renders a lone fighter into Preview, then places ground,
 * props and fighters through the Prop, Decal and Blocks helpers, and last adds LookTestOverlay.
 * The overlay depends on this scene: it finds fighters by their object names, shows Preview in a
 * card, and repeats some positions from here as its own constants.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.LookTest;

/// <summary>
/// The look test: a corner of a meadow arena with fighters, blocks, grass and pickups under the game's tilted
/// orthographic camera, and a few plates of interface.
/// </summary>
/// <remarks>
/// It shows the renderer and the kits at work.
/// </remarks>
public static class LookTestScene
{
    public const string Name = "LookTest";
    const float CameraTilt = 48;
    const float CameraDistance = 30;

    /// <summary>
    /// These materials are static and shared by the objects that use them, so changing one at run
    /// time changes all of those objects.
    /// </summary>
    static readonly Material Ground = new(Colour.White)
    {
        Outline = 0,
        Rim = 0,
        Highlight = 0,
    };
    static readonly Material BlockStone = new(Palette.Stone)
    {
        Highlight = 0.35f,
        Rim = 0.4f,
        ShadowColour = Colour.Hex("#9C90D0"),
    };
    static readonly Material Grass = new(Colour.White)
    {
        Rim = 0.2f,
        Highlight = 0.4f,
        Outline = 0.03f,
    };
    static readonly Material BombBody = new(Palette.Bomb) { Highlight = 1, Rim = 0.4f };
    static readonly Material Spark = new(Palette.Gold)
    {
        Emission = Colour.Hex("#FF9A2A").WithAlpha(0.5f),
        Outline = 0.02f,
    };
    static readonly Material EnemyRing = new(Palette.Danger.WithAlpha(0.85f))
    {
        Decal = true,
        Unlit = true,
        Outline = 0,
    };
    static readonly Material OwnRing = new(Colour.White.WithAlpha(0.8f))
    {
        Decal = true,
        Unlit = true,
        Outline = 0,
    };
    static readonly Material GoldRing = new(Palette.Gold.WithAlpha(0.9f))
    {
        Decal = true,
        Unlit = true,
        Outline = 0,
    };

    /// <summary>The layer of the model shown in the corner panel, which only its own camera sees.</summary>
    const int PreviewLayer = 9;

    /// <summary>
    /// Written by the preview camera and read by the overlay's card. It is square like the card, so
    /// a new shape here needs the same change there.
    /// </summary>
    public static readonly RenderTarget Preview = new("LookTest.Preview", 320, 320);

    public static void Register() => Scenes.Register(Name, Build);

    static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        // The rotation must come before the position, which is worked out from the Forward it
        // produces.
        camera.Transform.LocalRotation = VMath.Euler(CameraTilt, 0, 0);
        // Stands 30 units back from the point (0, 0, 0.6) along the view. As the camera is
        // orthographic, this distance does not change the size of things, but it must keep the
        // arena between Near and Far.
        camera.Transform.LocalPosition =
            -camera.Transform.Forward * CameraDistance + new Vector3(0, 0, 0.6f);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 5.4f;
        cam.Near = 1;
        cam.Far = 80;
        cam.ClearColour = Palette.MeadowClear;
        // Clears only bit 9 and leaves the other layers as they were. The preview camera does the
        // reverse and sees nothing but that bit.
        cam.CullingMask &= ~(1 << PreviewLayer);

        // Far outside the arena, and beyond the reach of the preview camera's Far of 40 from
        // anything there.
        var previewAt = new Vector3(0, 0, 200);
        var preview = new SceneObject("Preview Camera");
        preview.Transform.LocalRotation = VMath.Euler(20, 0, 0);
        preview.Transform.LocalPosition =
            previewAt - preview.Transform.Forward * 20 + new Vector3(0, 1.1f, 0);
        var pc = preview.AddComponent<Camera>();
        pc.OrthographicSize = 1.6f;
        pc.Near = 1;
        pc.Far = 40;
        pc.Target = Preview;
        pc.CullingMask = 1 << PreviewLayer;
        pc.ClearColour = Palette.RaisedPanel;
        // The name matches none of those the overlay looks for, so this fighter gets no plate.
        // Without the layer the preview camera would not see it.
        ToyFighter
            .Build(
                "Preview Fighter",
                previewAt,
                20,
                Palette.FighterOrange,
                ToyHat.Crown,
                ToyWeapon.Hammer
            )
            .WithLayer(PreviewLayer);

        var ground = new SceneObject("Ground");
        var gr = ground.AddComponent<MeshRenderer>();
        gr.Mesh = ToyMeshes.Checker(
            "Meadow",
            24,
            18,
            1.6f,
            Palette.MeadowLight,
            Palette.MeadowDark
        );
        gr.Material = Ground;

        Blocks(new Vector3(-1.65f, 0, 3.6f), 3, Vector3.UnitX);
        Blocks(new Vector3(8.6f, 0, 0.6f), 3, -Vector3.UnitZ);
        Blocks(new Vector3(-10.3f, 0, 1.2f), 3, -Vector3.UnitZ);

        // Positions are fixed by hand, while turn and size are drawn at random for each tuft, so
        // repeated meshes do not look alike.
        foreach (
            var (x, z) in new[]
            {
                (-3.6f, -1.2f),
                (-2.6f, -1.8f),
                (-3.2f, -2.3f),
                (-4.3f, -1.9f),
                (-2.2f, -0.9f),
                (3.9f, 0.2f),
                (4.8f, 0.6f),
                (5.6f, 0.1f),
                (4.4f, -0.5f),
                (6.3f, 0.5f),
                (-9.4f, 4.4f),
                (-9.0f, 3.6f),
            }
        )
            Prop(
                "Tuft",
                ToyMeshes.Tuft,
                Grass,
                new Vector3(x, 0, z),
                GameRandom.Cosmetic.Range(0f, 360f),
                GameRandom.Cosmetic.Range(0.9f, 1.25f)
            );

        Colour[] orbColours = [Palette.Gel, Palette.Gold, Palette.Accent, Palette.Gem];
        // Orbs stand on an ellipse of 9.6 by 5.2 around z = 0.6. Dividing by 34 stops the last one
        // a step short of the first, so none overlap.
        for (int i = 0; i < 34; i++)
        {
            float t = i / 34f * MathF.Tau;
            var p = new Vector3(MathF.Cos(t) * 9.6f, 0.18f, MathF.Sin(t) * 5.2f + 0.6f);
            // Integer division gives runs of three orbs in one colour: 0 to 2 take Gel, 3 to 5
            // take Gold, and 12 starts again at Gel. Orb 33 is left as a single Gem.
            var orb = Prop(
                "Orb",
                ToyMeshes.Orb,
                new Material(orbColours[i / 3 % 4]) { Highlight = 0.9f, Rim = 0.5f },
                p,
                0,
                1
            );
            // Prop adds a MeshRenderer to each object it makes, so the lookup cannot come back
            // null.
            orb.GetComponent<MeshRenderer>()!.ContactShadow = true;
        }

        var bomb = Prop("Bomb", ToyMeshes.Bomb, BombBody, new Vector3(-2.6f, 0.4f, 1.2f), 0, 1);
        bomb.GetComponent<MeshRenderer>()!.ContactShadow = true;
        // The bomb, fuse, spark and ring are separate objects without a common parent, so moving
        // the bomb means moving all four. Setting the angles afterwards replaces the yaw given to
        // Prop with a tilt of -25.
        Prop(
            "Fuse",
            ToyMeshes.Fuse,
            new Material(Palette.Wood),
            new Vector3(-2.45f, 0.75f, 1.25f),
            0,
            1
        ).Transform.LocalEulerAngles = new Vector3(0, 0, -25);
        Prop("Spark", ToyMeshes.Glint, Spark, new Vector3(-2.33f, 1.0f, 1.25f), 0, 2.2f);
        // Rings lie at y = 0.02, just above the ground object's height of 0, so that the two
        // surfaces do not coincide.
        Decal(GoldRing, new Vector3(-2.6f, 0.02f, 1.2f), 0.7f);

        // The overlay looks up "Player", "Gumdrop", "Mossy" and "Wobble" by these exact names.
        // Each fighter's ring is placed separately at the same x and z and does not follow it.
        var player = ToyFighter.Build(
            "Player",
            new Vector3(0, 0, -0.4f),
            0,
            Palette.FighterBlue,
            ToyHat.HornedHelmet,
            ToyWeapon.Sword,
            1.1f
        );
        Decal(OwnRing, new Vector3(0, 0.02f, -0.4f), 1.15f);
        ToyFighter.Build(
            "Gumdrop",
            new Vector3(-5.6f, 0, 2.6f),
            20,
            Palette.FighterOrange,
            ToyHat.Crown,
            ToyWeapon.Hammer,
            1.35f
        );
        Decal(EnemyRing, new Vector3(-5.6f, 0.02f, 2.6f), 1.35f);
        ToyFighter.Build(
            "Mossy",
            new Vector3(3.4f, 0, -1.6f),
            -30,
            Palette.FighterRed,
            ToyHat.WizardHat,
            ToyWeapon.Hammer,
            0.9f
        );
        Decal(EnemyRing, new Vector3(3.4f, 0.02f, -1.6f), 0.9f);
        ToyFighter.Build(
            "Wobble",
            new Vector3(3.3f, 0, 4.4f),
            -20,
            Palette.FighterPurple,
            ToyHat.HornedHelmet,
            ToyWeapon.Sword,
            0.8f
        );
        Decal(EnemyRing, new Vector3(3.3f, 0.02f, 4.4f), 0.85f);

        // Added after the fighters, since the overlay searches the scene's roots for them when it
        // starts.
        new SceneObject("Overlay").AddComponent<LookTestOverlay>().Player = player;
    }

    /// <summary>
    /// Lays blocks in a row, 1.62 units apart when step has length 1. From x = -1.65 along UnitX
    /// they stand at -1.65, -0.03 and 1.59. A count of zero places none.
    /// </summary>
    static void Blocks(Vector3 start, int count, Vector3 step)
    {
        for (int i = 0; i < count; i++)
        {
            var b = Prop(
                "Block",
                ToyMeshes.Block,
                BlockStone,
                start + step * (1.62f * i) + new Vector3(0, 0.65f, 0),
                0,
                1
            );
            b.GetComponent<MeshRenderer>()!.ContactShadow = true;
            b.GetComponent<MeshRenderer>()!.ContactShadowSize = 1.25f;
        }
    }

    /// <summary>
    /// Prop can only scale evenly, so the ring is made at size 1 and then flattened to 0.05 in
    /// height.
    /// </summary>
    static void Decal(Material m, Vector3 at, float scale) =>
        Prop("Ring", ToyMeshes.Ring, m, at, 0, 1).Transform.LocalScale = new Vector3(
            scale,
            0.05f,
            scale
        );

    /// <summary>
    /// Makes an object with a mesh and no parent, so position, yaw in degrees and scale are world
    /// values. It returns the object so that callers can adjust it further.
    /// </summary>
    static SceneObject Prop(
        string name,
        Mesh mesh,
        Material material,
        Vector3 position,
        float yaw,
        float scale
    )
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        o.Transform.LocalScale = new Vector3(scale);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }
}
