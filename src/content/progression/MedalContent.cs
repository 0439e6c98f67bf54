using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Animation;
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
        // The front medal of the strip bursts in when its name shows.
        medal.animator = icon.Owner.AddComponent<Animator>();
        medal.animator.Controller = PopController;
        var textGroup = Ui.Create("Texts", root.Owner).Stretched();
        medal.textCG = textGroup.Owner.AddComponent<CanvasGroup>();
        var name = Kit.Line(null, 26, name: "Name");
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

    static readonly AnimatorController PopController = BuildPopController();

    static AnimatorController BuildPopController()
    {
        var c = new AnimatorController("Medal").Trigger("EORIdle").Bool("Pop");
        var idle = c.AddState("Idle");
        var grow = FloatCurve.Through((0, 0.3f), (0.16f, 1.3f), (0.3f, 0.9f), (0.42f, 1));
        var pop = c.AddState(
            "Pop",
            new AnimationClip("MedalPop")
                .Curve("", ClipProperty.ScaleX, grow)
                .Curve("", ClipProperty.ScaleY, grow)
                .Curve("", ClipProperty.ScaleZ, grow)
        );
        idle.To(pop).When("Pop");
        pop.To(idle).WhenNot("Pop");
        // The results count sends a medal to rest before its turn; resting is the idle pose, where the call is used up.
        idle.To(idle).When("EORIdle");
        return c;
    }

    static SceneObject BuildStrip()
    {
        const int shown = 3;
        float step = Size + 16;
        var root = Ui.Create("MedalStrip").Sized(step * shown, Size + 56);
        // Medals slide leftwards from the newest, so they hang from a slot at the strip's right end.
        var front = Ui.Create("Front", root.Owner);
        front.Place(Anchors.Right, Anchors.Right, Vector2.Zero, new Vector2(Size, Size + 56));
        var strip = root.Owner.AddComponent<MedalsUI>();
        strip.medalUITemplate = Widget;
        strip.medalUIParent = front;
        strip.positionOffsetPerMedal = step;
        strip.medalsShownOnScreen = shown;
        return root.Owner;
    }

    /// <summary>The match's strip, on the right under the scoreboard, clear of the timer's feeds and the kill lines.</summary>
    public static void BuildHudStrip(Widget hud)
    {
        var strip = Templates.Create(Strip, hud.Transform);
        strip
            .GetComponent<Widget>()!
            .Place(
                Anchors.TopRight,
                Anchors.TopRight,
                new Vector2(-28, -360),
                new Vector2(3 * (Size + 16), Size + 56)
            );
    }
}
