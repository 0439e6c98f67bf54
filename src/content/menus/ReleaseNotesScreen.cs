using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>The release notes: the build's text in a scrolling column; closing it marks this build's notes seen.</summary>
static class ReleaseNotesScreen
{
    public static Panel Build(SceneObject parent)
    {
        var view = Ui.Create("Notes").Preferred(820, 480);
        view.Owner.AddComponent<RectMask>();
        var scroll = view.Owner.AddComponent(
            new ScrollView { Vertical = true, Horizontal = false }
        );
        var content = Ui.Create("Content", view.Owner);
        content.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(800, 480));
        content.Owner.AddComponent(new ContentFit { Vertical = FitMode.PreferredSize });
        var column = content.Owner.AddComponent<ColumnLayout>();
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ExpandChildWidth = true;
        var text = Kit.Text(null, Kit.BodyTextSize, Align.TopLeft);
        text.Wrap = true;
        text.Under(content);
        text.Owner.AddComponent<PopulateTextFromFile>();
        scroll.Content = content;
        scroll.Viewport = view;
        var window = Kit.Window("ReleaseNotes", "SETTINGS_RELEASE_NOTES", view, width: 940);
        var handler = window.AddComponent<ReleaseNotesHandler>();
        var panel = ScreenParts.WindowPanel(window, PanelID.ReleaseNotes, parent);
        if (window.FindDeep("Close")?.GetComponent<Button>() is { } close)
            close.OnClick.AddListener(handler.SetReleaseNotesShown);
        return panel;
    }
}
