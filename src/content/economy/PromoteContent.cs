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
                    "PROMOTE_HEALTH",
                    Palette.Confirm,
                    out s.m_healthTxt,
                    out s.healthSlider,
                    out s.sheens[0]
                );
                var damage = Bonus(
                    "PROMOTE_DAMAGE",
                    Palette.Danger,
                    out s.m_damageTxt,
                    out s.damageSlider,
                    out s.sheens[1]
                );
                var speed = Bonus(
                    "PROMOTE_SPEED",
                    Palette.Info,
                    out s.m_speedTxt,
                    out s.speedSlider,
                    out s.sheens[2]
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
                s.m_promoteFinish = finish.Owner;
                var levelRow = Kit.Row(
                    Kit.Unit * 3,
                    Kit.Label("PROMOTE_LEVEL_UP", 32).Preferred(300, 60),
                    up,
                    finish
                );
                s.m_promoteUI = levelRow.Owner;
                return Kit.Column(level, health, damage, speed, rolls, levelRow);
            },
            width: 1000
        );
        window.AddComponent(new PanelFade { popFromScale = 0.9f });
        window.AddComponent(new Panel { id = PanelID.PromoteAttributeUI });
        return window;
    }

    static Widget Bonus(
        string term,
        Colour colour,
        out Label? text,
        out Slider? slider,
        out IStateAnimator? sheen
    )
    {
        var name = Kit.Label(term, 32, align: Align.Left).Preferred(220, 56);
        var bar = Kit.Slider(420, 40, colour);
        bar.Interactable = false;
        var value = Kit.Label(null, 30, name: "Value").Preferred(220, 56);
        text = value;
        slider = bar;
        var row = Kit.Row(Kit.Unit * 3, name, bar, value);
        sheen = row.Owner.AddComponent(new PopAnimator { Breath = 0 });
        return row;
    }

    static Button Price(ButtonStyle style, string icon, out Label? cost, Action click)
    {
        var button = Kit.SlabButton("Roll", style, null, click, null, 240, 100);
        button.Owner.FindDeep("Text")?.SetActive(false);
        var label = Kit.Label(null, 36, name: "Cost");
        label.Wrap = false;
        label.Preferred(110, 56);
        var face = button.Owner.FindDeep("Face")!.GetComponent<Widget>()!;
        Kit.Row(Kit.Unit, Kit.Icon(icon, 48), label).Under(face).Stretched(10, 0, 10, 0);
        cost = label;
        return button;
    }
}
