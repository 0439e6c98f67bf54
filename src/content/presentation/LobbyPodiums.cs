using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Presentation;

/// <summary>
/// The lobby before a match: ten podium places in two rows of five, each a small stage with its waiting text
/// and badge, under a heading with the joined count and the countdown.
/// </summary>
static class LobbyPodiums
{
    public const string PodiumTemplate = "PregamePodium";

    const int Places = 10;
    const int PerRow = 5;

    /// <summary>
    /// Wide enough that a player's badge, made for a 560-wide slot, shrinks to fit the foot of a place and still
    /// reads (its name at 22 units or more).
    /// </summary>
    const float PlaceWidth = 348;
    const float PlaceHeight = 340;
    const float PlaceGap = 12;
    const float BadgeHeight = 96;

    /// <summary>Almost opaque, so the row reads on its own over whatever the screen showed before.</summary>
    const float DimAlpha = 0.9f;

    /// <summary>Canvas units per world unit of a shake: the lobby is drawn in the interface, its shakes in world units.</summary>
    const float ShakeScale = 50;

    public static void Register() => Templates.Register(PodiumTemplate, BuildPodium);

    /// <summary>
    /// A fighter with its podium under its feet; the place's pose scales both to the place, as on the results
    /// screen.
    /// </summary>
    static SceneObject BuildPodium()
    {
        var root = new SceneObject(PodiumTemplate);
        var podium = root.AddComponent<PregamePodium>();
        // A podium's origin is its top: just under the root, the fighter's soles rest on it.
        var floor = new SceneObject("Podium", root);
        floor.Transform.LocalPosition = new Vector3(0, -Podiums.SoleDepth, 0);
        podium.podiumParent = floor.Transform;
        podium.playerBlobSpawner = root.AddComponent(
            new SpawnObjectOnCreate
            {
                templateObject = ModelStage.DisplayFighter,
                parent = root.Transform,
                useParentLayer = true,
            }
        );
        return root;
    }

    public static PregameDisplayUI Build(SceneObject parent)
    {
        var holder = Ui.Create("PregameDisplay", parent).Stretched();
        var root = Ui.Create("Display", holder.Owner).Stretched();
        Kit.Solid("Dim", Palette.Ink.WithAlpha(DimAlpha), 0, root, hits: true).Stretched();
        var heading = Kit.Heading("LOBBY_WAITING").Under(root);
        heading.Widget.Place(Anchors.Top, Anchors.Top, new Vector2(0, -40), new Vector2(1200, 90));
        var count = Kit.Label(null, 44, name: "Count").Under(root);
        count.Widget.Place(Anchors.Top, Anchors.Top, new Vector2(-94, -140), new Vector2(140, 60));
        count.Alignment = Align.Right;
        var slash = Kit.Label(null, 44, name: "Slash").Under(root);
        slash.Text = "/";
        slash.Widget.Place(Anchors.Top, Anchors.Top, new Vector2(0, -140), new Vector2(40, 60));
        var max = Kit.Label(null, 44, name: "Max").Under(root);
        max.Widget.Place(Anchors.Top, Anchors.Top, new Vector2(94, -140), new Vector2(140, 60));
        max.Alignment = Align.Left;
        var countdown = Kit.Label(null, 96, colour: Palette.Gold, name: "Countdown").Under(root);
        countdown.Widget.Place(
            Anchors.TopRight,
            Anchors.TopRight,
            new Vector2(-60, -40),
            new Vector2(200, 140)
        );
        root.Owner.AddComponent(new PregameDisplayInFront { countdownText = countdown });

        var places = new PregameDisplayUI.PodiumWithUI[Places];
        for (int i = 0; i < Places; i++)
        {
            int row = i / PerRow,
                col = i % PerRow;
            var place = Ui.Create("Place" + i, root.Owner);
            place.Place(
                Anchors.Center,
                Anchors.Center,
                new Vector2(
                    (col - (PerRow - 1) / 2f) * (PlaceWidth + PlaceGap),
                    120 - row * (PlaceHeight + 30)
                ),
                new Vector2(PlaceWidth, PlaceHeight)
            );
            Kit.Solid("Ink", Palette.Ink, 28, place).Stretched();
            Kit.Solid("Plate", Palette.Panel, 24, place).Stretched(4, 4, 4, 4);
            var stage = Ui.Create("Stage", place.Owner).Stretched(8, BadgeHeight + 8, 8, 8);
            var view = stage.Owner.AddComponent(
                new ModelView { Background = Palette.RaisedPanel.WithAlpha(0.3f) }
            );
            var pose = ModelStage.Pose(view, sway: false);
            pose.Parent!.Parent!.Owner.GetComponent<StagePose>()!.lift = Podiums.Height;
            var waiting = Kit.Label("LOBBY_WAITING_PLACE", 26, FontFace.SemiBold, name: "Waiting")
                .Under(place);
            waiting.Widget.Place(
                Anchors.Center,
                Anchors.Center,
                new Vector2(0, 30),
                new Vector2(260, 80)
            );
            var icon = Ui.Create("Badge", place.Owner);
            icon.Place(
                Anchors.Bottom,
                new Vector2(0.5f, 0),
                new Vector2(0, 4),
                new Vector2(PlaceWidth - 8, BadgeHeight)
            );
            places[i] = new(waiting.Owner, icon.Transform, pose);
        }
        var display = holder.Owner.AddComponent(
            new PregameDisplayUI
            {
                display = root.Owner,
                playerCount = count,
                maxPlayerCount = max,
                podiumsWithUI = places,
                pregamePodiumTemplate = PodiumTemplate,
            }
        );
        // The lobby's shake: a landing fighter jolts the whole row, which rests at its own origin.
        var shakeNode = new SceneObject("ShakeNode", holder.Owner);
        holder.Owner.AddComponent(
            new CameraShake
            {
                isPregameCamera = true,
                cameraTransform = shakeNode.Transform,
                otherThingsToShake = [new(ShakeScale, root.Transform)],
            }
        );
        root.Owner.SetActive(false);
        return display;
    }
}
