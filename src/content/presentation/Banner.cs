/*
 * Builds the end-of-round overlay: six full-screen ribbons, one for each result, plus a plain
 * game-over line. The local Ribbon function makes each one as a single holder object, and
 * GamePreEndedPopup receives these holders as its hierarchies, so it can show a result by
 * switching one object. The game-over text belongs to a separate GameOverUI on the same root.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Presentation;

/// <summary>The end-of-round banner: a big ribbon across the frozen arena, one per result.</summary>
static class Banner
{
    public static GamePreEndedPopup Build(Widget parent)
    {
        var root = Ui.Create("GamePreEndedPopup", parent.Owner).Stretched();
        // Returns the holder rather than the slab, so the dim, the ribbon, its icons and both
        // animation components switch on and off together. The slab's lip is the face colour
        // darkened, so a new result needs just one colour.
        SceneObject Ribbon(string name, string term, Colour face, string icon)
        {
            var holder = Ui.Create(name, root.Owner).Stretched();
            Kit.Solid("Dim", Palette.Ink.WithAlpha(0.35f), 0, holder).Stretched();
            var (slab, top) = Kit.Slab("Ribbon", face, Kit.Darker(face, 0.68f), 40, hits: false);
            slab.Under(holder);
            slab.Place(Anchors.Center, Anchors.Center, new Vector2(0, 80), new Vector2(1100, 190));
            var label = Kit.Label(term, 110, name: "Result");
            label.OutlineWidth = 10;
            label.Wrap = false;
            label.ShrinkToFit = true;
            // The side insets keep the word off the icons: an icon starts 40 in and is 150 wide,
            // so it ends at 190, 20 short of the word's box. Longer translations shrink to fit
            // instead of wrapping.
            label.Under(top).Stretched(210, 0, 210, 0);
            Kit.Icon(icon, 150).Under(slab).At(Anchors.Left, 40, 10);
            Kit.Icon(icon, 150).Under(slab).At(Anchors.Right, -40, 10);
            holder.Owner.AddComponent(new PanelPulse { amount = 0.12f, seconds = 0.35f });
            holder.Owner.AddComponent<BannerPop>();
            return holder.Owner;
        }
        // The initialiser runs every Ribbon call before AddComponent, so the popup joins the root
        // with its hierarchies already set.
        var banner = root.Owner.AddComponent(
            new GamePreEndedPopup
            {
                ffaHierarchy = Ribbon(
                    "FreeForAll",
                    "BANNER_MATCH_OVER",
                    Palette.RaisedPanel,
                    "trophy"
                ),
                teamWinHierarchy = Ribbon("TeamWin", "BANNER_TEAM_WIN", Palette.Gold, "trophy"),
                teamLoseHierarchy = Ribbon("TeamLose", "BANNER_TEAM_LOSE", Palette.Danger, "skull"),
                teamDrawHierarchy = Ribbon(
                    "TeamDraw",
                    "BANNER_TEAM_DRAW",
                    Palette.Info,
                    "handshake"
                ),
                battleRoyaleWinHierarchy = Ribbon(
                    "BattleRoyaleWin",
                    "BANNER_BR_WIN",
                    Palette.Gold,
                    "crown"
                ),
                battleRoyaleLossHierarchy = Ribbon(
                    "BattleRoyaleLoss",
                    "BANNER_BR_LOSE",
                    Palette.Danger,
                    "skull"
                ),
            }
        );
        // The HUD's plain game-over line, under where the ribbons stand.
        var gameOver = Kit.Line(null, Kit.TitleSize, name: "GameOverText");
        gameOver.Under(root);
        // The ribbon is centred at 80 and 190 high, so its lower edge is at -15; this line's top
        // is at -38, which leaves 23 units between them.
        gameOver.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, -70),
            new Vector2(1100, 64)
        );
        root.Owner.AddComponent(new GameOverUI { mainText = gameOver });
        return banner;
    }
}
