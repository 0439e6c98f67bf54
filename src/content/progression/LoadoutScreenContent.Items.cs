/*
 * Builds the loadout's scrolling list and the card that fills it. ItemGrid lays out the scroll
 * area and hands back the content widget that cards must be parented to. BuildItem makes one card
 * and stores each part that changes with the item in a field of its MenuElementEquipment, so that
 * component can fill the card in. Both work from the same Cell size, which keeps card and grid
 * slot equal.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

static partial class LoadoutScreenContent
{
    /// <summary>
    /// The returned scroll view is what the caller places in its panel; content is the inner widget
    /// carrying the grid, and cards parented anywhere else would not be laid out.
    /// </summary>
    static ScrollView ItemGrid(out Widget content)
    {
        var scroll = Kit.ScrollFrame("ItemList", Kit.Darker(Palette.Panel, 0.8f), out content);
        scroll.GetComponent<SolidRect>()!.CornerRadius = 24;
        var grid = content.Owner.AddComponent<GridLayout>();
        grid.Constraint = GridConstraint.FixedColumns;
        grid.ConstraintCount = 5;
        grid.CellSize = Cell;
        grid.Spacing = new Vector2(Kit.Unit * 2);
        grid.Padding = Padding.All(Kit.Unit * 2);
        grid.ChildAlignment = Align.Top;
        // Only the height follows the rows, so the content grows downwards as cards are added and
        // the scroll view gets something to scroll.
        content.Owner.AddComponent<ContentFit>().Vertical = FitMode.PreferredSize;
        return scroll;
    }

    static SceneObject BuildItem()
    {
        var root = Ui.Create("Item").Sized(Cell.X, Cell.Y);
        var item = root.Owner.AddComponent<MenuElementEquipment>();
        // The icons stand in tab order, so an equipment type's number picks the matching one.
        item.categoryIcons = KindIcons;
        item.rarityColours = Kit.RarityColours;
        var button = root.Owner.AddComponent<Button>();
        button.OnClick.AddListener(item.OnSelected);

        // The backing layers are stacked from back to front, each inset further than the last. The
        // glow reaches 6 beyond the card, the ink fills it, the frame starts 5 in and the inner
        // face 13 in. That leaves a 6 unit selection rim, a 5 unit dark outline and an 8 unit
        // rarity band, so the creation order and insets belong together.
        var glow = Kit.Solid("Selected", Colour.White, 30, root).Stretched(-6, -6, -6, -6);
        item.selectedImage = glow.Owner;
        Kit.Solid("Ink", Palette.Ink, 28, root, hits: true).Stretched();
        var frame = Kit.Solid("Frame", Kit.RarityColours[0], 24, root).Stretched(5, 5, 5, 5);
        item.rarityFrame = frame;
        Kit.Solid("Inner", Palette.Panel, 18, root).Stretched(13, 13, 13, 13);
        var shine = Kit.Solid("Shine", Colour.White.WithAlpha(0.08f), 14, root);
        shine.Widget.Place(
            Anchors.Top,
            new Vector2(0.5f, 1),
            new Vector2(0, -18),
            new Vector2(Cell.X - 40, 70)
        );
        button.TransitionTarget = root;

        // Visible and Hidden are siblings that can be switched as wholes. The parts added below go
        // under Visible, so turning that one object off removes them together and leaves the
        // backing layers showing.
        var visible = Ui.Create("Visible", root.Owner).Stretched();
        item.visibleHierarchy = visible.Owner;
        var hidden = Ui.Create("Hidden", root.Owner).Stretched();
        item.hiddenHierarchy = hidden.Owner;

        // The item itself, worn by a fighter (or under its feet, for a podium).
        var stage = Ui.Create("Stage", visible.Owner);
        stage.Place(
            Anchors.Top,
            new Vector2(0.5f, 1),
            new Vector2(0, -16),
            new Vector2(Cell.X - 30, 150)
        );
        var spawner = Presentation.ModelStage.Add(stage, Colour.Clear);
        item.modelSpawner = spawner;
        // The turning object is found by climbing from the spawner, so this depends on the depth
        // of nesting that ModelStage.Add creates.
        item.modelTurn = spawner.parent!.Parent;
        item.podiumParent = Presentation.ModelStage.Floor(spawner, Presentation.Podiums.Height);
        var name = Kit.Label(null, 24, name: "Name");
        // Long names ("Royal Not so Blindfold", "Sunny Star Glasses") take a second line rather than a tiny size.
        name.Wrap = true;
        name.ShrinkToFit = true;
        // Two lines at the smallest readable size fit; the box rises into the stage's empty floor, not the card's edge.
        name.MinFontSize = 22;
        name.LineSpacing = 0.9f;
        name.OutlineWidth = 3;
        name.Alignment = Align.Bottom;
        // With the card 236 tall, the stage spans 70 to 220 from the bottom and this box 48 to
        // 108, so they share 38 units.
        name.Under(visible)
            .Widget.Place(
                Anchors.Bottom,
                new Vector2(0.5f, 0),
                new Vector2(0, 48),
                new Vector2(Cell.X - 20, 60)
            );
        item.nameText = name;

        var cost = Kit.Label(null, 28, name: "Cost");
        cost.Wrap = false;
        cost.OutlineWidth = 3;
        cost.Alignment = Align.Left;
        cost.Under(visible)
            .Widget.Place(
                Anchors.Bottom,
                new Vector2(0, 0),
                new Vector2(-16, 16),
                new Vector2(100, 34)
            );
        item.costText = cost;
        // The icon ends 22 left of the centre line and the cost text starts 16 left of it, which
        // leaves a gap of 6 whatever the number of digits.
        var costIcon = Kit.Icon("coin", 34).Under(visible);
        costIcon.Widget.Place(
            Anchors.Bottom,
            new Vector2(1, 0),
            new Vector2(-22, 16),
            new Vector2(34, 34)
        );
        item.costIcon = costIcon;

        var lockIcon = Kit.Icon("lock", 44).Under(visible).At(Anchors.TopRight, -14, -14);
        item.lockedIcon = lockIcon;
        // A new item is not yet equipped, so its badge can share the corner of the equipped mark.
        item.notiIcon = Ui.Create("Badge", visible.Owner)
            .Sized(44, 44)
            .At(Anchors.TopLeft, 10, -10)
            .Owner.AddComponent(new NotiIconWithCatalogItem());
        var check = Kit.Icon("circle", 46).Under(visible).At(Anchors.TopLeft, 12, -12);
        check.Owner.Name = "Equipped";
        // The tick is a child of the circle, so showing or hiding equippedIcon carries both.
        Kit.Icon("check", 34).Under(check).At(Anchors.Center);
        item.equippedIcon = check;
        var star = Kit.Icon("star", 40, Palette.Gold).Under(visible).At(Anchors.TopLeft, 14, -96);
        item.m_starIcon = star;
        var special = Kit.Icon("burst", 40, Palette.Danger)
            .Under(visible)
            .At(Anchors.TopRight, -14, -96);
        item.m_specialIcon = special;
        return root.Owner;
    }
}
