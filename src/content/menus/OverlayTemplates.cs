using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>Full-screen overlays made from templates: the colour wipe, the rewarded-video card and the exit dialog.</summary>
static class OverlayTemplates
{
    public const string VideoAdCardName = PublisherSdk.VideoCardTemplate;
    public const string ExitDialogName = PublisherSdk.ExitDialogTemplate;

    /// <summary>The new-item marker that badges show in their button's corner.</summary>
    public const string BadgeMarker = "NewItemBadge";

    public static void Register()
    {
        Templates.Register(LoadingPanel.ResourceName, BuildLoadingPanel);
        Templates.Register(VideoAdCardName, BuildVideoAdCard);
        Templates.Register(ExitDialogName, BuildExitDialog);
        Templates.Register(
            BadgeMarker,
            () => Kit.Badge(out _, "!", 40).At(Anchors.TopRight, 10, 10).Owner
        );
    }

    /// <summary>
    /// The disc's edge in canvas units: from a scale of 6.2 on it reaches the corners of the 1920 x 1080 canvas
    /// (diagonal 2203), well before its full scale of 10, when the hold begins and the change happens under it.
    /// </summary>
    const float DiscSize = 360;

    /// <summary>
    /// The wipe: a disc that grows over the screen, with four border strips in the same colour
    /// so no corner peeks through, and a second disc for the opening.
    /// </summary>
    static SceneObject BuildLoadingPanel()
    {
        var root = Ui.Create("LoadingPanel").Stretched();
        var panel = root.Owner.AddComponent<LoadingPanel>();
        Image Disc(string name)
        {
            var w = Ui.Create(name, root.Owner);
            w.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(DiscSize, DiscSize));
            var image = w.Owner.AddComponent<Image>();
            image.CornerRadius = DiscSize / 2;
            image.RaycastTarget = true;
            return image;
        }
        Image Strip(string name, Vector2 min, Vector2 max)
        {
            var w = Ui.Create(name, root.Owner);
            w.AnchorMin = min;
            w.AnchorMax = max;
            w.OffsetMin = Vector2.Zero;
            w.OffsetMax = Vector2.Zero;
            var image = w.Owner.AddComponent<Image>();
            image.RaycastTarget = false;
            return image;
        }
        panel.image_in = Disc("WipeIn");
        panel.image_out = Disc("WipeOut");
        panel.image_in_left = Strip("Left", new(0, 0), new(0.02f, 1));
        panel.image_in_right = Strip("Right", new(0.98f, 0), new(1, 1));
        panel.image_in_up = Strip("Up", new(0, 0.97f), new(1, 1));
        panel.image_in_bottom = Strip("Bottom", new(0, 0), new(1, 0.03f));
        var text = Kit.Label("LOADING_PANEL_TEXT", Kit.TitleSize).Under(root);
        text.Widget.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(1000, 80));
        panel.loadingText = text.Owner;
        return root.Owner;
    }

    /// <summary>
    /// The three-second rewarded-video card: a countdown ring over a dimmed screen, closed early only by the
    /// window's own corner button, as every window is.
    /// </summary>
    static SceneObject BuildVideoAdCard()
    {
        var card = OnTop<VideoAdCard>(
            VideoAdCardName,
            "VIDEO_CARD_TITLE",
            c =>
            {
                var column = Kit.Column(
                    Kit.Text("VIDEO_CARD_BODY"),
                    Ring(out var count, out var ring)
                );
                c.setCountdownText = text =>
                {
                    count.Text = text;
                    if (int.TryParse(text, out int seconds))
                        ring.FillAmount = seconds / Game.Core.VideoAdCard.DurationSeconds;
                };
                return column;
            },
            c => c.Close(),
            width: 760
        );
        var close = card.GetComponentsInChildren<Button>(true).Single(b => b.Owner.Name == "Close");
        card.GetComponent<VideoAdCard>()!.setCloseVisible = shown => close.Owner.SetActive(shown);
        return card;
    }

    /// <summary>
    /// The card's picture: a dark video screen with the play mark in its corner and the countdown ring in its middle
    /// on a soft gold glow, kept round in the middle of a line of the column, which would stretch it.
    /// </summary>
    static Widget Ring(out Label count, out Image ring)
    {
        var line = Ui.Create("RingLine").Preferred(height: ScreenHeight);
        var screen = Kit.Solid("Screen", Palette.Ink, 26, line);
        screen.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            Vector2.Zero,
            new Vector2(ScreenWidth, ScreenHeight)
        );
        Kit.Solid("Picture", Kit.Darker(Palette.Panel, 0.7f), 20, screen.Widget)
            .Stretched(Kit.Unit, Kit.Unit, Kit.Unit, Kit.Unit);
        Kit.Icon("burst", 250, Palette.Gold.WithAlpha(0.3f))
            .Under(screen.Widget)
            .At(Anchors.Center);
        Kit.Icon("video", 56).Under(screen.Widget).At(Anchors.TopLeft, 20, -20);
        var root = Ui.Create("Ring", screen.Owner);
        root.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(RingSize, RingSize));
        var ink = root.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = RingSize / 2;
        // A muted track under the gold, so the part of the wait already gone still reads as ring.
        Kit.Solid("Track", Kit.Darker(Palette.RaisedPanel, 0.62f), RingSize / 2 - 10, root)
            .Stretched(10, 10, 10, 10);
        var fillWidget = Ui.Create("Fill", root.Owner).Stretched(10, 10, 10, 10);
        ring = fillWidget.Owner.AddComponent<Image>();
        ring.Colour = Palette.Gold;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial;
        ring.CornerRadius = RingSize / 2 - 10;
        Kit.Solid("Hole", Palette.Panel, RingSize / 2 - 30, root).Stretched(30, 30, 30, 30);
        count = Kit.Label(null, 80).Under(root).Stretched();
        count.Text = "3";
        return line;
    }

    /// <summary>The video screen the ring stands in, canvas units.</summary>
    const float ScreenWidth = 520;

    const float ScreenHeight = 264;

    /// <summary>Canvas units across the countdown ring.</summary>
    const float RingSize = 200;

    /// <summary>The exit question in the game's look, usable at time scale 0 (the kit animates on real time).</summary>
    static SceneObject BuildExitDialog()
    {
        return OnTop<ExitDialog>(
            ExitDialogName,
            "EXIT_TITLE",
            d =>
                Kit.Column(
                    Kit.Text("EXIT_BODY"),
                    Kit.Row(
                        Kit.SecondaryButton("EXIT_STAY", d.Decline, width: 320, height: 100),
                        Kit.DangerButton("EXIT_CONFIRM", d.Confirm, width: 320, height: 100)
                    )
                ),
            d => d.Decline(),
            width: 820
        );
    }

    /// <summary>Sort order of the overlays' own canvas: above every screen, the always-in-front one included.</summary>
    const int OverlaySortOrder = 1000;

    /// <summary>
    /// A window on a canvas of its own, with the behaviour on the canvas's root: the game copies these overlays
    /// outside any scene's canvas (they outlive scene loads), and a widget under no canvas is neither drawn nor hit.
    /// </summary>
    static SceneObject OnTop<T>(
        string name,
        string title,
        Func<T, Component> content,
        Action<T> onClose,
        float width
    )
        where T : Component, new()
    {
        var canvas = Kit.Canvas(name, OverlaySortOrder);
        var behaviour = canvas.Owner.AddComponent<T>();
        var window = Kit.Window(
            name + "Window",
            title,
            content(behaviour),
            () => onClose(behaviour),
            width
        );
        Ui.Attach(window.GetComponent<Widget>()!, canvas.Owner);
        return canvas.Owner;
    }
}
