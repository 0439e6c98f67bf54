/*
 * Builds the profile window and binds its labels to a PlayerProfileScreen. Kit.Window passes that
 * component to a callback, which stacks Header over Stats in a column. Both store the labels they
 * make in the component's fields and leave the figures empty, so the values come from whoever
 * holds the component. LevelBadge, XpLabel and Stat make the repeated pieces.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

/// <summary>The profile screen: a level header with the XP bar over a grid of lifetime statistics.</summary>
static class ProfileScreenContent
{
    public const string Template = "Screen_Profile";
    const float Width = 1000;

    public static void Register() => Templates.Register(Template, Build);

    static SceneObject Build()
    {
        var window = Kit.Window(
            "Profile",
            "PROFILE_TITLE",
            out PlayerProfileScreen screen,
            s => Kit.Column(Kit.Unit * 3, Header(s), Stats(s)),
            width: Width
        );
        return ScreenPanel.AsPanel(window, PanelID.Profile);
    }

    /// <summary>
    /// Stacks three discs, each with a radius of half its own width. At size 128 the radii are 64,
    /// 59 and 54. The face is inset 12 below but 8 above, so it stays round and sits 2 units high,
    /// leaving a thicker rim underneath. The number's font scales with the badge: 0.46 × 128 is
    /// about 59.
    /// </summary>
    static Widget LevelBadge(out Label number, float size, Colour colour)
    {
        var root = Ui.Create("LevelBadge").Preferred(size, size);
        var ink = root.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = size / 2;
        Kit.Solid("Rim", Kit.Darker(colour, 0.7f), size / 2 - 5, root).Stretched(5, 5, 5, 5);
        Kit.Solid("Face", colour, size / 2 - 10, root).Stretched(10, 12, 10, 8);
        number = Kit.Line(null, size * 0.46f, name: "Number");
        number.Under(root).Stretched(12, 12, 12, 12);
        return root;
    }

    static Widget Header(PlayerProfileScreen s)
    {
        var panel = Kit.Panel("Header", Palette.RaisedPanel.Scaled(0.8f), 26)
            .Preferred(height: 176);
        var currentBadge = LevelBadge(out var currentNumber, 128, Palette.Accent)
            .Under(panel)
            .At(Anchors.Left, 28, 0);
        // The badge sits directly in the panel, not in a layout, so the preferred size it was
        // built with has no effect here and its real size has to be set.
        currentBadge.Sized(128, 128);
        s.currentLevelText = currentNumber;
        var next = LevelBadge(out var nextNumber, 96, Palette.Gold)
            .Under(panel)
            .At(Anchors.Right, -32, 0);
        next.Sized(96, 96);
        s.nextLevelText = nextNumber;
        // The next level's badge opens what that level brings.
        var preview = next.Owner.AddComponent<Button>().Selecting();
        preview.TransitionTarget = next;
        // The manager is looked up at the moment of the click. Without one, or without a
        // next-reward screen in it, the click does nothing, so the window also works on its own.
        preview.OnClick.AddListener(static () =>
        {
            if (PanelManager.Instance is { } panels && panels.HasScreen(PanelID.NextReward))
                panels.EnableScreen(PanelID.NextReward);
        });
        Kit.Icon("gift", 44).Under(next).At(Anchors.BottomRight, 10, -10);

        var name = Kit.Line(null, 46, align: Align.Left, name: "Name");
        // The current badge ends at 28 + 128 = 156, so the name and the bar below it both start 28
        // further on, at 184.
        name.Under(panel)
            .Widget.Place(
                new Vector2(0, 0.5f),
                new Vector2(0, 0.5f),
                new Vector2(184, 36),
                new Vector2(560, 60)
            );
        s.playerNameText = name;

        var bar = Kit.Bar(out var fill, Palette.Info, 560, 40).Under(panel);
        bar.Place(
            new Vector2(0, 0.5f),
            new Vector2(0, 0.5f),
            new Vector2(184, -30),
            new Vector2(560, 40)
        );
        s.levelBarSlider = fill;
        var current = XpLabel("Current", Align.Right);
        var slash = XpLabel("Slash", Align.Center);
        slash.Text = "/";
        var max = XpLabel("Max", Align.Left);
        // The slash is centred on 280, half the bar's 560, and is 24 wide. The current value ends
        // at its left edge, 268, and the maximum starts at its right edge, 292, so the slash stays
        // in the middle however many digits either side has.
        current
            .Under(bar)
            .Widget.Place(
                new Vector2(0, 0.5f),
                new Vector2(1, 0.5f),
                new Vector2(268, 0),
                new Vector2(200, 36)
            );
        slash
            .Under(bar)
            .Widget.Place(
                new Vector2(0, 0.5f),
                Anchors.Center,
                new Vector2(280, 0),
                new Vector2(24, 36)
            );
        max.Under(bar)
            .Widget.Place(
                new Vector2(0, 0.5f),
                new Vector2(0, 0.5f),
                new Vector2(292, 0),
                new Vector2(200, 36)
            );
        s.subLevelText = current;
        s.subLevelMaxText = max;
        return panel.Widget;
    }

    static Label XpLabel(string name, Align align)
    {
        var l = Kit.Label(null, 26, align: align, name: name);
        l.Wrap = false;
        l.OutlineWidth = 3;
        return l;
    }

    /// <summary>
    /// Each lambda stores one value label in its field on the screen. They run inside Stat, so the
    /// fields are set before the grid itself is made.
    /// </summary>
    static Widget Stats(PlayerProfileScreen s)
    {
        var grid = Kit.Grid(
            2,
            new Vector2(440, 104),
            Stat("skull", "PROFILE_KILLS", Palette.Danger, l => s.totalKillsText = l),
            Stat("respawn", "PROFILE_DEATHS", Palette.Accent, l => s.deathsText = l),
            Stat("trophy", "PROFILE_GAMES", Palette.Gold, l => s.totalGamesText = l),
            Stat("clock", "PROFILE_TIME_PLAYED", Palette.Info, l => s.timePlayedText = l),
            Stat("burst", "PROFILE_MULTI_KILLS", Palette.Gem, l => s.multiKillsText = l),
            Stat("crown", "PROFILE_BEST_LEAD", Palette.Crown, l => s.bestLeadText = l),
            Stat("star", "PROFILE_BEST_PLAYER", Palette.Confirm, l => s.bestPlayerText = l)
        );
        grid.GetComponent<GridLayout>()!.Spacing = new Vector2(Kit.Unit * 3, Kit.Unit * 2);
        grid.GetComponent<GridLayout>()!.ChildAlignment = Align.Center;
        // Seven cells in two columns make four rows, the last one half full: four heights of 104
        // and three gaps. The gap repeats the vertical spacing set above, so the two must change
        // together. An eighth cell fits, while a ninth needs a fifth row.
        return grid.Preferred(height: 4 * 104 + 3 * Kit.Unit * 2);
    }

    /// <summary>
    /// The caption is fixed by the term, and the value label starts empty and goes to bind, so the
    /// row needs no knowledge of which figure it shows. The disc spans 14 to 86, which is why both
    /// texts start at 100.
    /// </summary>
    static Widget Stat(string icon, string term, Colour tint, Action<Label> bind)
    {
        var row = Kit.Panel("Stat_" + term, Kit.Darker(Palette.Panel, 0.85f), 22);
        var disc = Kit.Solid("Disc", tint.Scaled(0.55f), 34, row.Widget);
        disc.Widget.Place(Anchors.Left, Anchors.Center, new Vector2(50, 0), new Vector2(72, 72));
        Kit.Icon(icon, 52).Under(disc).At(Anchors.Center);
        var label = Kit.Line(term, 26, FontFace.SemiBold, Align.Left, Palette.Stone, "Caption");
        label.OutlineWidth = 3;
        label
            .Under(row)
            .Widget.Place(
                new Vector2(0, 0.5f),
                new Vector2(0, 0.5f),
                new Vector2(100, 20),
                new Vector2(320, 36)
            );
        var value = Kit.Line(null, 40, align: Align.Left, name: "Value");
        value
            .Under(row)
            .Widget.Place(
                new Vector2(0, 0.5f),
                new Vector2(0, 0.5f),
                new Vector2(100, -18),
                new Vector2(320, 48)
            );
        bind(value);
        return row.Widget;
    }
}
