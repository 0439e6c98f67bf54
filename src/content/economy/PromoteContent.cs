/*
 * Builds the promote window in code and wires it to its PromoteAttributeUI. Inside the window's
 * builder callback the widgets are made, stored in the screen's fields and returned as one column;
 * Bonus makes each bar row and Price each button that shows a cost. Once the window exists,
 * Effects adds the parts that float over it, and the hint, fade and panel components follow.
 * Amounts and levels are not set here, so the labels for them start without text.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>The promote screen: three bonus bars, rolls for coins, gems or a video, and the level that raises the caps.</summary>
public static class PromoteContent
{
    public const string TemplateName = "PromoteAttributeUI";

    public static SceneObject Build()
    {
        // The click handlers capture this variable and read it when pressed, by which time the
        // callback below has set it. RandomPromoteClick tells the rolls apart by number: 0 for the
        // coin button, 1 for the gem button and 2 for the video.
        PromoteAttributeUI? ui = null;
        var window = Kit.Window<PromoteAttributeUI>(
            TemplateName,
            "PROMOTE_TITLE",
            out var screen,
            s =>
            {
                ui = s;
                var level = Kit.Label(null, 40, colour: Palette.Gold, name: "Level");
                level.Preferred(height: 50);
                s.m_title = level;
                var health = Bonus(
                    s,
                    PromoteAttributeUI.PromoteType.Health,
                    "PROMOTE_HEALTH",
                    "emote_heart",
                    Palette.Confirm,
                    out s.m_healthTxt,
                    out s.healthSlider
                );
                var damage = Bonus(
                    s,
                    PromoteAttributeUI.PromoteType.Damage,
                    "PROMOTE_DAMAGE",
                    "sword",
                    Palette.Danger,
                    out s.m_damageTxt,
                    out s.damageSlider
                );
                var speed = Bonus(
                    s,
                    PromoteAttributeUI.PromoteType.Speed,
                    "PROMOTE_SPEED",
                    "dash",
                    Palette.Info,
                    out s.m_speedTxt,
                    out s.speedSlider
                );
                var coin = Price(
                    Kit.PrimaryStyle,
                    "coin",
                    out s.m_spendCoin,
                    () => ui?.RandomPromoteClick(0)
                );
                var gem = Price(
                    Kit.InfoStyle,
                    "gem",
                    out s.m_spendGem,
                    () => ui?.RandomPromoteClick(1)
                );
                var video = Kit.ConfirmButton(
                    "PROMOTE_VIDEO",
                    () => ui?.RandomPromoteClick(2),
                    "video",
                    240,
                    100
                );
                var rolls = Kit.Row(Kit.Unit * 3, coin, gem, video);
                s.m_randomPurchaseUI = rolls.Owner;
                var up = Price(
                    Kit.SecondaryStyle,
                    "gem",
                    out s.m_promoteGems,
                    () => ui?.PromoteClick()
                );
                var finish = Kit.Label("PROMOTE_MAX", 34, colour: Palette.Gold, name: "Finish");
                finish.Preferred(height: 50);
                // The finish label is a child of the row stored as m_promoteUI below, so switching
                // that row off hides this label too, whatever its own state.
                s.m_promoteFinish = finish.Owner;
                var levelRow = Kit.Row(
                    Kit.Unit * 3,
                    Kit.Label("PROMOTE_LEVEL_UP", 32).Preferred(300, 60),
                    up,
                    finish
                );
                s.m_promoteUI = levelRow.Owner;
                var editor = Kit.SecondaryButton(
                    "PROMOTE_EDITOR_MAX",
                    () => ui?.EditorMax(),
                    null,
                    240,
                    72
                );
                s.BTN_Editor = editor.Owner;
                // The button is built and wired like the rest but starts inactive; BTN_Editor is
                // the screen's handle for showing it.
                editor.Owner.SetActive(false);
                level.Wrap = false;
                level.ShrinkToFit = true;
                level.Colour = Palette.Ink;
                level.OutlineWidth = 0;
                // The level on a gold coin at the end of a banner, the window's headline.
                var levelCoin = Kit.Box("LevelCoin").Preferred(72, 72);
                // Three stacked layers draw the coin. Radius 36 is half of the 72 box, giving a
                // full disc; the lip is inset by 4 with radius 32. The face has uneven insets of 9
                // and 5, so more of the lip shows along one edge, like a coin's thickness.
                Kit.Solid("Ink", Palette.Ink, 36, levelCoin).Stretched();
                Kit.Solid("Lip", Palette.GoldLip, 32, levelCoin).Stretched(4, 4, 4, 4);
                Kit.Solid("Face", Palette.Gold, 30, levelCoin).Stretched(6, 9, 6, 5);
                level.Under(levelCoin).Stretched(8, 8, 8, 6);
                var levelLine = Kit.Row(
                    Kit.Unit * 2,
                    Kit.Icon("star", 48, Palette.Gold),
                    Kit.Label("PROMOTE_LEVEL", 32).Preferred(300, 50),
                    levelCoin
                );
                levelLine.Owner.GetComponent<RowLayout>()!.ChildAlignment = Align.Center;
                levelLine.Preferred(height: 72);
                Backing(levelLine, "Banner", Kit.Darker(Palette.RaisedPanel, 0.5f), 28, 8);
                return Kit.Column(levelLine, health, damage, speed, rolls, levelRow, editor);
            },
            width: 1000
        );
        // Runs after the window is made, since its parts hang from the window itself and not from
        // the column, and it needs the screen handed out above.
        Effects(window, screen);
        FirstTimeHints.AddTo(window, new FirstTimeHints.Hint("Bonuses", "HINT_PROMOTE"));
        window.AddComponent(new PanelFade { popFromScale = 0.9f });
        window.AddComponent(new Panel { id = PanelID.PromoteAttributeUI });
        return window;
    }

    /// <summary>Where each bonus's floating texts rise, in the window's space: over its value, right of its bar.</summary>
    static readonly System.Numerics.Vector2[] TextPlaces =
    [
        new(20, 30),
        new(20, -50),
        new(20, -130),
    ];

    /// <summary>
    /// Builds one bonus row. The value label and slider go back through the out parameters, while
    /// the sheen and the text anchor are registered on the screen directly, so call it once per
    /// type. The type's number indexes both TextPlaces and ui.sheens: it must be 0 to 2 for the
    /// three places here, and the sheens collection must already have that slot.
    /// </summary>
    static Widget Bonus(
        PromoteAttributeUI ui,
        PromoteAttributeUI.PromoteType type,
        string term,
        string icon,
        Colour colour,
        out Label? text,
        out Slider? slider
    )
    {
        // The bonus's own icon on a disc of its colour, as on the rune chips, so that each row reads at a glance.
        var badge = Kit.IconDisc(icon, Kit.Darker(colour, 0.8f), 64, 42);
        var name = Kit.Label(term, 32, align: Align.Left).Preferred(170, 56);
        var bar = Kit.Slider(400, 52, colour);
        // Shown, never dragged: nothing hits it, and it keeps its colours instead of a disabled control's grey.
        if (bar.GetComponent<SolidRect>() is { } hit)
            hit.RaycastTarget = false;
        // The groove and knob are found by name and recoloured only if present; a slider without
        // them keeps its own colours.
        if (bar.Owner.FindDeep("Groove")?.GetComponent<SolidRect>() is { } groove)
            groove.Colour = Kit.Darker(colour, 0.45f);
        if (bar.Owner.FindDeep("Knob")?.GetComponent<SolidRect>() is { } knob)
            knob.Colour = Kit.Lighter(colour, 0.45f);
        var value = Kit.Line(null, 30, name: "Value");
        // The value on an ink pill edged in the bonus's colour, clear of the bar beside it.
        var pill = Kit.Box("ValuePill").Preferred(220, 56);
        Kit.Solid("Edge", Kit.Darker(colour, 0.7f), 28, pill).Stretched();
        Kit.Solid("Ink", Palette.Ink.WithAlpha(0.92f), 25, pill).Stretched(3, 3, 3, 3);
        value.Under(pill).Stretched(12, 0, 12, 0);
        text = value;
        slider = bar;
        var row = Kit.Row(Kit.Unit * 3, badge, name, bar, pill);
        row.Owner.GetComponent<RowLayout>()!.ChildAlignment = Align.Center;
        // A soft glow in the bonus's own colour with a bright core, so the sweep reads as light, not a grey card.
        var band = Kit.Solid("Sheen", Kit.Lighter(colour, 0.6f).WithAlpha(0), 26, row)
            .Sized(140, 84)
            .Free();
        band.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -18);
        band.RaycastTarget = false;
        // As a child of the band, the core shares its position, tilt and active state;
        // PromoteSheen has to animate only its opacity.
        var core = Kit.Solid("SheenCore", Colour.White.WithAlpha(0), 10, band.Widget)
            .Sized(30, 96)
            .At(Anchors.Center);
        core.RaycastTarget = false;
        band.Owner.SetActive(false);
        ui.sheens[(int)type] = row.Owner.AddComponent(
            new PromoteSheen
            {
                row = row,
                band = band,
                core = core,
                ended = ui.SheenEnd,
            }
        );
        // Called once the row has its parts, because Backing moves the new card to the first place
        // among the row's children.
        Backing(row, "Card", Kit.Darker(Palette.Panel, 0.72f), 24, 6);
        // Ties the bonus to the place of its floating texts and to its sheen object. Places step
        // down by 80 from 30 to -50 to -130, one per row, so they must be adjusted if the rows'
        // heights or order change.
        ui.AnchorSheens.Add(
            new PromoteAttributeUI.AnchorSheenData
            {
                type = type,
                pos = TextPlaces[(int)type],
                SheenObj = band.Owner,
            }
        );
        return row;
    }

    /// <summary>A card behind a laid-out row, reaching <paramref name="pad"/> past it, under all its parts.</summary>
    static void Backing(Widget row, string name, Colour colour, float radius, float pad)
    {
        var card = Kit.Panel(name, colour, radius).Under(row).Free();
        // Negative insets push the card outwards, twice as far at the sides: a pad of 8 reaches 16
        // past the left and right edges and 8 past the top and bottom.
        card.Widget.Stretched(-pad * 2, -pad, -pad * 2, -pad);
        card.Transform.SiblingIndex = 0;
    }

    /// <summary>The floating texts' anchors and the level-up's ring of stars, over the window.</summary>
    static void Effects(SceneObject window, PromoteAttributeUI ui)
    {
        var anchors = Ui.Create("TextAnchors", window).Sized(10, 10).At(Anchors.Center).Free();
        ui.anchorParent = anchors;
        // Both anchors are children of anchorParent, so moving the parent carries them along while
        // the second stays 40 across and 16 up from the first.
        ui.anchor_1 = Ui.Create("Anchor1", anchors.Owner)
            .Sized(10, 10)
            .At(Anchors.Center)
            .Transform;
        ui.anchor_2 = Ui.Create("Anchor2", anchors.Owner)
            .Sized(10, 10)
            .At(Anchors.Center, 40, 16)
            .Transform;
        var burst = Ui.Create("LevelUpBurst", window)
            .Sized(10, 10)
            .At(Anchors.Center, 0, 200)
            .Free();
        var stars = burst.Owner.AddComponent<StarBurst>();
        // Twelve stars alternate between sizes 64 and 44, six of each. They all start at the
        // centre and inactive, and none takes presses; StarBurst receives them through its list.
        for (int i = 0; i < 12; i++)
        {
            var star = Kit.Icon("star", i % 2 == 0 ? 64 : 44, Palette.Gold)
                .Under(burst)
                .At(Anchors.Center);
            star.RaycastTarget = false;
            star.Owner.SetActive(false);
            stars.stars.Add(star);
        }
        ui.pFX = stars;
    }

    /// <summary>
    /// Makes a button showing an icon and a cost in place of a caption. The cost label goes back
    /// through the out parameter so the screen can fill it in.
    /// </summary>
    static Button Price(ButtonStyle style, string icon, out Label? cost, Action click)
    {
        var button = Kit.SlabButton("Roll", style, null, click, null, 240, 100);
        // Hides the button's own caption, which would otherwise share the face with the row added
        // below.
        button.Owner.FindDeep("Text")?.SetActive(false);
        var label = Kit.Label(null, 36, name: "Cost");
        label.Wrap = false;
        label.Preferred(110, 56);
        // The face is required, unlike the caption: without a "Face" widget to hold the row, this
        // line throws.
        var face = button.Owner.FindDeep("Face")!.GetComponent<Widget>()!;
        Kit.Row(Kit.Unit, Kit.Icon(icon, 48), label).Under(face).Stretched(10, 0, 10, 0);
        cost = label;
        return button;
    }
}
