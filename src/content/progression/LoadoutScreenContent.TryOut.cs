/*
 * Builds the skill-effect panel and hands its changing parts to a TryFxContent component on the
 * same object. The two star rows share one place, and so do the try button and the owned mark, so
 * they are alternatives: with both of a pair active, they would draw over each other. The panel is
 * returned unplaced, and the caller gives it its position and size.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Progression;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

static partial class LoadoutScreenContent
{
    /// <summary>The skill-effect panel: the effect at level 1 or 2, owned or tried in a short match after a video.</summary>
    static SolidRect TryOutPanel()
    {
        var panel = Kit.Panel("TryOut", Palette.Panel, 26);
        var fx = panel.Owner.AddComponent<TryFxContent>();
        var title = Kit.Line("LOADOUT_SKILL_EFFECT", 30, colour: Palette.Gold, name: "Title")
            .Under(panel);
        title.Widget.Place(
            Anchors.Top,
            new Vector2(0.5f, 1),
            new Vector2(60, -14),
            new Vector2(380, 40)
        );
        var icon = Kit.Icon("star", 150).Under(panel).At(Anchors.Left, 20, -6);
        fx.skillImage = icon;
        var one = Kit.Row(0, Kit.Icon("star", 36, Palette.Gold)).Under(panel);
        one.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(16, -12), new Vector2(40, 40));
        fx.OneStarFx = one.Owner;
        // It starts at the same corner as the single star, so the first star stays put when the
        // level changes.
        var two = Kit.Row(0, Kit.Icon("star", 36, Palette.Gold), Kit.Icon("star", 36, Palette.Gold))
            .Under(panel);
        two.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(16, -12), new Vector2(80, 40));
        fx.TwoStarFx = two.Owner;

        var tabs = Kit.Row(Kit.Unit);
        var group = tabs.Owner.AddComponent<ToggleGroup>();
        for (int i = 0; i < 2; i++)
        {
            // The numbers passed on count from zero: the tab labelled level 1 sends 0 and level 2
            // sends 1. The toggles are added in that order too, so a toggle's index equals its
            // level number.
            var tab = Kit.Tab(i == 0 ? "LOADOUT_FX_LEVEL_1" : "LOADOUT_FX_LEVEL_2", group, 170, 64)
                .Under(tabs);
            int level = i;
            tab.OnValueChanged.AddListener(on =>
            {
                if (on)
                    fx.SelectSkillType(level);
            });
            fx.tabToggles.Add(tab);
        }
        // In the panel's 560 by 230, this row spans 58 to 118 from the top and the button below it
        // 126 to 210. Both start at 190 from the left, clear of the icon, which ends at 170.
        tabs.Under(panel)
            .Place(
                Anchors.TopRight,
                new Vector2(1, 1),
                new Vector2(-20, -58),
                new Vector2(350, 60)
            );
        var video = Kit.PrimaryButton("LOADOUT_FX_TRY", fx.SkillTryButton, "video", 350, 84)
            .Under(panel);
        video.Widget.Place(
            Anchors.BottomRight,
            new Vector2(1, 0),
            new Vector2(-20, 20),
            new Vector2(350, 84)
        );
        fx.BtnVideo = video.Owner;
        var owned = Kit.Row(Kit.Unit * 2, Kit.Icon("check", 48), Caption("LOADOUT_FX_OWNED"))
            .Under(panel);
        owned.Place(
            Anchors.BottomRight,
            new Vector2(1, 0),
            new Vector2(-20, 26),
            new Vector2(350, 80)
        );
        fx.BtnCollected = owned.Owner;
        return panel;
    }
}
