using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Particles;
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

    /// <summary>Wide enough for the lobby's own badge (340 by 96, its smallest words at 24 units) in a place's foot.</summary>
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
        // Until its fighter lands a place shows the empty podium, as it does again when its fighter leaves.
        Templates.Create(Podiums.EmptyTemplate, floor.Transform);
        // The fighter drops in from above onto its podium: the node it stands under falls, lands and squashes,
        // and its landing raises the dust, the thud and the row's shake.
        var drop = new SceneObject("Drop", root);
        podium.blobParentAnimation = drop.AddComponent(new Animator { Controller = DropIn() });
        podium.animationReceiver = drop.AddComponent<PregameBlobAnimationReceiver>();
        drop.AddComponent<LobbyLandingEvents>().receiver = podium.animationReceiver;
        var dust = new SceneObject("LandDust", root);
        dust.AddComponent(
            Arenas.ArenaKit.StoneDust(
                duration: 0.8f,
                bursts: [new Burst(0, 16)],
                radius: 0.9f,
                speed: new FloatRange(1.2f, 2.4f),
                lifetime: new FloatRange(0.45f, 0.8f),
                size: new FloatRange(0.35f, 0.7f)
            )
        );
        podium.onLandPFX = dust;
        podium.playerBlobSpawner = root.AddComponent(
            new SpawnObjectOnCreate
            {
                templateObject = ModelStage.DisplayFighter,
                parent = drop.Transform,
                useParentLayer = true,
            }
        );
        return root;
    }

    /// <summary>Seconds a lobby fighter falls before it touches its podium, and how high above it it starts.</summary>
    const float DropSeconds = 0.3f;
    const float DropHeight = 2.4f;

    /// <summary>The drop a fighter makes onto its podium when its place fills: a fall, a squash and a settle.</summary>
    static AnimatorController DropIn()
    {
        var c = new AnimatorController("LobbyDrop").Trigger("Spawn");
        c.AddState("Standing");
        const float land = DropSeconds;
        var clip = new AnimationClip("LobbyDropIn")
            .Curve(
                "",
                ClipProperty.PositionY,
                FloatCurve.Through((0, DropHeight), (land * 0.6f, DropHeight * 0.62f), (land, 0))
            )
            .Curve(
                "",
                ClipProperty.ScaleY,
                FloatCurve.Through(
                    (0, 1.12f),
                    (land, 1.12f),
                    (land + 0.08f, 0.74f),
                    (land + 0.22f, 1.06f),
                    (land + 0.34f, 1)
                )
            )
            .Event(land, nameof(PregameBlobAnimationReceiver.PlayLandPFX));
        foreach (var axis in new[] { ClipProperty.ScaleX, ClipProperty.ScaleZ })
            clip.Curve(
                "",
                axis,
                FloatCurve.Through(
                    (0, 0.92f),
                    (land, 0.92f),
                    (land + 0.08f, 1.2f),
                    (land + 0.22f, 0.97f),
                    (land + 0.34f, 1)
                )
            );
        var fall = c.AddState("Drop", clip);
        c.FromAnyState(fall).When("Spawn");
        return c;
    }

    /// <summary>Height of the strip at a place's foot where the waiting note or the player's badge stands.</summary>
    const float FootHeight = BadgeHeight + 8;

    public static PregameDisplayUI Build(SceneObject parent)
    {
        var holder = Ui.Create("PregameDisplay", parent).Stretched();
        var root = Ui.Create("Display", holder.Owner).Stretched();
        Kit.Solid("Dim", Palette.Ink.WithAlpha(DimAlpha), 0, root, hits: true).Stretched();
        // A soft light behind the rows, so the lobby reads as a lit stage rather than a dimmed screen.
        var glow = Kit.Icon("burst", 1400, Palette.Accent.WithAlpha(0.16f));
        glow.Under(root);
        glow.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, -40),
            new Vector2(1400, 1400)
        );
        var ribbon = Kit.Ribbon("LOBBY_WAITING");
        ribbon.Under(root);
        ribbon.Widget.Place(Anchors.Top, Anchors.Top, new Vector2(0, -24), new Vector2(780, 96));
        var (count, max) = JoinedPill(root);
        var countdown = Countdown(root);
        root.Owner.AddComponent(
            new PregameDisplayInFront
            {
                countdownText = countdown,
                countdownAnimation = countdown.Owner.AddComponent(
                    new Animator { Controller = CountdownTick() }
                ),
            }
        );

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
                    92 - row * (PlaceHeight + 24)
                ),
                new Vector2(PlaceWidth, PlaceHeight)
            );
            Kit.Solid("Ink", Palette.Ink, 28, place).Stretched();
            Kit.Solid("Plate", Palette.Panel, 24, place).Stretched(4, 4, 4, 4);
            // The stage's back wall, a lit booth over the plate.
            Kit.Solid("Booth", Palette.RaisedPanel.WithAlpha(0.35f), 20, place)
                .Stretched(8, FootHeight, 8, 8);
            Kit.Solid("Foot", Palette.Ink.WithAlpha(0.55f), 20, place)
                .Widget.Place(
                    Anchors.Bottom,
                    new Vector2(0.5f, 0),
                    new Vector2(0, 8),
                    new Vector2(PlaceWidth - 16, FootHeight - 16)
                );
            var stage = Ui.Create("Stage", place.Owner).Stretched(8, FootHeight, 8, 8);
            var view = stage.Owner.AddComponent(new ModelView { Background = Colour.Clear });
            var pose = ModelStage.Pose(view, sway: false);
            pose.Parent!.Parent!.Owner.GetComponent<StagePose>()!.lift = Podiums.Height;
            var waiting = WaitingNote(place);
            var icon = Ui.Create("Badge", place.Owner);
            icon.Place(
                Anchors.Bottom,
                new Vector2(0.5f, 0),
                new Vector2(0, 4),
                new Vector2(PlaceWidth - 8, BadgeHeight)
            );
            places[i] = new(waiting, icon.Transform, pose);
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

    /// <summary>The joined count under the ribbon: a player icon, then "joined / most" on an ink pill.</summary>
    static (Label count, Label max) JoinedPill(Widget root)
    {
        var pill = Kit.Plate("Joined", 0.85f, 30);
        pill.Under(root);
        pill.Widget.Place(Anchors.Top, Anchors.Top, new Vector2(0, -132), new Vector2(300, 64));
        var user = Kit.Icon("user", 40, Palette.Info);
        user.Under(pill);
        user.Widget.Place(Anchors.Left, Anchors.Left, new Vector2(24, 0), new Vector2(40, 40));
        var count = Kit.Label(null, 40, name: "Count").Under(pill);
        count.Widget.Place(Anchors.Center, Anchors.Center, new Vector2(-6, 0), new Vector2(90, 56));
        count.Alignment = Align.Right;
        var slash = Kit.Label(null, 40, colour: Palette.Accent, name: "Slash").Under(pill);
        slash.Text = "/";
        slash.Widget.Place(Anchors.Center, Anchors.Center, new Vector2(52, 0), new Vector2(30, 56));
        var max = Kit.Label(null, 40, name: "Max").Under(pill);
        max.Widget.Place(Anchors.Center, Anchors.Center, new Vector2(110, 0), new Vector2(80, 56));
        max.Alignment = Align.Left;
        return (count, max);
    }

    /// <summary>The seconds left, big and gold beside a clock on its own plate in the top right corner.</summary>
    static Label Countdown(Widget root)
    {
        var plate = Kit.Plate("CountdownPlate", 0.85f, 30);
        plate.Under(root);
        plate.Widget.Place(
            Anchors.TopRight,
            Anchors.TopRight,
            new Vector2(-40, -24),
            new Vector2(208, 112)
        );
        var clock = Kit.Icon("clock", 56, Palette.Gold);
        clock.Under(plate);
        clock.Widget.Place(Anchors.Left, Anchors.Left, new Vector2(24, 0), new Vector2(56, 56));
        var countdown = Kit.Label(null, 80, colour: Palette.Gold, name: "Countdown").Under(plate);
        countdown.Widget.Place(
            Anchors.Right,
            Anchors.Right,
            new Vector2(-20, 0),
            new Vector2(110, 100)
        );
        return countdown;
    }

    /// <summary>Each new second the number pops up and settles.</summary>
    static AnimatorController CountdownTick()
    {
        var c = new AnimatorController("LobbyCountdown").Trigger("CountdownTick");
        c.AddState("Still");
        var pop = new AnimationClip("CountdownPop");
        foreach (var axis in new[] { ClipProperty.ScaleX, ClipProperty.ScaleY })
            pop.Curve("", axis, FloatCurve.Through((0, 1.35f), (0.08f, 1.45f), (0.3f, 1)));
        var tick = c.AddState("Tick", pop);
        c.FromAnyState(tick).When("CountdownTick");
        return c;
    }

    /// <summary>
    /// What an empty place shows until its fighter lands: the faint outline of a fighter over its empty podium and
    /// "Waiting…" in the foot strip; the lobby hides it as the place fills.
    /// </summary>
    static SceneObject WaitingNote(Widget place)
    {
        var note = Ui.Create("Waiting", place.Owner).Stretched();
        var ghost = Kit.Icon("blob", 150, Palette.Accent.WithAlpha(0.4f));
        ghost.Under(note);
        ghost.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, 36),
            new Vector2(132, 132)
        );
        var label = Kit.Label("LOBBY_WAITING_PLACE", 26, FontFace.SemiBold, name: "Text")
            .Under(note);
        label.Colour = Palette.Stone;
        label.Widget.Place(
            Anchors.Bottom,
            new Vector2(0.5f, 0),
            new Vector2(0, 8),
            new Vector2(PlaceWidth - 40, FootHeight - 16)
        );
        return note.Owner;
    }
}
