/*
 * Assembles the release notes window from a banner, a scrolling text area and a row for the
 * confirm button, and returns it as the ReleaseNotes panel. The button is added last, because it
 * fires the click event of the Close button that the finished window brings with it. The notes'
 * text passes through three components: PopulateTextFromFile sits on a plain label, and
 * ReleaseNotesLayout on the column around it replaces that label with formatted lines once it has
 * text.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>
/// The release notes: a version banner over the build's text in a scrolling column and one button to say it is
/// read; closing either way marks this build's notes seen.
/// </summary>
static class ReleaseNotesScreen
{
    const float Width = 820;
    const float BannerHeight = 128;
    const float NotesHeight = 470;
    const float BadgeSize = 104;

    public static Panel Build(SceneObject parent)
    {
        // ButtonRow starts as an empty 96-high slot, which keeps the confirm button's place in the
        // column until the window exists.
        var body = Kit.Column(24, Banner(), Notes(), Ui.Create("ButtonRow").Preferred(Width, 96));
        var window = Kit.Window("ReleaseNotes", "SETTINGS_RELEASE_NOTES", body, width: 940);
        var handler = window.AddComponent<ReleaseNotesHandler>();
        var panel = ScreenParts.WindowPanel(window, PanelID.ReleaseNotes, parent);
        // Without a button named Close neither the handler nor the confirm button is wired, and
        // the row stays empty. The confirm button invokes the whole click event, so listeners
        // added to Close later run for both.
        if (window.FindDeep("Close")?.GetComponent<Button>() is { } close)
        {
            close.OnClick.AddListener(handler.SetReleaseNotesShown);
            // The one main action: the same way out as the close button, so both mark the notes seen.
            var read = Kit.ConfirmButton(
                    "RELEASE_NOTES_READ",
                    close.OnClick.Invoke,
                    "check",
                    380,
                    96
                )
                .Under(body.Owner.FindChild("ButtonRow")!.GetComponent<Widget>()!)
                .At(Anchors.Center);
            _ = read;
        }
        return panel;
    }

    /// <summary>A star badge beside the build's version and date, so the window says which update it is about.</summary>
    static Widget Banner()
    {
        var banner = Ui.Create("Banner").Preferred(Width, BannerHeight);
        Kit.Solid("Plate", Palette.RaisedPanel.WithAlpha(0.45f), 28, banner).Stretched();
        var badge = Ui.Create("Badge", banner.Owner)
            .Sized(BadgeSize, BadgeSize)
            .At(Anchors.Left, 16, 0);
        Kit.Solid("Ink", Palette.Ink, BadgeSize / 2, badge).Stretched();
        Kit.Solid("Face", Palette.Gold, BadgeSize / 2 - 6, badge).Stretched(6, 6, 6, 6);
        Kit.Icon("star", 64, Palette.White).Under(badge).At(Anchors.Center);
        var version = Kit.Label(null, 44, colour: Palette.Gold, align: Align.Left, name: "Version")
            .Under(banner);
        version.Text = "v" + CurrentBundleVersion.Version;
        version.Wrap = false;
        // The text starts at 104 + 40 = 144, right of the badge, and is 652 wide, ending 24 short
        // of the banner's edge. With the pivot at mid-height, the version spans -8 to 48 about the
        // middle and the date below it -46 to -10, so the two don't overlap.
        version.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(BadgeSize + 40, 20),
            new Vector2(Width - BadgeSize - 64, 56)
        );
        var date = Kit.Label(
                null,
                26,
                FontFace.SemiBold,
                Align.Left,
                colour: Palette.Stone,
                name: "Date"
            )
            .Under(banner);
        date.Text = CurrentBundleVersion.BuildDate;
        date.Wrap = false;
        date.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(BadgeSize + 40, -28),
            new Vector2(Width - BadgeSize - 64, 36)
        );
        return banner;
    }

    static Widget Notes()
    {
        var view = Ui.Create("Notes").Preferred(Width, NotesHeight);
        Kit.Solid("Plate", Palette.Ink.WithAlpha(0.35f), 24, view).Stretched();
        var clip = Ui.Create("Clip", view.Owner).Stretched(28, 16, 28, 16);
        clip.Owner.AddComponent<RectMask>();
        var scroll = clip.Owner.AddComponent(
            new ScrollView { Vertical = true, Horizontal = false }
        );
        var content = Ui.Create("Content", clip.Owner);
        // Takes the clip's size, 820 - 56 by 470 - 32, to start with; the fitter then sets the
        // height from the lines, and the top pivot makes the column grow downwards.
        content.Place(
            Anchors.Top,
            Anchors.Top,
            Vector2.Zero,
            new Vector2(Width - 56, NotesHeight - 32)
        );
        content.Owner.AddComponent(new ContentFit { Vertical = FitMode.PreferredSize });
        var column = content.Owner.AddComponent<ColumnLayout>();
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ExpandChildWidth = true;
        column.Spacing = 10;
        var text = Kit.Text(null, Kit.BodyTextSize, Align.TopLeft);
        text.Wrap = true;
        text.Under(content);
        text.Owner.AddComponent<PopulateTextFromFile>();
        // Must sit on the column itself, since it adds its lines to its own owner. When it builds,
        // it destroys the column's other children except the source label, so put nothing else in
        // here.
        content.Owner.AddComponent(new ReleaseNotesLayout { source = text });
        scroll.Content = content;
        scroll.Viewport = clip;
        return view;
    }
}
