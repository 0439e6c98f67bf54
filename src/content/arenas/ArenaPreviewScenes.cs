/*
 * Registers named preview scenes, so an arena can be viewed without a match. Register wraps each
 * view in a callback that calls Build with a layout name, a focus point and a camera size; two
 * further scenes add the battle royale objects on top. Build sets up the camera, creates the
 * layout, lets Food scatter blob art where the layout has a map to read, and then places sample
 * props around the focus. Nothing is kept between scenes, so what a view shows depends on its
 * arguments and the loaded templates and map text.
 */
using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>
/// Scenes that show one arena under the match camera with its food, a pickup stand and a crate, for looking at
/// the arenas without playing ("ArenaPreview_" followed by the layout name).
/// </summary>
internal static class ArenaPreviewScenes
{
    public const string Prefix = "ArenaPreview_";
    const float Tilt = 48;
    /// <summary>
    /// With an orthographic camera this does not change how large things look; it only has to keep
    /// the arena between the near and far planes set in Build.
    /// </summary>
    const float Distance = 40;

    public static void Register()
    {
        foreach (var map in Enum.GetValues<GameModeManager.LevelMap>())
        {
            if (map == GameModeManager.LevelMap.None)
                continue;
            // The enum member's name serves both as scene suffix and as the template name Build
            // creates, so a new member needs a layout template of exactly that name.
            var name = map.ToString();
            // Three framings per arena: close on the centre at size 11, the whole field at 30, and
            // a corner view focused at (-26, 0, 30) at 12.
            Scenes.Register(Prefix + name, () => Build(name, Vector3.Zero, 11));
            Scenes.Register(Prefix + name + "_Wide", () => Build(name, Vector3.Zero, 30));
            Scenes.Register(
                Prefix + name + "_Edge",
                () => Build(name, new Vector3(-26, 0, 30), 12)
            );
        }
        Scenes.Register(
            Prefix + "DuskRing",
            () =>
            {
                Build(nameof(GameModeManager.LevelMap.Level_Map_02), Vector3.Zero, 20);
                var ring = MatchContent
                    .BuildBattleRoyaleObjects()
                    .GetComponentInChildren<CircleDeathWall>()!;
                // Only x and z are scaled, so the ring widens to 22 while its height stays as
                // built.
                ring.Transform.LocalScale = new Vector3(22, 1, 22);
            }
        );
        Scenes.Register(
            Prefix + "Dusk",
            () =>
            {
                Build(nameof(GameModeManager.LevelMap.Level_Map_02), new Vector3(-10, 0, 10), 14);
                MatchContent.BuildBattleRoyaleObjects();
            }
        );
    }

    static void Build(string layout, Vector3 focus, float size)
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalRotation = VMath.Euler(Tilt, 0, 0);
        // Backs off from the focus along the view direction, which keeps the focus in the middle
        // of the picture. The rotation has to be set first, because Forward follows from it.
        camera.Transform.LocalPosition = focus - camera.Transform.Forward * Distance;
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = size;
        cam.Near = 1;
        cam.Far = 140;
        cam.ClearColour = Colour.Hex("#6FB84A");
        Templates.Create(layout);
        Food(layout);
        // The props from here on are offset from the focus, not from the arena's origin, so they
        // stay in the picture when a view looks at an edge.
        var stand = Templates.Create(
            MatchTemplates.Platform,
            focus + new Vector3(4, 0, -3),
            Quaternion.Identity,
            null
        );
        stand.GetComponent<PickupPlatform>()!.UpdateBar(0.35, 1);
        // Shares the stand's x and z and sits 0.2 higher, so the bomb rests on the platform.
        Templates.Create(
            "Pickup_Bomb_Art",
            focus + new Vector3(4, 0.2f, -3),
            Quaternion.Identity,
            null
        );
        Templates.Create(
            MatchTemplates.Crate,
            focus + new Vector3(-5, 0, 3),
            Quaternion.Identity,
            null
        );
        Templates.Create(
            "Pickup_HealthMedium_Art",
            focus + new Vector3(-6, 0.2f, -4),
            Quaternion.Identity,
            null
        );
        Templates.Create(
            MatchTemplates.NpcPipName,
            focus + new Vector3(2, 0, 4),
            Quaternion.Identity,
            null
        );
        Templates.Create(
            MatchTemplates.StatPipName,
            focus + new Vector3(3, 0, 4.5f),
            Quaternion.Identity,
            null
        );
    }

    /// <summary>Blob art on every road cell of the arena's first map, each in its own colour.</summary>
    static void Food(string layout)
    {
        // The tutorial layout reads its own map; Level_Map_02 takes the other. Any other layout
        // leaves at the check below, before a map is loaded.
        var mapName =
            layout == nameof(GameModeManager.LevelMap.Level_Map_Tutorial) ? "csv2" : "csv";
        if (
            layout
            is not (
                nameof(GameModeManager.LevelMap.Level_Map_02)
                or nameof(GameModeManager.LevelMap.Level_Map_Tutorial)
            )
        )
            return;
        var text = Resources.Load<string>(mapName) ?? "";
        var map = BlobMapLibrary.ReadMapArray(text);
        Colour[] hues =
        [
            Colour.Hex("#FF7AB8"),
            Colour.Hex("#FFD23F"),
            Colour.Hex("#6FE3FF"),
            Colour.Hex("#A68CFF"),
            Colour.Hex("#5FE06A"),
            Colour.Hex("#FFA630"),
        ];
        // The fixed seed repeats the same colours on each build, so two looks at one arena can be
        // compared.
        var random = new GameRandom(4);
        foreach (var cell in map)
        {
            // Zero marks a cell without a blob; any other value is passed on to be turned into a
            // position.
            if (cell == 0)
                continue;
            var art = Templates.Create(
                MatchTemplates.BlobArt,
                NPCSpawner.GetBlobPosition(cell),
                Quaternion.Identity,
                null
            );
            var hue = hues[random.Range(0, hues.Length)];
            // Blends up to a quarter of the way to white, so blobs sharing a hue still differ a
            // little.
            art.GetComponent<NPCArtContainer>()!
                .SwapMaterialNPC(Colour.Lerp(hue, Colour.White, random.Range(0, 0.25f)));
        }
    }
}
