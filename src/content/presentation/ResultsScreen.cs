/*
 * Assembles the whole results popup and defines the ranking row it lists players with. Register
 * has to run before a row is created from its template, since the popup is given template names
 * and not builders. Build creates the root and the GameEndedPopup first, because both panel
 * builders fill its fields and bind buttons to its methods. It returns the popup switched off,
 * with the first panel on and the second off inside it.
 */
using System.Numerics;
using Vantor.Content.Menus;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Presentation;

/// <summary>Builds the results screen that follows every match.</summary>
/// <remarks>
/// First panel: the ranking beside the player's fighter on its podium and the match's figures. Second panel: the XP
/// dial, medals and coins counting up, then the reward offer and the way out.
/// </remarks>
static partial class ResultsScreen
{
    /// <summary>
    /// The same string serves for registering the builder and for the popup's lookup, so use the
    /// constant in both places.
    /// </summary>
    public const string RowTemplate = "ResultsRow";
    public const string MedalTemplate = "MedalWidget";

    public static void Register() => Templates.Register(RowTemplate, BuildRow);

    public static GameEndedPopup Build(Widget parent)
    {
        var root = Ui.Create("GameEndedPopup", parent.Owner).Stretched();
        // Dark enough that the match's HUD and arena behind stay out of the way of the cards.
        Kit.Solid("Backdrop", Palette.Ink.WithAlpha(0.86f), 0, root, hits: true).Stretched();
        // Must come before the panels are built: they store their widgets in this component and
        // hand its methods to their buttons.
        var results = root.Owner.AddComponent(
            new GameEndedPopup
            {
                playerListEntryTemplate = RowTemplate,
                medalTemplate = MedalTemplate,
            }
        );
        var title = Kit.Ribbon("RESULTS_TITLE").Under(root);
        title.Widget.Place(Anchors.Top, Anchors.Center, new Vector2(0, -70), new Vector2(620, 92));
        FirstPanel(root, results);
        SecondPanel(root, results);
        // Built last and on the root, so it is drawn over both panels and switching a panel off
        // does not hide it.
        results.randomChest = BonusChest(root);
        root.Owner.SetActive(false);
        return results;
    }

    const float BonusChestSize = 180;

    /// <summary>The flat bonus chest on the podium card's corner: a glow, a burst and the kind's picture.</summary>
    static Game.Economy.RandomChest BonusChest(Widget root)
    {
        var holder = Ui.Create("RandomChest", root.Owner);
        // Centred on (520, -170), it spans 430 to 610 across and 80 to 260 down. The podium card's
        // top right corner is at 570 across and 130 + 110 = 240 down, so the chest overlaps it by
        // 20 in height. Moving the card means moving this too.
        holder.Place(
            Anchors.TopLeft,
            Anchors.Center,
            new Vector2(520, -170),
            new Vector2(BonusChestSize, BonusChestSize)
        );
        var glow = Ui.Create("Glow", holder.Owner).Stretched().Owner.AddComponent<Image>();
        // Half the side length as corner radius turns the square image into a circle.
        glow.CornerRadius = BonusChestSize / 2;
        glow.RaycastTarget = false;
        var effect = Kit.Icon("burst", BonusChestSize).Under(holder).At(Anchors.Center);
        var chest = Kit.Icon("chest_rare", BonusChestSize * 0.62f).Under(holder).At(Anchors.Center);
        var display = holder.Owner.AddComponent(
            new Game.Economy.RandomChest
            {
                glow = glow,
                effect = effect,
                chest = chest,
            }
        );
        // Called after the initializer has handed over all three images, so the display has them
        // when it is given a kind.
        display.SetChest(Game.Economy.CurrencyTypes.RareChests);
        holder.Owner.SetActive(false);
        return display;
    }

    /// <summary>One ranking row: place, name, score; the leader's row taller, the player's own marked.</summary>
    static SceneObject BuildRow()
    {
        // A width of -1 sets no preferred width, which leaves it to the list's column. This call
        // must stay ahead of the entry below, which looks up the row's LayoutElement to be able to
        // change its height.
        var row = Ui.Create(RowTemplate).Preferred(-1, 72);
        var bg = row.Owner.AddComponent<Image>();
        bg.CornerRadius = 18;
        var button = row.Owner.AddComponent<Button>().Selecting();
        // The background serves as the entry's selectedImage, so the entry's colours, not this
        // method, decide how the row looks.
        var entry = row.Owner.AddComponent(
            new EORScoreboardEntry
            {
                selectedImage = bg,
                leaderColour = Palette.RaisedPanel,
                otherColour = Kit.Darker(Palette.Panel, 0.85f),
                myTextColour = Palette.Gold,
                notMeTextColour = Colour.White,
                layoutElement = row.Owner.GetComponent<LayoutElement>(),
            }
        );
        button.OnClick.AddListener(entry.OnSelect);
        // Added before the disc and the labels, so the tint lies over the background but under the
        // text. Its radius of 18 matches the background's corners.
        var own = Kit.Solid("Own", Palette.Info, 18, row).Stretched();
        own.Alpha = 0.45f;
        entry.ownPlayerHierarchy = own.Owner;
        var place = Ui.Create("PlaceDisc", row.Owner);
        // The disc covers 48 - 28 = 20 to 76 from the left, which leaves 20 before the name starts
        // at 96.
        place.Place(Anchors.Left, Anchors.Center, new Vector2(48, 0), new Vector2(56, 56));
        Kit.Solid("Ink", Palette.Ink, 28, place).Stretched();
        entry.placement = Kit.Label(null, 32, name: "Place").Under(place).Stretched();
        entry.name = Kit.Label(null, 34, align: Align.Left, name: "Name").Under(row);
        entry.name.Wrap = false;
        entry.name.ShrinkToFit = true;
        entry.name.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(96, 0),
            new Vector2(360, 56)
        );
        var best = Ui.Create("Best", row.Owner);
        best.Place(Anchors.Right, Anchors.Center, new Vector2(-200, 0), new Vector2(130, 46));
        Kit.Solid("Ink", Palette.Ink, 23, best).Stretched();
        // Inset by 4 with a radius 4 smaller than the rim's 23, which is half the badge's height,
        // so both ends are round and the rim is even.
        Kit.Solid("Plate", Palette.RaisedPanel, 19, best).Stretched(4, 4, 4, 4);
        entry.ImgbestPlayerText = Kit.Icon("star", 40).Under(best).At(Anchors.Left, 6, 0);
        entry.TextbestPlayerText = Kit.Label("RESULTS_BEST_PLAYER", 24)
            .Under(best)
            .Stretched(44, 0, 8, 0);
        // Star and text hang under this one object, so the entry can show or hide the badge as a
        // whole.
        entry.playerbestHierarchy = best.Owner;
        entry.score = Kit.Label(null, 36, align: Align.Right, name: "Score").Under(row);
        entry.score.Widget.Place(
            Anchors.Right,
            new Vector2(1, 0.5f),
            new Vector2(-28, 0),
            new Vector2(150, 56)
        );
        return row.Owner;
    }
}
