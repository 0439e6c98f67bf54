using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

/// <summary>The medal widget of the in-match strip and the results list, and the strip itself.</summary>
static class MedalContent
{
    public const string Widget = "MedalWidget";
    public const string Strip = "MedalStrip";
    const float Size = 132;

    public static void Register()
    {
        Templates.Register(Widget, BuildWidget);
        Templates.Register(Strip, BuildStrip);
    }

    static SceneObject BuildWidget()
    {
        var root = Ui.Create("Medal").Sized(Size, Size + 56);
        var medal = root.Owner.AddComponent<SingleMedalUI>();
        medal.cg = root.Owner.AddComponent<CanvasGroup>();
        var icon = Ui.Create("Icon", root.Owner).Sized(Size, Size).At(Anchors.Top);
        var image = icon.Owner.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        medal.image = image;
        var textGroup = Ui.Create("Texts", root.Owner).Stretched();
        medal.textCG = textGroup.Owner.AddComponent<CanvasGroup>();
        var name = Kit.Label(null, 26, name: "Name");
        name.Wrap = false;
        name.ShrinkToFit = true;
        name.OutlineWidth = 4;
        name.Under(textGroup)
            .Widget.Place(
                Anchors.Bottom,
                Anchors.Bottom,
                new Vector2(0, 10),
                new Vector2(Size + 16, 40)
            );
        medal.name = name;
        var amount = Kit.Label(null, 34, colour: Palette.Gold, name: "Amount");
        amount.Wrap = false;
        amount
            .Under(textGroup)
            .Widget.Place(
                Anchors.TopRight,
                Anchors.Center,
                new Vector2(-12, -20),
                new Vector2(80, 44)
            );
        medal.amount = amount;
        medal.root = root.Owner;
        return root.Owner;
    }

    static SceneObject BuildStrip()
    {
        var root = Ui.Create("MedalStrip").Sized(Size * 3.5f, Size + 56);
        var strip = root.Owner.AddComponent<MedalsUI>();
        strip.medalUITemplate = Widget;
        strip.medalUIParent = root;
        strip.positionOffsetPerMedal = Size + 16;
        return root.Owner;
    }
}
