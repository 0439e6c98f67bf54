using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

/// <summary>
/// The rank emblems of the rank table and the rank widgets of the settings asset: a plate with the emblem, the
/// player's level and name, the rank's name and its progress; the unranked form shows the placement ticks instead.
/// </summary>
static class RankIconContent
{
    public const string Tick = "ProvisionalTick";
    static readonly string[] Tiers =
    [
        "Unranked",
        "Bronze",
        "Silver",
        "Gold",
        "Platinum",
        "Diamond",
        "Champion",
    ];

    public static void Register()
    {
        foreach (var tier in Tiers)
            Templates.Register("RankIcon_" + tier, () => Emblem(tier, 112));
        foreach (var type in Enum.GetValues<LevelIconTypes>())
        {
            Templates.Register("RankIcon_" + type, () => Widget(type, ranked: true));
            Templates.Register("UnrankedIcon_" + type, () => Widget(type, ranked: false));
        }
        Templates.Register(Tick, BuildTick);
    }

    static SceneObject Emblem(string tier, float size)
    {
        var w = Ui.Create("Emblem_" + tier).Sized(size, size);
        var image = w.Owner.AddComponent<Image>();
        image.Sprite = "progression/Rank_" + tier;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return w.Owner;
    }

    static SceneObject BuildTick()
    {
        var box = Ui.Create("Tick").Sized(34, 34).Preferred(34, 34);
        var ink = box.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = 10;
        Kit.Solid("Well", Kit.Darker(Palette.Panel, 0.7f), 7, box).Stretched(4, 4, 4, 4);
        var mark = Kit.Icon("check", 30, Palette.Confirm).Under(box).At(Anchors.Center);
        box.Owner.AddComponent<SceneObjectReference>().reference = mark.Owner;
        return box.Owner;
    }

    static SceneObject Widget(LevelIconTypes type, bool ranked)
    {
        if (type == LevelIconTypes.REGULAR)
            return LobbyBadge(ranked);
        const float W = 560,
            H = 150;
        var root = Ui.Create((ranked ? "Rank_" : "Unranked_") + type).Sized(W, H);
        var icon = root.Owner.AddComponent<LevelIcon>();
        var plate = Kit.Plate("Plate", 0.78f, 30).Under(root).Stretched();
        var rankSlot = Ui.Create("RankParent", plate.Owner);
        rankSlot.Place(Anchors.Left, Anchors.Center, new Vector2(76, 0), new Vector2(112, 112));
        icon.rankParent = rankSlot.Transform;

        LevelDisc(icon, plate, Anchors.TopLeft, new Vector2(36, -30), 60, 5, 6, 30);
        icon.nameText = TextRow(
            Kit.Line(null, 36, align: Align.Left, name: "Name"),
            plate,
            150,
            -16,
            380,
            44
        );

        if (ranked)
            Grade(icon, plate, 28, 150, -62, 380, 36, 20, 26);
        else
        {
            TextRow(Caption(26), plate, 150, -62, 380, 34);
            Ticks(icon, plate, 150, 16, new Vector2(260, 38));
            PlacementCount(icon, plate, 26, 18, 34, (-74, 60), (-56, 16), (-12, 42));
        }
        // Podium-side places show a smaller widget.
        if (type is LevelIconTypes.GAME_END or LevelIconTypes.SEASON_END)
            root.Transform.LocalScale = new Vector3(0.85f);
        return root.Owner;
    }

    /// <summary>The lobby's place is 340 wide: its badge is laid out at that size, so nothing shrinks under 22 units.</summary>
    const float LobbyWidth = 340,
        LobbyHeight = 96,
        LobbyTextLeft = 100,
        LobbyTextWidth = LobbyWidth - LobbyTextLeft - 12;

    /// <summary>The lobby badge: the emblem and level on the left, the name over the grade or placement ticks.</summary>
    static SceneObject LobbyBadge(bool ranked)
    {
        var root = Ui.Create((ranked ? "Rank_" : "Unranked_") + LevelIconTypes.REGULAR)
            .Sized(LobbyWidth, LobbyHeight);
        var icon = root.Owner.AddComponent<LevelIcon>();
        var plate = Kit.Plate("Plate", 0.78f, 24).Under(root).Stretched();
        var rankSlot = Ui.Create("RankParent", plate.Owner);
        rankSlot.Place(Anchors.Left, Anchors.Center, new Vector2(52, 0), new Vector2(80, 80));
        icon.rankParent = rankSlot.Transform;

        // Ranked, the level sits on the emblem's corner; unranked, it stands alone where the emblem would be.
        float levelSize = ranked ? 48 : 64;
        LevelDisc(
            icon,
            plate,
            Anchors.Left,
            ranked ? new Vector2(30, 20) : new Vector2(52, 0),
            levelSize,
            4,
            4,
            ranked ? 24 : 30
        );
        icon.nameText = TextRow(
            Kit.Line(null, 30, align: Align.Left, name: "Name"),
            plate,
            LobbyTextLeft,
            -4,
            LobbyTextWidth,
            36
        );

        if (ranked)
        {
            Grade(icon, plate, 24, LobbyTextLeft, -40, LobbyTextWidth, 30, 12, 16);
            return root.Owner;
        }
        TextRow(Caption(24), plate, LobbyTextLeft, -38, LobbyTextWidth, 30);
        // Five ticks at full size would run past the plate; as marks, not words, they may be drawn smaller.
        var ticks = Ticks(icon, plate, LobbyTextLeft, 4, new Vector2(210, 34));
        ticks.Transform.LocalScale = new Vector3(0.7f);
        PlacementCount(icon, plate, 24, 4, 28, (-42, 40), (-30, 14), (-4, 26));
        return root.Owner;
    }

    /// <summary>The player's level in an inked disc of the given size, its face set in by the ring.</summary>
    static void LevelDisc(
        LevelIcon icon,
        Component plate,
        Vector2 anchor,
        Vector2 at,
        float size,
        float ring,
        float numberInset,
        float numberSize
    )
    {
        var badge = Ui.Create("Level", plate.Owner);
        badge.Place(anchor, Anchors.Center, at, new Vector2(size, size));
        var ink = badge.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = size / 2;
        Kit.Solid("Face", Palette.RaisedPanel, size / 2 - ring, badge)
            .Stretched(ring, ring, ring, ring);
        var level = Kit.Line(null, numberSize, name: "Number");
        level.OutlineWidth = 3;
        level.Under(badge).Stretched(numberInset, numberInset, numberInset, numberInset);
        icon.levelNumber = level;
        icon.levelHierarchy = badge.Owner;
    }

    /// <summary>A line of text hung from the plate's top left, at <paramref name="top"/> (negative, downwards).</summary>
    static Label TextRow(
        Label label,
        Component plate,
        float left,
        float top,
        float width,
        float height
    )
    {
        label
            .Under(plate)
            .Widget.Place(
                Anchors.TopLeft,
                new Vector2(0, 1),
                new Vector2(left, top),
                new Vector2(width, height)
            );
        return label;
    }

    /// <summary>The rank's name under the player's, and its progress bar along the plate's foot; both take the rank's colour.</summary>
    static void Grade(
        LevelIcon icon,
        Component plate,
        float size,
        float left,
        float top,
        float width,
        float height,
        float barY,
        float barHeight
    )
    {
        var grade = Kit.Line(null, size, align: Align.Left, name: "Grade");
        grade.OutlineWidth = 3;
        icon.currentEloName = TextRow(grade, plate, left, top, width, height);
        icon.elementsToColour.Add(grade);
        var bar = Kit.Bar(out var fill, Palette.Gold, width, barHeight).Under(plate);
        bar.Place(
            Anchors.BottomLeft,
            new Vector2(0, 0),
            new Vector2(left, barY),
            new Vector2(width, barHeight)
        );
        icon.rankBar = fill;
        icon.elementsToColour.Add(fill);
    }

    static Label Caption(float size)
    {
        var caption = Kit.Line(
            "RANK_PLACEMENT",
            size,
            FontFace.SemiBold,
            Align.Left,
            Palette.Stone,
            "Caption"
        );
        caption.OutlineWidth = 3;
        return caption;
    }

    /// <summary>The row the placement games' ticks are put in, along the plate's foot.</summary>
    static Widget Ticks(LevelIcon icon, Component plate, float left, float y, Vector2 size)
    {
        var ticks = Kit.Row(Kit.Unit, []).Under(plate);
        ticks.Place(Anchors.BottomLeft, new Vector2(0, 0), new Vector2(left, y), size);
        ticks.GetComponent<RowLayout>()!.ChildAlignment = Align.Left;
        icon.provisionalGameTickboxTemplate = Tick;
        icon.provisionalGameTickboxParent = ticks.Transform;
        return ticks;
    }

    /// <summary>
    /// "played / total" of the placement games, each label set back from the plate's right edge at a height;
    /// a fighter with no rank yet gets no numbers, and then no lone slash either.
    /// </summary>
    static void PlacementCount(
        LevelIcon icon,
        Component plate,
        int size,
        float y,
        float height,
        (float right, float width) played,
        (float right, float width) slash,
        (float right, float width) total
    )
    {
        Label Column(Label label, (float right, float width) at)
        {
            label
                .Under(plate)
                .Widget.Place(
                    Anchors.BottomRight,
                    new Vector2(1, 0),
                    new Vector2(at.right, y),
                    new Vector2(at.width, height)
                );
            return label;
        }
        var count = Kit.Label(null, size, align: Align.Right, name: "Played");
        count.Wrap = false;
        icon.provisionalGamesPlayed = Column(count, played);
        var mark = Kit.Label(null, size, name: "Slash");
        mark.Text = "/";
        Column(mark, slash);
        var all = Kit.Label(null, size, align: Align.Left, name: "Total");
        all.Wrap = false;
        icon.totalProvisionalGames = Column(all, total);
        var follow = mark.Owner.AddComponent<ShownWithText>();
        follow.source = count;
        follow.mark = mark;
        mark.Enabled = false;
    }
}
