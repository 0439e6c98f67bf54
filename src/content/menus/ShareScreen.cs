/*
 * Builds the Share window and the picture template shown inside it. Register files the template
 * under its name, while Build hands UISharePanel only that name and a masked holder, so Register
 * has to have run by the time the panel creates its picture. The finished window then goes through
 * WindowPanel, which gives it its fade and panel id and leaves it closed.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>The Share panel: the last picture of the dressed fighter in a frame, and the file it was saved to.</summary>
static class ShareScreen
{
    public const string PictureTemplate = "SharePicture";

    /// <summary>The shown picture is the saved block scaled to fit the frame, canvas units.</summary>
    const float FrameWidth = 820;

    /// <summary>
    /// Keeps the saved block's proportions, so the one PictureScale fits both axes: the scaled
    /// block is exactly FrameWidth by FrameHeight.
    /// </summary>
    const float FrameHeight = FrameWidth * Screenshot.BlockHeight / Screenshot.BlockWidth;
    const float PictureScale = FrameWidth / Screenshot.BlockWidth;

    public static void Register() => Templates.Register(PictureTemplate, BuildPicture);

    static SceneObject BuildPicture()
    {
        var w = Ui.Create(PictureTemplate);
        w.Owner.AddComponent<PictureView>();
        w.Owner.Transform.LocalScale = new Vector3(PictureScale, PictureScale, 1);
        return w.Owner;
    }

    public static Panel Build(SceneObject parent)
    {
        // The extra 16 leaves an 8-unit ink edge on each side: 836 wide outside, 820 left for the
        // picture.
        var frame = Ui.Create("Frame").Preferred(FrameWidth + 16, FrameHeight + 16);
        Kit.Solid("Ink", Palette.Ink, 20, frame).Stretched();
        var holder = Ui.Create("Picture", frame.Owner).Stretched(8, 8, 8, 8);
        holder.Owner.AddComponent<RectMask>();
        var saved = Kit.Label(null, 24, colour: Palette.Gel, name: "SavedAs").Preferred(820, 40);
        // Shows the saved name literally, so a character that looks like markup in it is not
        // parsed.
        saved.RichText = false;
        var content = Kit.Column(
            Kit.Unit * 2,
            frame,
            Kit.Label("SHARE_SAVED", Kit.BodyTextSize).Preferred(820, 44),
            saved
        );
        var window = Kit.Window("Share", "SHARE_TITLE", content, width: 940);
        window.AddComponent(
            new UISharePanel
            {
                imageTemplate = PictureTemplate,
                m_parent = holder.Owner,
                savedAs = saved,
            }
        );
        return ScreenParts.WindowPanel(window, PanelID.Share, parent);
    }
}
