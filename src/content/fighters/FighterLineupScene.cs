/*
 * Sets up a viewing scene with a camera, a floor and five dressed fighters. Register only ties the
 * scene's name to Build, which does the work when the scene is opened. Build makes sure the
 * settings hold equipment, then creates fighters from the shared template and dresses them by
 * index into the settings lists.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using ShapeKit = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.Fighters;

/// <summary>A close row of fighters in different outfits facing the camera, idling and fidgeting as in a menu (--scene FighterLineup).</summary>
internal static class FighterLineupScene
{
    public const string Name = "FighterLineup";

    public static void Register() => Scenes.Register(Name, Build);

    static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalRotation = VMath.Euler(30, 0, 0);
        // The rotation must be set first, since Forward follows from it. Backing off 30 units from
        // (0, 1, 0) at 30 degrees puts the camera at about (0, 16, -26).
        camera.Transform.LocalPosition = -camera.Transform.Forward * 30 + new Vector3(0, 1, 0);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 3.2f;
        cam.Near = 1;
        cam.Far = 90;
        cam.ClearColour = Palette.MeadowClear;
        var ground = new SceneObject("Ground");
        ground.Transform.LocalPosition = new Vector3(0, -0.2f, 0);
        var gr = ground.AddComponent<MeshRenderer>();
        gr.Mesh = ShapeKit.RoundedBox(
            "Lineup.Floor",
            new Vector3(30, 0.4f, 20),
            0.2f,
            2,
            lowDetail: false
        );
        gr.Material = new Material(Palette.MeadowLight)
        {
            Outline = 0,
            Rim = 0,
            Highlight = 0,
        };
        // Opened straight from the command line, the scene comes before the settings are read.
        if (Global.settings.weaponsSingleHanded.Count == 0)
            Global.settings =
                Resources.Load<GlobalSettings>(Global.SettingsAssetName) ?? Global.settings;
        // Taken after the reload above, so the indices below apply to the filled lists. They need
        // at least 9 colours, 6 weapons, 6 hats, 5 faces and 4 tails; shorter lists throw.
        var s = Global.settings;
        (int colour, int weapon, int hat, int face, int tail)[] looks =
        [
            (0, 0, 1, 0, 0),
            (3, 1, 3, 1, 1),
            (1, 4, 2, 2, 2),
            (6, 2, 4, 3, 3),
            (8, 5, 5, 4, 0),
        ];
        for (var i = 0; i < looks.Length; i++)
        {
            var fighter = Templates.Create(FighterModel.TemplateName);
            // The 2 is the middle index of five looks, giving x from -5.2 to 5.2 and, below, yaws
            // from 156 to 204 degrees that turn the outer fighters inwards. Adjust it if the row
            // changes length.
            fighter.Transform.LocalPosition = new Vector3((i - 2) * 2.6f, 0, 0);
            fighter.Transform.LocalEulerAngles = new Vector3(0, 180 + (i - 2) * 12, 0);
            var art = fighter.GetComponent<ArtContainer>()!;
            var (c, w, h, f, t) = looks[i];
            art.EquipItems(
                s.weaponsSingleHanded[w].template,
                s.hats[h].template,
                s.faces[f].template,
                s.tails[t].template
            );
            art.SwapMaterial(s.colours[c].innerMaterial ?? FighterPalette.BodyMaterial(c), null);
        }
    }
}
