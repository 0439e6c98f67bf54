/*
 * Registers and builds a self-contained scene for watching fighters. Register hands Build to the
 * scene list under Name; Build then fills the tables if needed and lays out camera, ground, two
 * rows of blocks, the walkable surface, the on-screen controls and the controllers. The materials
 * and meshes are static, so the blocks share one of each. HalfSize ties the floor to the walkable
 * area, and WallLayer ties the blocks to the surface's wall mask.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Navigation;
using Vantor.Platform.Physics;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;
using ShapeKit = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.Fighters;

/// <summary>
/// A small walled meadow where the local fighter and a handful of bots fight: the place to look at the fighters,
/// their swings, hits and deaths in the real renderer (open it with --scene FighterArena).
/// </summary>
internal static class FighterArenaScene
{
    public const string Name = "FighterArena";
    const float CameraTilt = 48;
    const float CameraDistance = 30;
    /// <summary>
    /// Half the side of the walkable square. The floor is 2 * 11 + 6 = 28 across and the walkable
    /// area 22, which leaves a rim of 3 on each side that is seen but not walked on.
    /// </summary>
    const float HalfSize = 11;
    /// <summary>
    /// Wall puts its blocks on this layer and the surface masks the same one, so both must change
    /// together.
    /// </summary>
    const int WallLayer = 9;

    static readonly Material Ground = new(Palette.MeadowLight)
    {
        Outline = 0,
        Rim = 0,
        Highlight = 0,
    };
    static readonly Material Stone = new(Palette.Stone)
    {
        Highlight = 0.35f,
        Rim = 0.4f,
        ShadowColour = Colour.Hex("#9C90D0"),
    };
    static readonly Mesh Block = ShapeKit.RoundedBox(
        "Arena.Block",
        new Vector3(1.6f, 1.3f, 1.6f),
        0.26f,
        4
    );
    static readonly Mesh Floor = ShapeKit.RoundedBox(
        "Arena.Floor",
        new Vector3(2 * HalfSize + 6, 0.4f, 2 * HalfSize + 6),
        0.2f,
        2,
        lowDetail: false
    );

    public static void Register() => Scenes.Register(Name, Build);

    /// <summary>The shipped tables, read here only when no start-up load has filled them (the scene opened directly).</summary>
    static void EnsureTables()
    {
        // A top level above zero is taken as the sign that the tables are filled, so a normal
        // start does not load them again.
        if (PlayerStats.GetMaxPlayerLevel() > 0)
            return;
        Game.Core.DefaultVariables.Instance.Load(false);
        FighterTables.LoadAll();
    }

    static void Build()
    {
        EnsureTables();
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalRotation = VMath.Euler(CameraTilt, 0, 0);
        // Backing away along its own forward axis keeps the camera aimed at the origin, so the
        // rotation must be set first. At a tilt of 48 degrees and a distance of 30 it sits about
        // 22.3 up and 20.1 back.
        camera.Transform.LocalPosition = -camera.Transform.Forward * CameraDistance;
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 7.5f;
        cam.Near = 1;
        cam.Far = 90;
        cam.ClearColour = Palette.MeadowClear;

        var ground = new SceneObject("Ground");
        // The slab is 0.4 thick and centred on its object, so lowering it by 0.2 puts its top at
        // height 0, where the blocks stand.
        ground.Transform.LocalPosition = new Vector3(0, -0.2f, 0);
        var gr = ground.AddComponent<MeshRenderer>();
        gr.Mesh = Floor;
        gr.Material = Ground;

        // The step of 1.6 equals a block's width, so three blocks join into one wall: x = -5,
        // -3.4, -1.8 in the first row and z = -2, -0.4, 1.2 in the second.
        for (var i = 0; i < 3; i++)
        {
            Wall(new Vector3(-5 + i * 1.6f, 0, 4.5f));
            Wall(new Vector3(6.5f, 0, -2 + i * 1.6f));
        }
        var surface = new SceneObject("Walkable").AddComponent<NavSurface>();
        surface.Size = new Vector2(2 * HalfSize, 2 * HalfSize);
        // The mask holds one bit per layer, so layer 9 becomes 1 << 9 = 512; the bare layer number
        // would select other layers.
        surface.WallMask = 1 << WallLayer;

        var hud = Canvas.Create("Controls");
        foreach (
            var control in new[]
            {
                FighterControls.MoveStick,
                FighterControls.WeaponStick,
                FighterControls.AimStick,
                FighterControls.Attack,
                FighterControls.Ability1,
                FighterControls.Ability2,
                FighterControls.Pickup,
                FighterControls.Block,
                FighterControls.CancelZone,
            }
        )
            Templates.Create(control, hud.Transform);
        FighterKeyFingers.Bind();
        Templates.Create("PlayerController");
        for (var i = 0; i < 5; i++)
            Templates.Create("BotController");
    }

    static void Wall(Vector3 at)
    {
        var o = new SceneObject("Block") { Layer = WallLayer };
        // Callers give a point on the ground; half the block's height of 1.3 is added so that its
        // base rests there.
        o.Transform.LocalPosition = at + new Vector3(0, 0.65f, 0);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Block;
        r.Material = Stone;
        r.ContactShadow = true;
        o.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 1.3f, 1.6f);
    }
}
