/*
 * Plays the special power intro once for each power and checks its art, ribbon, name and tip, then
 * its end. The template is created under a canvas and stays hidden until PlayAnimation is called
 * on the static Instance. When the animation finishes, it calls ContinueGame and destroys its own
 * object.
 */
using Vantor.Game.Rewards;
using Vantor.Game.Tests.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Rewards;

[Collection("Engine")]
public sealed class PowerIntroTests
{
    [Theory]
    [InlineData(
        TaskSkillAnimation.SkillType.Illidari,
        "Illidari",
        "Illidari_text_eng",
        "SpecialPower_Illidari"
    )]
    [InlineData(
        TaskSkillAnimation.SkillType.Angel,
        "angel",
        "angel_text_eng",
        "SpecialPower_Angel"
    )]
    public void The_intro_shows_its_artSpriteand_title_then_ends_and_continues_the_match(
        TaskSkillAnimation.SkillType power,
        string artSprite,
        string ribbon,
        string nameTerm
    )
    {
        using var rig = new CoreRig();
        // The content must be registered before Templates.Create can build the intro by name.
        global::Vantor.Content.ContentRegistry.RegisterAll();
        int continued = 0;
        TaskSkillAnimation.ContinueGame = () => continued++;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var intro = Templates.Create("TaskSkillAnimation", canvas.Transform);
        // Two frames let the new component start, so Instance is set before it is used below.
        CoreRig.Run(2);
        var art = intro.FindChild("Art")!;
        Assert.False(art.ActiveSelf);
        TaskSkillAnimation.Instance!.PlayAnimation(power);
        CoreRig.RunSeconds(1);
        Assert.True(art.ActiveSelf);
        Assert.Equal(artSprite, art.FindChild("Background")!.GetComponent<Image>()!.Sprite);
        var title = art.FindChild("Title")!;
        Assert.Equal(ribbon, title.GetComponent<Image>()!.Sprite);
        Assert.Equal(nameTerm, title.FindChild("Name")!.GetComponent<Label>()!.Term);
        Assert.False(string.IsNullOrEmpty(title.FindChild("Name")!.GetComponent<Label>()!.Text));
        Assert.Equal(TaskSkillAnimation.TipTerm, art.FindChild("Tip")!.GetComponent<Label>()!.Term);
        // Together with the second above this makes 4.5 seconds, by which time the intro must have
        // ended and continued the match exactly once.
        CoreRig.RunSeconds(3.5f);
        Assert.Equal(1, continued);
        Assert.True(intro.IsDestroyed);
    }
}
