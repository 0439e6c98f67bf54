using Vantor.Content.Shapes;
using Vantor.Game.Rewards;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.UI;

namespace Vantor.Content.Rewards;

/// <summary>
/// The special power's full-screen intro ("TaskSkillAnimation"), for every free-for-all arena: awake but unseen
/// until played; the integer "Skill" (1 angel, 2 devil) plays the intro, which ends with the event "AnimationFinish".
/// </summary>
static class PowerIntro
{
    public const string Template = "TaskSkillAnimation";
    const float IntroSeconds = 2.6f;

    public static void Register() => Templates.Register(Template, Build);

    static SceneObject Build()
    {
        var root = Ui.Create(Template).Stretched();
        var art = Ui.Create("Art", root.Owner).Stretched();
        var dim = Kit.Solid("Dim", Palette.Ink.WithAlpha(0.7f), 0, art);
        dim.Widget.Stretched();
        var background = Kit.Icon("star", 520);
        background.Under(art).At(Anchors.Center, 0, 60);
        background.Owner.Name = "Background";
        var title = Kit.Icon("crown", 720);
        title.Under(art).At(Anchors.Center, 0, -300);
        title.Owner.Name = "Title";
        var intro = root.Owner.AddComponent<TaskSkillAnimation>();
        intro.backgroudImage = background;
        intro.textImage = title;
        art.Owner.SetActive(false);
        var animator = root.Owner.AddComponent<Animator>();
        animator.Controller = Controller();
        return root.Owner;
    }

    static AnimatorController Controller()
    {
        var c = new AnimatorController("PowerIntro").Int("Skill");
        c.AddState("Idle");
        var shown = FloatCurve.Through((0, 1), (IntroSeconds - 0.05f, 1), (IntroSeconds, 0));
        var dim = FloatCurve.Through(
            (0, 0),
            (0.25f, 0.7f),
            (IntroSeconds - 0.4f, 0.7f),
            (IntroSeconds, 0)
        );
        var zoom = FloatCurve.Through((0, 0.6f), (0.35f, 1.08f), (0.55f, 1), (IntroSeconds, 1.04f));
        foreach (var (state, skill) in new[] { ("Angel", 1), ("Devil", 2) })
        {
            var clip = new AnimationClip("PowerIntro_" + state)
                .Curve("Art", ClipProperty.Active, shown)
                .Curve("Art/Dim", ClipProperty.Alpha, dim)
                .Curve("Art/Background", ClipProperty.ScaleX, zoom)
                .Curve("Art/Background", ClipProperty.ScaleY, zoom)
                .Event(IntroSeconds, TaskSkillAnimation.FinishEvent);
            var s = c.AddState(state, clip);
            c.FromAnyState(s).WhenEquals("Skill", skill).CanTransitionToSelf = false;
        }
        return c;
    }
}
