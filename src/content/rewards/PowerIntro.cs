/*
 * Builds the special power's intro as a widget tree and the animator that plays it. Build makes a
 * root whose visible pieces hang under one Art child, hands the widgets to a TaskSkillAnimation,
 * and adds an animator using the graph from Controller. The clips find their targets by path from
 * the root, such as "Art/Background", so the object names set in Build and the paths in Controller
 * have to change together.
 */
using System.Numerics;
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
    /// <summary>
    /// The closing curve keys are counted back from this length, while the opening ones are fixed.
    /// It must stay above 0.65, or the dim curve's key at IntroSeconds - 0.4 would no longer come
    /// after its key at 0.25.
    /// </summary>
    const float IntroSeconds = 2.6f;

    public static void Register() => Templates.Register(Template, Build);

    static SceneObject Build()
    {
        var root = Ui.Create(Template).Stretched();
        var art = Ui.Create("Art", root.Owner).Stretched();
        var dim = Kit.Solid("Dim", Palette.Ink.WithAlpha(0.7f), 0, art);
        dim.Widget.Stretched();
        var background = Kit.Icon("star", 600);
        background.Under(art).At(Anchors.Center, 0, 110);
        background.Owner.Name = "Background";
        var title = Kit.Icon("crown", 760);
        title.Under(art).At(Anchors.Center, 0, -225);
        title.Owner.Name = "Title";
        // The power's name sits on the ribbon; the ribbon's sprite only sets its colours.
        var name = Kit.Line(null, 64, name: "Name");
        name.OutlineWidth = 6;
        name.Under(title)
            .Widget.Place(Anchors.Center, Anchors.Center, new Vector2(0, 8), new Vector2(560, 96));
        var tip = Kit.Line(null, 38, name: "Tip", colour: Palette.Gold);
        tip.OutlineWidth = 5;
        tip.Under(art)
            .Widget.Place(
                Anchors.Center,
                Anchors.Center,
                new Vector2(0, -365),
                new Vector2(1100, 60)
            );
        var intro = root.Owner.AddComponent<TaskSkillAnimation>();
        intro.backgroudImage = background;
        intro.textImage = title;
        intro.titleLabel = name;
        intro.tipLabel = tip;
        // Art is switched off rather than the root, so the component and the animator stay on an
        // active object and the clip's Active curve can bring Art back.
        art.Owner.SetActive(false);
        var animator = root.Owner.AddComponent<Animator>();
        animator.Controller = Controller();
        return root.Owner;
    }

    static AnimatorController Controller()
    {
        var c = new AnimatorController("PowerIntro").Int("Skill");
        // Idle has no clip, so nothing in it drives Art, which stays hidden until Skill becomes 1
        // or 2.
        c.AddState("Idle");
        var shown = FloatCurve.Through((0, 1), (IntroSeconds - 0.05f, 1), (IntroSeconds, 0));
        // The veil reaches 0.7 after 0.25 s, holds until 2.2 s and is gone at 2.6 s.
        var dim = FloatCurve.Through(
            (0, 0),
            (0.25f, 0.7f),
            (IntroSeconds - 0.4f, 0.7f),
            (IntroSeconds, 0)
        );
        // The star starts at 0.6, overshoots to 1.08, settles at 1 by 0.55 s, then drifts to 1.04.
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
            // While Skill stays 1 the any-state condition still holds inside Angel; barring
            // self-transitions keeps the clip from restarting.
            c.FromAnyState(s).WhenEquals("Skill", skill).CanTransitionToSelf = false;
        }
        return c;
    }
}
