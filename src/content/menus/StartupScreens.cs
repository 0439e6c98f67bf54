using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>The road from launch to the menu: the launch animation, the privacy agreement and the splash visuals.</summary>
static class StartupScreens
{
    public const string LaunchScene = "Launch";
    public const string SplashPanelTemplate = "SplashPanel";

    static readonly Colour Sky = Colour.Hex("#3A2F6B");

    public static void Register()
    {
        Scenes.Register(LaunchScene, BuildLaunch);
        Scenes.Register(PrivacyAgreement.SceneName, BuildPrivacy);
        Templates.Register(SplashPanelTemplate, BuildSplashPanel);
    }

    /// <summary>A still camera that clears to the start-up sky, for scenes with no arena.</summary>
    static void Backdrop()
    {
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.ClearColour = Sky;
        cam.CullingMask = 0;
    }

    /// <summary>The game's word mark: the name on a slab with a bright rim, and its line under it.</summary>
    static Widget Logo(string name, float scale = 1)
    {
        var root = Ui.Create(name).Sized(760 * scale, 300 * scale);
        var (slab, face) = Kit.Slab("Mark", Palette.Gold, Palette.GoldLip, 48 * scale);
        slab.Under(root).Stretched(0, 70 * scale, 0, 0);
        var word = Kit.Label(null, 150 * scale, colour: Palette.Ink, name: "Word");
        word.Text = "VANTOR";
        word.OutlineColour = Colour.White;
        word.OutlineWidth = 6 * scale;
        word.Wrap = false;
        word.ShrinkToFit = true;
        word.Under(face).Stretched(24 * scale, 0, 24 * scale, 0);
        var line = Kit.Label("SPLASH_STUDIO", 34 * scale, name: "Line");
        line.Under(root);
        line.Widget.Place(
            Anchors.Bottom,
            Anchors.Bottom,
            Vector2.Zero,
            new Vector2(760 * scale, 56 * scale)
        );
        return root;
    }

    static void BuildLaunch()
    {
        AndroidBackButtonHandlerInitializer.Initialize();
        Backdrop();
        var canvas = Kit.Canvas("Canvas_Launch");
        var glow = Kit.Solid("Glow", Palette.RaisedPanel.WithAlpha(0.5f), 400, canvas.Widget);
        glow.Widget.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(1100, 800));
        var logo = Logo("Logo").Under(canvas.Widget).At(Anchors.Center, 0, 40);
        var blobs = Bubbles(canvas.Widget);
        var launch = canvas.Owner.AddComponent<LaunchSplash>();
        launch.pose = t =>
        {
            // The mark drops in with a bounce, the backdrop glows up, then everything settles.
            float drop = EaseOutBounce(Math.Clamp(t / 0.45f, 0, 1));
            logo.Transform.LocalScale = new Vector3(0.4f + 0.6f * drop);
            logo.AnchoredPosition = new Vector2(0, 40 + (1 - drop) * 260);
            glow.Alpha = Math.Clamp(t * 2, 0, 1) * 0.5f;
            for (int i = 0; i < blobs.Count; i++)
                blobs[i].Transform.LocalScale = new Vector3(Math.Clamp(t * 3 - i * 0.25f, 0, 1));
        };
    }

    /// <summary>Round sweets scattered around the mark, in the pip colours of the arena.</summary>
    static List<Widget> Bubbles(Widget parent, Vector2[]? at = null)
    {
        Colour[] colours =
        [
            Palette.Gem,
            Palette.Gel,
            Palette.Gold,
            Palette.Confirm,
            Palette.Accent,
            Palette.Info,
        ];
        Vector2[] spots =
        [
            new(-640, 260),
            new(620, 300),
            new(-560, -250),
            new(700, -200),
            new(-260, -360),
            new(300, 380),
        ];
        spots = at ?? spots;
        var list = new List<Widget>();
        for (int i = 0; i < spots.Length; i++)
        {
            float size = 70 + 30 * (i % 3);
            var ink = Kit.Solid("Sweet", Palette.Ink, size / 2 + 5, parent);
            ink.Widget.Place(
                Anchors.Center,
                Anchors.Center,
                spots[i],
                new Vector2(size + 10, size + 10)
            );
            Kit.Solid("Fill", colours[i], size / 2, ink.Widget).Stretched(5, 5, 5, 5);
            Kit.Solid("Shine", Colour.White.WithAlpha(0.4f), size / 6, ink.Widget)
                .Widget.Place(
                    new Vector2(0.36f, 0.7f),
                    Anchors.Center,
                    Vector2.Zero,
                    new Vector2(size / 3, size / 5)
                );
            list.Add(ink.Widget);
        }
        return list;
    }

    static float EaseOutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }

    /// <summary>The agreement's window sits this far below the middle, clear of the logo; canvas units.</summary>
    const float PrivacyWindowDrop = -110;

    /// <summary>
    /// The policy's button, shown only while the privacy link is a web address, since the page it opens is made
    /// from that address's host; the settings' button goes by the link alone and shows whenever one is set.
    /// </summary>
    static Button PolicyButton(PrivacyAgreement agreement)
    {
        var button = Kit.SecondaryButton(
            "PRIVACY_LINK",
            agreement.GoToWebview,
            width: 300,
            height: 88
        );
        button.Owner.Name = "PolicyButton";
        button.Owner.SetActive(Game.Core.BuildSettings.Current.Link("privacy") is not null);
        return button;
    }

    static void BuildPrivacy()
    {
        AndroidBackButtonHandlerInitializer.Initialize();
        Backdrop();
        var canvas = Kit.Canvas("Canvas_Privacy");
        Logo("Logo", 0.55f).Under(canvas.Widget).At(Anchors.Top, 0, -150);
        var agreement = canvas.Owner.AddComponent<PrivacyAgreement>();
        var first = Kit.Box("Privacy1").Under(canvas.Widget).Stretched();
        var body = Kit.Column(
            Kit.Row(
                Kit.Icon("shield", 104),
                Kit.Text("PRIVACY_BODY", align: Align.Left).Preferred(820, 170)
            ),
            Kit.Row(
                ScreenParts.CheckBox("PrivacyCheck", agreement.CheckAgree),
                Kit.Text("PRIVACY_CHECK", Kit.BodyTextSize, Align.Left).Preferred(760, 60)
            ),
            Kit.Row(
                PolicyButton(agreement),
                Kit.DangerButton("PRIVACY_DECLINE", agreement.Cancel, width: 260, height: 88),
                agreement.playButton = Kit.PrimaryButton(
                    "PRIVACY_AGREE",
                    agreement.Agreen,
                    width: 340,
                    height: 88
                )
            )
        );
        // The kit's window, with its title ribbon; the choice is made by the buttons, so it has no close button,
        // and no dim either, so the logo above stays bright.
        var page = Kit.Window("Privacy2", "PRIVACY_TITLE", body, width: 1080);
        page.Transform.SetParent(canvas.Owner.Transform, false);
        page.FindDeep("Close")?.SetActive(false);
        if (page.FindChild("Dim")?.GetComponent<SolidRect>() is { } dim)
            dim.Colour = Colour.Clear;
        if (page.FindChild("Panel")?.GetComponent<Widget>() is { } frame)
            frame.AnchoredPosition = new Vector2(0, PrivacyWindowDrop);
        var tip = Kit.Label("LOADING", Kit.TitleSize)
            .Under(canvas.Widget)
            .At(Anchors.Bottom, 0, 120)
            .Hidden();
        agreement.privacy1 = first.Owner;
        agreement.privacy2 = page;
        agreement.loadingTip = tip.Owner;
        agreement.buttons = [page];
    }

    /// <summary>Where the splash's sweets sit: around the mark, clear of the bar and the tip below it.</summary>
    static readonly Vector2[] SplashSweets =
    [
        new(-680, 250),
        new(640, 330),
        new(-780, -120),
        new(760, -160),
        new(-420, 430),
        new(330, 420),
    ];

    /// <summary>The splash visuals: the mark, a bar easing to full, a tip; the splash scene adds them over its objects.</summary>
    static SceneObject BuildSplashPanel()
    {
        var canvas = Kit.Canvas("Canvas_Splash");
        // The splash scene has no camera of its own: the backdrop fills the screen behind the mark.
        Kit.Solid("Backdrop", Sky, 0, canvas.Widget).Stretched();
        var glow = Kit.Solid("Glow", Palette.RaisedPanel.WithAlpha(0.5f), 400, canvas.Widget);
        glow.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, 120),
            new Vector2(1100, 700)
        );
        // The launch's sweets stay around the mark while the game loads, each breathing at its own pace.
        var sweets = Bubbles(canvas.Widget, SplashSweets);
        for (int i = 0; i < sweets.Count; i++)
            sweets[i]
                .Owner.AddComponent(
                    new Vantor.Game.Core.PulseScaler
                    {
                        speed = 1.6f + 0.35f * i,
                        scaleMult = 1.08f,
                        progress = i,
                    }
                );
        var screen = canvas.Owner.AddComponent<SplashScreen>();
        var bg = Kit.Solid("LogoBg", Palette.Danger.WithAlpha(0.9f), 60, canvas.Widget);
        bg.Widget.Place(Anchors.Center, Anchors.Center, new Vector2(0, 110), new Vector2(900, 420));
        var logo = Logo("Logo").Under(canvas.Widget).At(Anchors.Center, 0, 110);
        var mark = Kit.Icon("../MM_Logo_Gorvinta", 200)
            .Under(canvas.Widget)
            .At(Anchors.Center, 0, 330);
        mark.Sprite = "MM_Logo_Gorvinta";
        // The start-up load hides the account panel of the splash; it must be there before the manager lists its panels.
        if (Templates.Exists(Economy.AccountContent.TemplateName))
            Templates
                .Create(Economy.AccountContent.TemplateName, canvas.Owner.Transform)
                .SetActive(false);
        var screens = canvas.Owner.AddComponent<PanelManager>();
        _ = screens;
        var bar = Kit.Bar(out var fill, Palette.Gold, 900, 44)
            .Under(canvas.Widget)
            .At(Anchors.Bottom, 0, 230);
        var slider = bar.Owner.AddComponent<Slider>();
        slider.Fill = fill.Widget;
        fill.Type = ImageType.Simple;
        var tip = Kit.Label("SPLASH_TIP", Kit.BodyTextSize, FontFace.SemiBold).Under(canvas.Widget);
        tip.Widget.Place(
            Anchors.Bottom,
            Anchors.Bottom,
            new Vector2(0, 120),
            new Vector2(1200, 60)
        );
        var loading = Kit.Label("LOADING", Kit.SmallTextSize).Under(canvas.Widget);
        loading.Widget.Place(
            Anchors.Bottom,
            Anchors.Bottom,
            new Vector2(0, 280),
            new Vector2(400, 40)
        );
        // Built last, so a popup and its dim lie over the bar and the tip.
        screen.popupUI = PopupWindow.Build(canvas.Owner);
        screen.loadingBar = slider;
        screen.logoImg = mark;
        screen.logoBg = bg.Owner;
        _ = logo;
        return canvas.Owner;
    }
}
