using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>The popup window of a scene: the panel Popups with one container per layout, all in the kit's look.</summary>
static class PopupWindow
{
    public static PopupWindowUI Build(SceneObject parent)
    {
        var root = Ui.Create("Popups", parent).Stretched();
        root.Owner.AddComponent<CanvasGroup>();
        root.Owner.AddComponent(new PanelFade { popFromScale = 1 });
        root.Owner.AddComponent(new Panel { id = PanelID.Popups, addToNavigationHistory = false });
        var window = root.Owner.AddComponent<PopupWindowUI>();
        Kit.Solid("Dim", Palette.Ink.WithAlpha(0.62f), 0, root, hits: true).Stretched();
        foreach (var layout in Enum.GetValues<PopupIDs>())
            Container(window, root, layout);
        root.Owner.SetActive(false);
        return window;
    }

    static void Container(PopupWindowUI window, Widget parent, PopupIDs layout)
    {
        bool single =
            layout is not (PopupIDs.Default or PopupIDs.WithModel or PopupIDs.DialoguePopup);
        bool image = layout == PopupIDs.WithImage;
        bool model = layout == PopupIDs.WithModel;
        bool tall = layout == PopupIDs.LongSingleOption;
        float width = tall ? 1080 : 880;

        var root = Ui.Create(layout.ToString(), parent.Owner).Stretched();
        var panel = Kit.Panel("Window").Under(root);
        panel.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            Vector2.Zero,
            new Vector2(width, tall ? 680 : 520)
        );
        var ribbon = Kit.Ribbon("").Under(panel).Free();
        ribbon.Widget.Place(
            Anchors.Top,
            Anchors.Center,
            Vector2.Zero,
            new Vector2(width * 0.62f, 92)
        );
        var title = ribbon.GetComponentInChildren<Label>(true)!;
        // The window pops in each time its layout is shown, as every kit window does.
        root.Owner.AddComponent(new PopIn { Panel = panel.Widget });
        bool words = !image && !model;
        if (words)
            MessageTray(panel.Widget, width, tall);
        var message = Kit.Text(null, Kit.BodyTextSize).Under(panel);
        message.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, words ? WordsCentre(tall) : -40),
            words
                ? new Vector2(width - 2 * TrayMargin - 48, WordsHeight(tall) - 24)
                : new Vector2(width - 120, tall ? 360 : 200)
        );
        message.Wrap = true;

        Image? picture = null;
        Transform? modelAnchor = null;
        if (image)
        {
            picture = Kit.Icon("chest_rare", 160).Under(panel).At(Anchors.Center, 0, 110);
        }
        if (model)
        {
            var stage = Ui.Create("ModelStage", panel.Owner)
                .Sized(320, 260)
                .At(Anchors.Center, 0, 60);
            var view = stage.Owner.AddComponent<ModelView>();
            // The fitted pose scales the fighter to the stage; straight on the stage it is a dot.
            modelAnchor = Presentation.ModelStage.Pose(view);
        }

        bool green = !single || layout == PopupIDs.SingleOptionGreenButton;
        var confirmButton = (
            green
                ? Kit.ConfirmButton("YES", window.PopupConfirmed, width: 320, height: 100)
                : Kit.PrimaryButton("YES", window.PopupConfirmed, width: 320, height: 100)
        ).Under(panel);
        var confirmLabel = confirmButton.GetComponentInChildren<Label>(true)!;
        SceneObject? cancel = null;
        if (single)
            confirmButton.At(Anchors.Bottom, 0, 70);
        else
        {
            confirmButton.At(Anchors.Bottom, 180, 70);
            var c = Kit.SecondaryButton("CANCEL", window.PopupCancelled, width: 320, height: 100)
                .Under(panel)
                .At(Anchors.Bottom, -180, 70);
            cancel = c.Owner;
        }

        // The texts the scene shows before any request changes them.
        title.Term = "POPUP_GENERIC_TITLE";
        // The model layout speaks through its model and its buttons.
        if (!model)
            message.Term = "POPUP_GENERIC_DESC";
        root.Owner.AddComponent(
            new PopupWindowContainer
            {
                popupId = layout,
                cancelButton = cancel,
                playerTemplate = model ? Presentation.ModelStage.DisplayFighter : null,
                parent = modelAnchor,
                titleText = title,
                messageText = message,
                largeImage = picture,
                confirmButtonText = confirmLabel,
            }
        );
        root.Owner.SetActive(false);
    }

    /// <summary>Space between the window's sides and the tray the words stand on.</summary>
    const float TrayMargin = 40;

    /// <summary>
    /// Where the words' tray is centred, and how tall it is: under the badge, and 16 clear of the buttons, whose
    /// tops stand 170 over the window's bottom.
    /// </summary>
    static float WordsCentre(bool tall) => tall ? -14 : 6;

    static float WordsHeight(bool tall) => tall ? 280 : 160;

    /// <summary>Height of the badge over the words, and how far under the window's top its middle stands.</summary>
    const float BadgeSize = 84;

    static float BadgeDrop(bool tall) => tall ? 150 : 110;

    /// <summary>
    /// The words' look: an information badge centred under the title ribbon, then the words on a darker tray of
    /// their own above the buttons, so a one-line message reads as a card rather than a line in an empty window.
    /// </summary>
    static void MessageTray(Widget panel, float width, bool tall)
    {
        var tray = Kit.Solid("MessageTray", Palette.Ink.WithAlpha(0.35f), 24, panel);
        tray.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, WordsCentre(tall)),
            new Vector2(width - 2 * TrayMargin, WordsHeight(tall))
        );
        // The badge: an ink-edged information disc on a soft blue halo, standing on the tray's top edge.
        var halo = Kit.Solid("Halo", Palette.Info.WithAlpha(0.22f), (BadgeSize + 20) / 2, panel);
        halo.Widget.Place(
            Anchors.Top,
            Anchors.Center,
            new Vector2(0, -BadgeDrop(tall)),
            new Vector2(BadgeSize + 20, BadgeSize + 20)
        );
        Kit.Icon("info", BadgeSize).Under(halo.Widget).At(Anchors.Center);
    }
}
