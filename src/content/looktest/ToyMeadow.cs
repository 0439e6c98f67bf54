using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.LookTest;

/// <summary>The preview scenes' backdrop: a checkered meadow under the match camera's angle.</summary>
internal static class ToyMeadow
{
    /// <summary>Builds the camera and the ground; <paramref name="aimAhead"/> moves the view up the screen.</summary>
    public static void Build(float aimAhead = 0)
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalRotation = VMath.Euler(48, 0, 0);
        camera.Transform.LocalPosition =
            -camera.Transform.Forward * 30 + new Vector3(0, 0, aimAhead);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 4.2f;
        cam.Near = 1;
        cam.Far = 80;
        cam.ClearColour = Palette.MeadowClear;
        var ground = new SceneObject("Ground");
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = ToyMeshes.Checker(
            "Meadow",
            24,
            18,
            1.6f,
            Palette.MeadowLight,
            Palette.MeadowDark
        );
        renderer.Material = new Material(Colour.White)
        {
            Outline = 0,
            Rim = 0,
            Highlight = 0,
        };
    }
}
