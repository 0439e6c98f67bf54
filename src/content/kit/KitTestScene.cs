/*
 * Registers four scenes that show the kit's pieces together with fixed sample data. Two names run
 * Build with the gift window hidden or shown, one runs BuildHud and one BuildSettings. Build and
 * BuildHud call World for the meadow and fighter, then make a canvas and place pieces on it;
 * BuildSettings runs Build and adds a window to the canvas it made. The helpers for tiles, cards
 * and windows return pieces without a parent, which their callers attach. Some steps look children
 * up by name, so the names given by the kit's builders matter here.
 */
using System.Numerics;
using Vantor.Content.LookTest;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content;

/// <summary>
/// The kit at work: a menu-like screen over a meadow with a fighter (profile, currencies, side tiles with
/// badges, a mode card, the main action and the navigation bar), and the daily-gift window that Gift opens.
/// "KitTestWindow" opens with the window shown.
/// </summary>
public static class KitTestScene
{
    public const string Name = "KitTest";
    public const string WindowName = "KitTestWindow";
    public const string HudName = "KitTestHud";
    public const string SettingsName = "KitTestSettings";

    public static void Register()
    {
        // Both menu names share one builder; the lambda fixes whether its gift window starts
        // visible.
        Scenes.Register(Name, () => Build(showWindow: false));
        Scenes.Register(WindowName, () => Build(showWindow: true));
        Scenes.Register(HudName, BuildHud);
        Scenes.Register(SettingsName, BuildSettings);
    }

    /// <summary>The menu with a settings window: sliders, a check box, a name field and a scrolling list.</summary>
    static void BuildSettings()
    {
        // Build has to come first, because the next line looks up the canvas it creates. The gift
        // window stays hidden so that it does not compete with the settings window.
        Build(showWindow: false);
        var canvas = Engine.FindFirst<Vantor.Platform.UI.Canvas>()!;
        // The height is capped at 260 while the rows need 12 * 72 + 11 * 16 + 2 * 8 = 1056 units,
        // so the list has something to scroll.
        var list = Kit.ScrollList(out var content).Preferred(height: 260);
        for (int i = 1; i <= 12; i++)
        {
            var row = Kit.Panel("Friend" + i, i % 2 == 0 ? Palette.Panel : Palette.RaisedPanel, 16)
                .Preferred(height: 72);
            var label = Kit.Label(null, 30, align: Align.Left, name: "Name");
            // The term takes the row number as an argument, which the Label builder cannot pass,
            // so the label is made with a null term and given one here.
            label.SetTerm("KIT_FRIEND_ROW", i);
            label.Under(row).Stretched(Kit.Unit * 3, 0, Kit.Unit * 3, 0);
            row.Under(content);
        }
        var music = Kit.Slider();
        music.Value = 0.7f;
        var sound = Kit.Slider(fill: Palette.Confirm);
        sound.Value = 0.35f;
        var name = Kit.TextInput("KIT_NAME_HINT", 16);
        // Both slider rows hold a 200-unit label, a 24-unit gap and a 420-unit slider, 644 in all.
        // Rows are centred, so equal totals are what line the two sliders up. The window's column
        // leaves 880 - 2 * 48 = 784 units for them.
        var window = Kit.Window(
            "SettingsWindow",
            "KIT_SETTINGS_TITLE",
            Kit.Column(
                Kit.Row(
                    Kit.Unit * 3,
                    Kit.Label("KIT_MUSIC", 32, align: Align.Left).Preferred(200, 56),
                    music
                ),
                Kit.Row(
                    Kit.Unit * 3,
                    Kit.Label("KIT_SOUND", 32, align: Align.Left).Preferred(200, 56),
                    sound
                ),
                Kit.CheckBox("KIT_VIBRATE"),
                name,
                Kit.Heading("KIT_FRIENDS", 40),
                list
            )
        );
        window.Transform.SetParent(canvas.Transform, keepWorld: false);
    }

    /// <summary>The match's interface over the same meadow: pause, clock, scoreboard, a name tag, the stick and the action buttons.</summary>
    static void BuildHud()
    {
        World();
        var canvas = Kit.Canvas("Canvas_HUD");
        // At uses one point as both anchor and pivot, with y pointing up. Offsets of 24 and -20
        // therefore put the button's top left corner 24 to the right of and 20 below the canvas
        // corner.
        Kit.RoundButton("pause", size: 96).Under(canvas).At(Anchors.TopLeft, 24, -20);
        var clock = Kit.Plate("Clock", 0.8f, 26)
            .Under(canvas)
            .At(Anchors.Top, 0, -20)
            .Sized(210, 76);
        var time = Kit.Label(null, 50, name: "Time");
        time.Text = "1:42";
        time.Wrap = false;
        time.Under(clock).Stretched();

        var board = Kit.Plate("Scoreboard", 0.78f, 22)
            .Under(canvas)
            .At(Anchors.TopRight, -20, -20)
            .Sized(320, 210);
        // Four rows of 47 with no spacing take 188 units, which fits the 190 left by the 210-unit
        // board after insets of 10 above and below. Another row needs a taller board.
        var rows = Kit.Column(
            0,
            ScoreRow(1, "Gumdrop", "1260", false),
            ScoreRow(2, "Player", "940", true),
            ScoreRow(3, "Mossy", "410", false),
            ScoreRow(4, "Wobble", "275", false)
        );
        rows.Under(board).Stretched(10, 10, 10, 10);

        var tag = Kit.NameTag(out var name, out var level, out var health, Palette.Confirm);
        name.Text = "Player";
        level.Text = "6";
        health.FillAmount = 0.8f;
        tag.Under(canvas).At(Anchors.Center, 0, 240);

        // The pad is placed by its corner, while the knob is moved from the pad's centre, so the
        // stick looks pushed right and down.
        Kit.StickPad(out var knob).Under(canvas).At(Anchors.BottomLeft, 90, 70);
        knob.AnchoredPosition = new Vector2(30, -20);
        // Offsets run from the canvas corner to the button's own bottom right corner. Attack
        // covers 70 to 280 from the right edge and AbilityQ starts at 330, so a change of size or
        // offset must be checked against the neighbours.
        Kit.ActionButton("Attack", "sword", Palette.Danger, 210, "Space")
            .Under(canvas)
            .At(Anchors.BottomRight, -70, 70);
        Kit.ActionButton("AbilityQ", "dash", Palette.Info, 136, "Q")
            .Under(canvas)
            .At(Anchors.BottomRight, -330, 40);
        Kit.ActionButton("AbilityE", "flame", Colour.Hex("#FF9A2A"), 136, "E")
            .Under(canvas)
            .At(Anchors.BottomRight, -300, 240);
        Kit.ActionButton("Block", "shield", Palette.RaisedPanel, 120, "Shift")
            .Under(canvas)
            .At(Anchors.BottomRight, -110, 340);
    }

    /// <summary>
    /// Builds one scoreboard line; the player's own row gets a coloured background and first place
    /// a gold name. In the 300-unit row the name has 12 to 200 and the score 150 to 288, so the two
    /// boxes share 50 units and rely on opposite alignment to stay apart.
    /// </summary>
    static Widget ScoreRow(int place, string who, string score, bool own)
    {
        var row = Kit.Solid("Row" + place, own ? Palette.Info : Colour.Clear, 12);
        row.Preferred(height: 47);
        var left = Kit.Label(
            null,
            30,
            align: Align.Left,
            colour: place == 1 ? Palette.Gold : Colour.White,
            name: "Name"
        );
        left.Text = $"{place}  {who}";
        left.Wrap = false;
        left.OutlineWidth = 3;
        left.Under(row).Stretched(12, 0, 100, 0);
        var right = Kit.Label(null, 30, align: Align.Right, name: "Score");
        right.Text = score;
        right.Wrap = false;
        right.OutlineWidth = 3;
        right.Under(row).Stretched(150, 0, 12, 0);
        return row.Widget;
    }

    /// <summary>
    /// Lays out the menu over the world and prepares the gift window in both cases; showWindow just
    /// decides whether it starts active.
    /// </summary>
    static void Build(bool showWindow)
    {
        World();
        var canvas = Kit.Canvas("Canvas_Main");
        var root = canvas.Owner;
        Profile().Under(canvas).At(Anchors.TopLeft, 24, -24);
        Currencies().Under(canvas).At(Anchors.TopRight, -24, -28);

        var left = Kit.Column(
            Kit.Unit * 3,
            SideTile("calendar", "KIT_SIGN_IN", "!"),
            SideTile("trophy", "KIT_TASKS", null),
            SideTile("gift", "KIT_GIFT", "3")
        );
        // The column does not size itself, so its box is given by hand: three 136-unit cells and
        // two 24-unit gaps, 456 in height. Adding a tile or changing the spacing means changing
        // this sum, and the same goes for the right column.
        left.Under(canvas).At(Anchors.TopLeft, 36, -184).Sized(136, 3 * 136 + 2 * 24);
        var right = Kit.Column(
            Kit.Unit * 3,
            SideTile("chest", "KIT_CHESTS", "2"),
            TimerTile(),
            SideTile("gem", "KIT_STORE", null)
        );
        right.Under(canvas).At(Anchors.TopRight, -36, -184).Sized(136, 3 * 136 + 2 * 24);

        ModeCard().Under(canvas).At(Anchors.BottomLeft, 36, 150);
        Kit.PrimaryButton("KIT_PLAY", width: 440, height: 150)
            .Under(canvas)
            .At(Anchors.BottomRight, -40, 150);

        Kit.BottomNav(
                out var nav,
                new NavItem("Loadout", "hat", "KIT_LOADOUT"),
                new NavItem("Battle", "sword", "KIT_BATTLE"),
                new NavItem("Upgrades", "up", "KIT_UPGRADES"),
                new NavItem("Promote", "star", "KIT_PROMOTE")
            )
            .Under(canvas);
        // Marks Battle as the current tab without notifying listeners, so setting up the scene
        // does not count as a change of tab.
        nav.Find("Battle")?.SetIsOnWithoutNotify(true);
        if (nav.Find("Loadout") is { } loadout)
            Kit.Badge(out _, "1", 44).Under(loadout).At(Anchors.Top, 44, -2);

        // The window is made even when hidden, since the gift tile's listener below needs an
        // object to show. Closing it deactivates it rather than destroying it, so the tile can
        // open it again.
        var window = GiftWindow();
        window.Transform.SetParent(root.Transform, keepWorld: false);
        window.SetActive(showWindow);
        // The tile is found by the name its builder gives it, which includes the icon name. If the
        // icon passed to SideTile changes, this lookup must follow, or the null-forgiving access
        // fails at run time.
        var giftTile = left.Owner.FindDeep("IconButton_gift")!.GetComponent<Button>()!;
        giftTile.OnClick.AddListener(() => window.SetActive(true));
    }

    /// <summary>
    /// Shared by the menu and the HUD; the settings scene gets it through Build, so it must not
    /// call this a second time.
    /// </summary>
    static void World()
    {
        ToyMeadow.Build(aimAhead: 0.2f);
        ToyFighter.Build(
            "Fighter",
            new Vector3(0, 0, -0.4f),
            0,
            Palette.FighterBlue,
            ToyHat.HornedHelmet,
            ToyWeapon.Hammer,
            1.6f
        );
    }

    static Widget Profile()
    {
        var plate = Kit.Solid("Profile", Palette.Ink.WithAlpha(0.78f), 36);
        plate.Sized(420, 96);
        var level = Kit.Slab(
            "Level",
            Palette.RaisedPanel,
            Kit.Darker(Palette.RaisedPanel, 0.7f),
            48,
            gloss: true,
            hits: false
        ).root;
        // The 112-unit medallion is taller than the 96-unit plate and overhangs it by 8 above,
        // below and to the left. It ends 104 units into the plate, which is why the name starts at
        // 120.
        level.Under(plate).At(Anchors.Left, -8, 0).Sized(112, 112);
        var number = Kit.Label(null, 54, name: "LevelNumber");
        number.Text = "7";
        // The face sits above the lip, so its centre is 5 units higher than the slab's. A bottom
        // inset of LipDepth, 10, lifts the number's centre by the same 5.
        number.Under(level).Stretched(0, Kit.LipDepth, 0, 0);
        var name = Kit.Label("KIT_PLAYER", 36, align: Align.Left, name: "Name");
        name.Wrap = false;
        name.Under(plate).At(Anchors.TopLeft, 120, -8).Sized(280, 44);
        var bar = Kit.Bar(out var fill, Palette.Info, 270, 26);
        fill.FillAmount = 0.62f;
        bar.Under(plate).At(Anchors.BottomLeft, 124, 14);
        return plate.Widget;
    }

    static Widget Currencies()
    {
        var gems = Kit.CurrencyPill("gem", out var gemAmount, 220);
        gemAmount.Text = "340";
        var coins = Kit.CurrencyPill("coin", out var coinAmount, 250);
        coinAmount.Text = "2,150";
        var drops = Kit.CurrencyPill("drop", out var dropAmount, 200);
        dropAmount.Text = "85";
        var menu = Kit.RoundButton("menu", size: 84);
        var row = Kit.Row(Kit.Unit * 6, gems, coins, drops, menu);
        // The width adds up the three pills, the menu button and three 48-unit gaps: 220 + 250 +
        // 200 + 84 + 144 = 898. These figures repeat the arguments above and must be kept in step
        // with them.
        row.Sized(220 + 250 + 200 + 84 + 3 * 48, 96);
        return row;
    }

    /// <summary>
    /// Makes an icon tile and, unless badge is null, hangs a badge on it. The 14-unit offsets point
    /// outwards, so the badge overhangs the tile's top right corner.
    /// </summary>
    static Button SideTile(string icon, string term, string? badge)
    {
        var tile = Kit.IconButton(icon, term);
        if (badge is not null)
        {
            Kit.Badge(out _, badge, 52).Under(tile).At(Anchors.TopRight, 14, 14);
        }
        return tile;
    }

    static Button TimerTile()
    {
        var tile = Kit.IconButton("anvil", null);
        var face = tile.Owner.FindDeep("Face")!;
        // Raises the icon by 14 to leave room for the time below it. The lookup relies on Icon
        // naming its object "Icon_" plus the icon name, so it must match the name passed to
        // IconButton.
        face.FindDeep("Icon_anvil")!.GetComponent<Widget>()!.AnchoredPosition = new Vector2(0, 14);
        var time = Kit.Label(null, Kit.SmallTextSize, name: "Timer");
        time.Text = "17:42:10";
        time.Wrap = false;
        time.ShrinkToFit = true;
        time.OutlineWidth = 3;
        time.Under(tile.Owner.FindDeep("Face")!.GetComponent<Widget>()!);
        // Pivot and anchor are both at the bottom middle, so the 124 by 34 box stands 4 units
        // above the lower edge of the face.
        time.Widget.Place(
            Anchors.Bottom,
            new Vector2(0.5f, 0),
            new Vector2(0, 4),
            new Vector2(124, 34)
        );
        return tile;
    }

    static Button ModeCard()
    {
        var card = Kit.SlabButton("ModeCard", Kit.InfoStyle, null, null, width: 480, height: 128);
        var face = card.Owner.FindDeep("Face")!;
        // The button's own text is switched off because this card draws a title and a subtitle in
        // its place.
        face.FindDeep("Text")!.SetActive(false);
        // The icon covers 24 to 100 from the left edge of the face, and both texts start at 116, a
        // gap of 16. A larger icon needs the texts moved too.
        Kit.Icon("trophy", 76).Under(face.GetComponent<Widget>()!).At(Anchors.Left, 24, 0);
        var title = Kit.Line("KIT_LADDER", 36, align: Align.Left, name: "Title");
        title.Under(face.GetComponent<Widget>()!).At(Anchors.TopLeft, 116, -12).Sized(340, 46);
        var sub = Kit.Label("KIT_MORE_MODES", 26, FontFace.SemiBold, Align.Left, name: "Subtitle");
        sub.OutlineWidth = 3;
        sub.Under(face.GetComponent<Widget>()!).At(Anchors.BottomLeft, 116, 14).Sized(340, 36);
        return card;
    }

    /// <summary>
    /// No close action is passed, so the window hides itself when closed. The grid's preferred size
    /// is worked out from its cells: 2 * 170 + 16 = 356 wide and 2 * 200 + 16 = 416 high. Preview
    /// asks for the same 416 so that the two sides match, and the row totals 356 + 24 + 360 = 740
    /// of the 784 units available.
    /// </summary>
    static SceneObject GiftWindow() =>
        Kit.Window(
            "GiftWindow",
            "KIT_GIFT_TITLE",
            Kit.Column(
                Kit.Tabs(out _, "KIT_TAB_WEAPONS", "KIT_TAB_HATS", "KIT_TAB_RUNES"),
                Kit.Text("KIT_GIFT_TEXT"),
                Kit.Row(
                    Kit.Unit * 3,
                    Kit.Grid(
                            2,
                            new Vector2(170, 200),
                            Day(1, 0, "coin", "100"),
                            Day(2, 1, "gem", "20"),
                            Day(3, 2, "chest", "1"),
                            Day(4, 3, "star", "1")
                        )
                        .Preferred(356, 416),
                    Preview()
                ),
                Kit.Row(
                    Kit.Unit * 4,
                    Kit.SecondaryButton("KIT_LATER", width: 300),
                    Kit.ConfirmButton("KIT_CLAIM", icon: "check", width: 300)
                )
            )
        );

    /// <summary>A legendary card showing a fighter as a 3D model inside the window.</summary>
    static SolidRect Preview()
    {
        var view = Ui.Create("Preview").Owner.AddComponent<ModelView>();
        view.Preferred(320, 300);
        var fighter = ToyFighter.Build(
            "PreviewFighter",
            Vector3.Zero,
            0,
            Palette.FighterOrange,
            ToyHat.Crown,
            ToyWeapon.Sword,
            1
        );
        // The fighter is built at the origin and enlarged 95 times on all axes once Show has taken
        // it, to suit a view measured in canvas units. Scale and turn are set after the call, so
        // keep that order.
        view.Show(fighter, new Vector3(0, -110, 0)).Transform.LocalScale = new Vector3(95);
        // Seen a little from above and from the side, as in the arena.
        fighter.Transform.LocalEulerAngles = new Vector3(-12, 25, 0);
        var day = Kit.Label(null, 28, name: "Day");
        day.SetTerm("KIT_DAY", 7);
        day.Preferred(height: 36);
        return Kit.Card(3, day, view).Preferred(360, 416);
    }

    /// <summary>
    /// Builds one grid card from a day label, an icon and an amount. Their preferred heights, 36 +
    /// 84 + 40 = 160, leave 40 units of the 200-unit cell for the card's own edges and gaps.
    /// </summary>
    static SolidRect Day(int day, int rarity, string icon, string amount)
    {
        var label = Kit.Label(null, 28, name: "Day");
        label.SetTerm("KIT_DAY", day);
        label.Preferred(height: 36);
        var count = Kit.Label(null, 32, name: "Amount");
        count.Text = amount;
        count.Preferred(height: 40);
        return Kit.Card(rarity, label, Kit.Icon(icon, 84), count);
    }
}
