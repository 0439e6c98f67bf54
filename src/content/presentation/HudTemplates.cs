using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Presentation;

/// <summary>The HUD's repeated pieces: scoreboard rows, overhead bars, floating texts and kill entries.</summary>
static class HudTemplates
{
    public const string ScoreboardEntry = "ScoreboardEntry";
    public const string StatsBarOwnPlayer = "StatsBarOwnPlayer";
    public const string StatsBarBot = "StatsBarBot";
    public const string YouKilledEntry = "YouKilledEntry";
    public const string DirectionalTextCarrier = "DirectionalTextCarrier";

    public static void Register()
    {
        Templates.Register(ScoreboardEntry, BuildScoreboardEntry);
        Templates.Register(StatsBarOwnPlayer, () => BuildStatsBar(own: true));
        Templates.Register(StatsBarBot, () => BuildStatsBar(own: false));
        Templates.Register(YouKilledEntry, BuildKillEntry);
        Templates.Register(DirectionalTextCarrier, BuildCarrier);
        Templates.Register(
            "DamageText",
            () =>
                FloatingText("DamageText", 56, Colour.White, Palette.Ink, 1.2f, width: DamageWidth)
        );
        Templates.Register(
            "DamageAbilityText",
            () =>
                FloatingText(
                    "DamageAbilityText",
                    60,
                    Palette.Gold,
                    Palette.Ink,
                    1.3f,
                    width: DamageWidth
                )
        );
        Templates.Register(
            "LevelUpText",
            () =>
                FloatingText(
                    "LevelUpText",
                    54,
                    Palette.Gel,
                    Palette.Ink,
                    1.4f,
                    "LEVEL_UP_TEXT",
                    LevelUpLift,
                    rise: LevelUpRise
                )
        );
        Templates.Register(
            "BlockText",
            () => FloatingText("BlockText", 48, Palette.Info, Palette.Ink, 1.1f)
        );
        Templates.Register("ScoreText", BuildScoreText);
        Templates.Register(
            "PromoteText",
            () => FloatingText("PromoteText", 44, Palette.Gem, Palette.Ink, 1.1f, "x 1")
        );
        Templates.Register(
            "PromoteMultipleText",
            () => FloatingText("PromoteMultipleText", 48, Palette.Gem, Palette.Ink, 1.2f)
        );
        Templates.Register(
            "PromoteMultipleText5",
            () => FloatingText("PromoteMultipleText5", 54, Palette.Gold, Palette.Ink, 1.3f)
        );
        Templates.Register(
            "PromoteMultipleText10",
            () => FloatingText("PromoteMultipleText10", 60, Palette.Danger, Palette.Ink, 1.4f)
        );
    }

    /// <summary>Height of the first scoreboard place below the plate's top, and the step to the next, in canvas units.</summary>
    internal const float RowTop = -44,
        RowStep = 34;

    /// <summary>One scoreboard row: place, name, score, on a slim plate; 320 wide, 30 high.</summary>
    static SceneObject BuildScoreboardEntry()
    {
        var row = Ui.Create(ScoreboardEntry).Sized(340, 32);
        row.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(340, 32));
        var entry = row.Owner.AddComponent<HUDScoreboardEntry>();
        entry.topMostYPos = RowTop;
        entry.rowHeight = RowStep;
        entry.moveSpeed = 4;
        entry.positionText = Cell(row, "Place", 16, 40, Align.Left);
        entry.playerNameText = Cell(row, "Name", 58, 190, Align.Left);
        entry.scoreText = Cell(row, "Score", 250, 80, Align.Right);
        return row.Owner;
    }

    internal static Label Cell(Widget row, string name, float x, float width, Align align)
    {
        var l = Kit.Line(null, 26, align: align, name: name);
        l.OutlineWidth = 3;
        l.Under(row);
        l.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(x, 0),
            new Vector2(width, 32)
        );
        return l;
    }

    /// <summary>A fighter's overhead bar: level disc, name, health with gain and loss fills, XP, charge and status.</summary>
    static SceneObject BuildStatsBar(bool own)
    {
        var root = Ui.Create(own ? StatsBarOwnPlayer : StatsBarBot).Sized(230, 84);
        var group = root.Owner.AddComponent<CanvasGroup>();
        var bar = root.Owner.AddComponent<StatsBar>();
        bar.canvasGroup = group;

        var name = Kit.Line(null, 26, name: "Name");
        name.OutlineWidth = 3;
        name.Under(root);
        name.Widget.Place(Anchors.Top, Anchors.Top, new Vector2(14, 0), new Vector2(200, 32));
        bar.playerName = name;

        // Health: an ink track holding the decrease fill, the increase fill and the main fill.
        var track = Ui.Create("Health", root.Owner);
        track.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(18, 18), new Vector2(180, 26));
        var ink = track.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = 13;
        Kit.Solid("Track", Kit.Darker(Palette.Panel, 0.7f), 9, track).Stretched(4, 4, 4, 4);
        bar.healthBarDecrease = Fill(track, "Decrease", Colour.White);
        bar.healthBarIncrease = Fill(track, "Increase", Palette.Confirm.WithAlpha(0.55f));
        bar.healthBarMain = Fill(track, "Main", own ? Palette.Confirm : Palette.Danger);

        // XP under the health, a thin line.
        var xpTrack = Ui.Create("XP", root.Owner);
        xpTrack.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(18, 6), new Vector2(170, 10));
        Kit.Solid("Ink", Palette.Ink, 5, xpTrack).Stretched();
        bar.xpBar = Fill(xpTrack, "Fill", Palette.Gel, 2);

        // The level disc at the left end, with its number, a progress look and a max badge.
        var disc = Ui.Create("Level", root.Owner);
        disc.Place(Anchors.BottomLeft, Anchors.Center, new Vector2(22, 36), new Vector2(58, 58));
        Kit.Solid("Ink", Palette.Ink, 29, disc).Stretched();
        var face = Kit.Solid(
                "Face",
                own ? Palette.RaisedPanel : Kit.Darker(Palette.Danger, 0.7f),
                24,
                disc
            )
            .Stretched(5, 5, 5, 5);
        bar.progressCircleHierarchy = face.Owner;
        var level = Kit.Label(null, 32, name: "Number");
        level.OutlineWidth = 3;
        level.Under(disc).Stretched();
        bar.amountLabel = level;
        // A pill wider than the disc, so "MAX" and "BOMB" fit on one line at full size.
        var max = Kit.Solid("Max", Palette.Gold, 18, disc);
        max.Widget.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(88, 40));
        var maxText = Kit.Label("StatsBarMax", 22, colour: Palette.Ink, name: "MaxText");
        maxText.OutlineColour = Colour.White;
        maxText.Wrap = false;
        maxText.Under(max).Stretched();
        bar.maxAmountHierarchy = max.Owner;
        bar.maxText = maxText;
        max.Owner.SetActive(false);
        bar.levelAnimation = disc.Owner.AddComponent<PanelPulse>();
        bar.maxLevelAnimation = bar.levelAnimation;

        // Status: an icon and a draining fill in place of the name.
        var status = Ui.Create("Status", root.Owner);
        status.Place(Anchors.Top, Anchors.Top, new Vector2(14, -4), new Vector2(160, 24));
        Kit.Solid("Ink", Palette.Ink, 12, status).Stretched();
        bar.statusDurationBar = Fill(status, "Fill", Palette.Gold, 3);
        bar.statusDurationBarRoot = status.Owner;
        status.Owner.SetActive(false);
        bar.stunnedStatus = StatusIcon(root, "star", Palette.Gold);
        bar.counteringStatus = StatusIcon(root, "sword", Palette.Info);
        bar.immuneStatus = StatusIcon(root, "shield", Palette.Gel);

        // Attack charge: three small pips over the health.
        for (int i = 0; i < 3; i++)
        {
            var pip = Ui.Create("Charge" + i, root.Owner);
            pip.Place(
                Anchors.Bottom,
                Anchors.Bottom,
                new Vector2(-22 + i * 34, 48),
                new Vector2(30, 10)
            );
            var charge = Fill(pip, "Fill", Palette.Gold, 0);
            charge.FillAmount = 0;
            bar.chargeBars.Add(charge);
        }

        // Stat pips collected (battle royale): a small ink pill over the disc, clear of the name, with an arrow up
        // and the count, so the figure reads as a gain rather than a stray number.
        var pipPill = Ui.Create("StatPips", root.Owner);
        pipPill.Place(
            Anchors.BottomLeft,
            Anchors.Center,
            new Vector2(22, 106),
            new Vector2(96, 40)
        );
        Kit.Solid("Ink", Palette.Ink.WithAlpha(0.85f), 20, pipPill).Stretched();
        Kit.Icon("up", 30, Palette.Confirm).Under(pipPill).At(Anchors.Left, 22, 0);
        var pips = Kit.Line(null, 30, align: Align.Left, name: "Count");
        pips.OutlineWidth = 3;
        pips.Under(pipPill).Stretched(42, 0, 8, 0);
        bar.statPipsCollectedText = pips;
        bar.battleRoyaleHierarchy = pipPill.Owner;
        pipPill.Owner.SetActive(false);

        // The 5v5 magic-bomb hold fill.
        var bomb = Ui.Create("Bomb", root.Owner);
        bomb.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(18, -8), new Vector2(170, 10));
        Kit.Solid("Ink", Palette.Ink, 5, bomb).Stretched();
        bar.progresBomb = Fill(bomb, "Fill", Palette.Danger, 2);
        bar.BombBar = bomb.Owner;
        bomb.Owner.SetActive(false);
        return root.Owner;
    }

    static Image Fill(Widget parent, string name, Colour colour, float inset = 4)
    {
        var w = Ui.Create(name, parent.Owner).Stretched(inset, inset, inset, inset);
        var image = w.Owner.AddComponent<Image>();
        image.Colour = colour;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.CornerRadius = 8;
        image.RaycastTarget = false;
        return image;
    }

    static SceneObject StatusIcon(Widget parent, string icon, Colour tint)
    {
        var disc = Ui.Create("Status_" + icon, parent.Owner);
        disc.Place(Anchors.TopLeft, Anchors.Center, new Vector2(28, -10), new Vector2(40, 40));
        Kit.Solid("Ink", Palette.Ink, 20, disc).Stretched();
        Kit.Solid("Face", tint, 16, disc).Stretched(4, 4, 4, 4);
        // The symbol says which state it is at a glance: stars for a stun, a sword for a counter, a shield.
        Kit.Icon(icon, 26, Palette.Ink).Under(disc).Widget.Stretched(7, 7, 7, 7);
        disc.Owner.SetActive(false);
        return disc.Owner;
    }

    /// <summary>
    /// Canvas units the level-up text stands above the middle of its fighter's bar (the manager places it there):
    /// half the bar and half the text, so it sits just over the name plate.
    /// </summary>
    const float LevelUpLift = 80;

    /// <summary>Canvas units the level-up text drifts up while it shows: a short lift, so it stays by the plate.</summary>
    const float LevelUpRise = 36;

    /// <summary>Canvas units the score gain stands right of its fighter's centre: beside the body, clear of the plate.</summary>
    const float ScoreGainSide = 150;

    /// <summary>Canvas width of a damage number's box: five digits, so that two numbers side by side keep apart.</summary>
    const float DamageWidth = 220;

    /// <summary>A floating figure that rises and fades; its time is kept by the text manager.</summary>
    static SceneObject FloatingText(
        string name,
        float size,
        Colour colour,
        Colour edge,
        float pop,
        string? fixedText = null,
        float lift = 0,
        float width = 320,
        float rise = 90
    )
    {
        var root = Ui.Create(name).Sized(width, size * 1.4f);
        var label = Kit.Label(null, size, colour: colour, name: "Text");
        if (fixedText is not null)
        {
            if (fixedText.Contains('_'))
                label.Term = fixedText;
            else
                label.Text = fixedText;
        }
        label.OutlineColour = edge;
        label.OutlineWidth = size * 0.1f;
        label.Wrap = false;
        if (lift == 0)
            label.Under(root).Stretched();
        else
            label
                .Under(root)
                .Widget.Place(
                    Anchors.Center,
                    Anchors.Center,
                    new Vector2(0, lift),
                    new Vector2(320, size * 1.15f)
                );
        root.Owner.AddComponent(new FloatingRise { popScale = pop, rise = rise });
        return root.Owner;
    }

    static SceneObject BuildScoreText()
    {
        var root = Ui.Create("ScoreText").Sized(320, 80);
        var label = Kit.Label(null, 54, colour: Palette.Gold, name: "Text");
        label.OutlineWidth = 5;
        label.Wrap = false;
        label.Under(root).Stretched();
        var score = root.Owner.AddComponent<ScoreText>();
        var group = root.Owner.AddComponent<CanvasGroup>();
        score.pose = phase =>
        {
            // Rise and grow to the freeze point, hold there, then drift up and fade.
            float rise = MathF.Min(phase, 1);
            float fade = Math.Clamp(phase - 1, 0, 1);
            label.Widget.VisualOffset = new Vector2(ScoreGainSide, 10 + 40 * rise + 40 * fade);
            root.Transform.LocalScale = new Vector3(
                0.6f + 0.5f * MathF.Sin(MathF.PI * 0.5f * rise) - 0.1f * fade
            );
            group.Alpha = 1 - fade;
        };
        return root.Owner;
    }

    static SceneObject BuildKillEntry()
    {
        var row = Ui.Create(YouKilledEntry).Sized(460, 56);
        var plate = row.Owner.AddComponent<SolidRect>();
        plate.Colour = Palette.Ink.WithAlpha(0.78f);
        plate.CornerRadius = 28;
        Kit.Solid("Mark", Palette.Danger, 18, row)
            .Widget.Place(Anchors.Left, Anchors.Center, new Vector2(30, 0), new Vector2(36, 36));
        var what = Kit.Label("YOU_KNOCKED_OUT", 24, FontFace.SemiBold, Align.Left, name: "What");
        // One line beside the name: wrapped, the words stood over the plate's edges.
        what.Wrap = false;
        what.ShrinkToFit = true;
        what.Under(row);
        what.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(60, 0),
            new Vector2(190, 40)
        );
        var entry = row.Owner.AddComponent<YouKilledEntry>();
        entry.name = Kit.Label(null, 30, align: Align.Left, colour: Palette.Gold, name: "Victim");
        entry.name.Wrap = false;
        entry.name.ShrinkToFit = true;
        entry.name.Under(row);
        entry.name.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(258, 0),
            new Vector2(186, 44)
        );
        return row.Owner;
    }

    static SceneObject BuildCarrier()
    {
        var o = new SceneObject(DirectionalTextCarrier);
        o.AddComponent<Game.Core.MoveInDirection>();
        return o;
    }
}
