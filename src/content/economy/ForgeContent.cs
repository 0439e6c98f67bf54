/*
 * Builds the forge window and turns the main menu's anvil button into the forge's entry. Build
 * fills the window from the hearth down to the action button, wiring the same widgets into
 * ForgePanel, ForgeStateBtnCtrl and ForgeHearth, which change them at run time. The reward popup
 * is then nested in the window, hidden. DecorateMenuButton works separately on a menu that already
 * exists, adding two badges and a controller that takes over the button's press.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>The forge screen: the anvil, the countdown or the ready item, the action button and the reward popup.</summary>
public static class ForgeContent
{
    public const string TemplateName = "ForgePanel";

    /// <summary>Layers of the ember glow under the anvil, and sparks rising from it.</summary>
    const int GlowLayers = 3;
    /// <summary>
    /// ForgeHearth sizes its age and position arrays from this many sparks when it starts, so the
    /// spark array must be complete before then and must not grow later.
    /// </summary>
    const int Sparks = 9;

    public static SceneObject Build()
    {
        var window = Kit.Window<ForgePanel>(
            TemplateName,
            "FORGE_TITLE",
            out var panel,
            p =>
            {
                var hearth = Ui.Create("Hearth").Preferred(460, 230);
                var fire = hearth.Owner.AddComponent<ForgeHearth>();
                fire.Glow = new SolidRect[GlowLayers];
                for (int i = 0; i < GlowLayers; i++)
                {
                    // The layers shrink towards the middle: sizes 300, 230 and 160, each 1.3 times
                    // as wide as high, so the first is 390 by 300. More than four layers would
                    // bring the size below zero, as the sixth gets -50 and the fifth only 20.
                    float size = 300 - i * 70;
                    // The disc starts clear because ForgeHearth sets its colour and alpha on every
                    // update.
                    var disc = Kit.Solid("Glow" + i, Colour.Clear, size / 2, hearth);
                    disc.Widget.Place(
                        Anchors.Center,
                        Anchors.Center,
                        new Vector2(0, -10),
                        new Vector2(size * 1.3f, size)
                    );
                    fire.Glow[i] = disc;
                }
                var burst = Ui.Create("Burst", hearth.Owner);
                burst.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(320, 320));
                fire.Burst = burst.Owner.AddComponent<Image>();
                fire.Burst.Sprite = "ui/burst";
                fire.Burst.RaycastTarget = false;
                fire.Sparks = new SolidRect[Sparks];
                for (int i = 0; i < Sparks; i++)
                {
                    var spark = Kit.Solid("Spark" + i, Colour.Clear, 6, hearth);
                    spark.Widget.Place(
                        Anchors.Center,
                        Anchors.Center,
                        Vector2.Zero,
                        new Vector2(12, 12)
                    );
                    fire.Sparks[i] = spark;
                }
                Kit.Icon("anvil", 180).Under(hearth).At(Anchors.Center);
                var countdown = Kit.Label(null, 48, colour: Palette.Gold, name: "Countdown");
                countdown.Wrap = false;
                countdown.Preferred(height: 64);
                p.t_countDown = countdown;
                p.m_countDownObj = countdown.Owner;
                var ready = Kit.Heading("FORGE_READY", 44);
                ready.Preferred(height: 60);
                p.m_forgeFinishObj = ready.Owner;
                var tips = Kit.Text("Forge_Tips", 28);
                tips.Preferred(height: 80);
                p.t_Tips = tips;
                var buttons = Ui.Create("ActionButton").Preferred(460, 124);
                // The controller comes before the buttons because two of them take its
                // OnButtonDelegate as their handler.
                var ctrl = buttons.Owner.AddComponent<ForgeStateBtnCtrl>();
                var receive = Kit.PrimaryButton(
                        "FORGE_RECEIVE",
                        ctrl.OnButtonDelegate,
                        "gift",
                        460,
                        124
                    )
                    .Under(buttons);
                // This one has no handler, so a press while waiting does not reach the controller.
                var waiting = Kit.SecondaryButton("FORGE_WAIT", null, "clock", 460, 124)
                    .Under(buttons);
                var video = Kit.SlabButton(
                        "VideoButton",
                        Kit.ConfirmStyle,
                        null,
                        ctrl.OnButtonDelegate,
                        "video",
                        460,
                        124
                    )
                    .Under(buttons);
                // The three buttons share one holder and one size, 460 by 124, so they cover the
                // same place. The controller gets all three owners to choose which one shows.
                ctrl.receiveObj = receive.Owner;
                ctrl.incompletedObj = waiting.Owner;
                ctrl.videoObj = video.Owner;
                ctrl.t_videoText = video.Owner.FindDeep("Text")?.GetComponent<Label>();
                ctrl.m_button = receive;
                p.m_buttonState = ctrl;
                // The fire reads this heading's active state in the hierarchy, so it burns hot
                // only while the heading and the column around it are both shown.
                fire.Ready = ready.Owner;
                // Everything except the all-done heading sits in this column, so the panel can
                // hide it as one and show the heading in its place.
                var incomplete = Kit.Column(hearth, countdown, ready, tips, buttons);
                p.m_incompleteObj = incomplete.Owner;
                var done = Kit.Heading("FORGE_ALL_DONE", 40);
                done.Preferred(height: 60);
                p.m_finishObj = done.Owner;
                return Kit.Column(incomplete, done);
            }
        );
        // The popup is a whole chest-obtained screen built directly, not taken from the templates.
        // It becomes a child of the window, so it lives and goes with it.
        var popup = ChestObtainedContent.Build();
        popup.Transform.SetParent(window.Transform, keepWorld: false);
        popup.SetActive(false);
        panel.showRewardPanel = popup.GetComponent<ChestObtainedScreen>();
        window.AddComponent(new PanelFade { popFromScale = 0.9f });
        window.AddComponent(new Panel { id = PanelID.ForgePanel });
        return window;
    }

    /// <summary>
    /// The main menu's forge button: a video badge while a video can shorten the countdown, a "!" when an item is
    /// ready, and the forge only once the network clock is known.
    /// </summary>
    public static void DecorateMenuButton(SceneObject menuRoot)
    {
        // A menu without the anvil button is left as it was.
        if (menuRoot.FindDeep("IconButton_anvil")?.GetComponent<Button>() is not { } button)
            return;
        // The listeners the button came with are dropped first, so that the controller's handler
        // added at the end takes their place. Clearing any later would remove that handler too.
        button.OnClick.RemoveAllListeners();
        button.Selecting();
        var notifier = button.Owner.AddComponent(
            new PanelNotifier { panelNotifyTargets = [new(PanelID.ForgePanel, PanelFade.On)] }
        );
        var video = Ui.Create("VideoBadge", button.Owner).Sized(52, 52).At(Anchors.TopRight, 8, 8);
        // A radius of half the width makes a circle: 26 for the 52 badge, and 22 for the face,
        // which an inset of 4 on each side leaves 44 wide. The ink shows as a ring.
        Kit.Solid("Ink", Palette.Ink, 26, video).Stretched();
        Kit.Solid("Face", Palette.Confirm, 22, video).Stretched(4, 4, 4, 4);
        Kit.Icon("video", 34).Under(video).At(Anchors.Center);
        var ready = Kit.Badge(out _, "!", 48).Under(button.Widget).At(Anchors.TopRight, 8, 8);
        // Both badges sit in the same corner and start hidden. The controller below receives them
        // and decides when they show.
        video.Owner.SetActive(false);
        ready.Owner.SetActive(false);
        var ctrl = button.Owner.AddComponent(
            new ForgeMainBtnCtrl
            {
                m_notification_video = video.Owner,
                m_notification_receive = ready.Owner,
                m_panelNotifier = notifier,
            }
        );
        button.OnClick.AddListener(ctrl.OnButtonDownDelegate);
    }
}
