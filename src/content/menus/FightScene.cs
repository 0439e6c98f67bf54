using System.Numerics;
using Vantor.Content.Arenas;
using Vantor.Content.Presentation;
using Vantor.Content.Shapes;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>
/// "Game Scene Fight": the arena's match objects, the camera rig, and one interface holding the main menu, the
/// HUD and the popup window under the screen manager, with a canvas in front for the loading wipe.
/// </summary>
static class FightScene
{
    /// <summary>The camera looks down at 48 degrees from this far away.</summary>
    const float CameraDistance = 40;
    const float CameraTilt = 48;

    /// <summary>
    /// The rig aims this far up the screen from the fighter's feet, so that the round body, which stands above
    /// its feet, sits in the middle of the picture rather than high in it.
    /// </summary>
    const float AimAhead = 0.35f;

    /// <summary>Orthographic half-height while the menu shows the fighter close up.</summary>
    const float MenuZoneSize = 3.0f;

    public static void Register()
    {
        Scenes.Register(MatchContent.FightScene, Build);
        MatchContent.RegisterArenaScenes(Build);
    }

    public static void Build()
    {
        MatchContent.BuildFightSceneObjects();
        var camera = CameraRig();
        Interface(camera);
    }

    static Camera CameraRig()
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, CameraTilt * MathF.PI / 180);
        var forward = Vector3.Transform(Vector3.UnitZ, tilt);
        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = -forward * CameraDistance + new Vector3(0, 0, AimAhead);
        var shakeNode = new SceneObject("Shake", rig);
        var cam = new SceneObject("Main Camera", shakeNode) { Tag = "MainCamera" };
        cam.Transform.LocalRotation = tilt;
        var camera = cam.AddComponent(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = MenuZoneSize,
                ClearColour = Palette.MeadowClear,
            }
        );
        rig.AddComponent(
            new CameraLerp
            {
                childCameras = [camera],
                isZoneCamera = true,
                zoneOgpSize = MenuZoneSize,
            }
        );
        // The charged swing's outline waits here switched off (it switches itself off as it wakes), and its
        // waking clears the count of weapons that want it at every load of the scene.
        cam.AddComponent(
            new Game.Fighters.OutlinePostEffect
            {
                _shader = Shader.Find(Shader.WeaponOutline),
                outlineShader = Shader.Find(Shader.WeaponSilhouette),
            }
        );
        cam.AddComponent(new ArenaPictureAfterSpawn { camera = camera });
        rig.AddComponent(new CameraShake { cameraTransform = shakeNode.Transform });
        rig.AddComponent(
            new CameraClearColour { camera = camera, otherClearColour = Palette.MeadowClear }
        );
        return camera;
    }

    static void Interface(Camera camera)
    {
        var canvas = Kit.Canvas("Canvas_Main");
        canvas.Owner.AddComponent<Game.Menus.CanvasAccessor>();
        // The flashes laid over the interface find its camera through this mark.
        canvas.Camera.Owner.AddComponent<Game.Presentation.Hints.UICamera>();
        canvas.Owner.AddComponent(
            new Game.Menus.PanelManager
            {
                initialPanels = [Game.Menus.PanelID.MainMenu],
                FallbackReturnToPanel = Game.Menus.PanelID.MainMenu,
            }
        );
        var popups = PopupWindow.Build(canvas.Owner);
        var menu = MainMenuScreens.Build(canvas.Owner, popups);
        // The screens that cover the whole view switch the arena's camera off while they show.
        menu.camera3D = camera;
        menu.Owner.AddComponent(
            new Game.Menus.Screenshot { key = Platform.Input.Key.F12, mCameras = [camera] }
        );
        var hud = HudScreen.Build(canvas.Owner);
        Presentation.LobbyPodiums.Build(canvas.Owner);
        Arenas.SearchScreenContent.Build().Transform.SetParent(canvas.Owner.Transform, false);
        Vantor.Content.Tutorial.TutorialContent.Create(canvas.Owner);
        KeepHintsOffControls(canvas.Owner, hud);
        // The popup window stays on top of the menu and the HUD.
        popups.Transform.SetAsLastSibling();
        _ = menu;
        Kit.Canvas("Canvas_AlwaysInFront", sortOrder: 100);
    }

    /// <summary>The tutorial's hint box steps aside from the stick and the buttons the steps show.</summary>
    static void KeepHintsOffControls(SceneObject canvas, Game.Presentation.HUDManager hud)
    {
        if (
            canvas.GetComponentInChildren<Game.Presentation.Tutorial.TutorialTips>(true)
            is not { } tips
        )
            return;
        SceneObject?[] parts =
        [
            hud.playerControlsHierarchy,
            hud.attackButtonHierarchy,
            hud.ability1ButtonHierarchy,
            hud.ability2ButtonHierarchy,
            hud.pickupButtonHierarchy,
        ];
        var widgets = new List<Widget>();
        foreach (var part in parts)
        {
            if (part is null)
                continue;
            // What a finger can press there: the buttons' and the stick's hit areas.
            foreach (var g in part.GetComponentsInChildren<Graphic>(true))
                if (g.RaycastTarget)
                    widgets.Add(g.Widget);
        }
        // The knockout banner and the kill lines show over the arena; the box steps aside so both read.
        foreach (var banner in new Component?[] { hud.teamFeed, hud.killStreakPopup })
            if (banner?.Owner.GetComponent<Widget>() is { } w)
                widgets.Add(w);
        tips.keepClearOf = [.. widgets];
    }
}
