using Vantor.Game.Rewards;
using Vantor.Game.Tests.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Rewards;

[Collection("Engine")]
public sealed class PowerIntroTests
{
    [Fact]
    public void The_intro_shows_its_art_then_ends_and_continues_the_match()
    {
        using var rig = new CoreRig();
        global::Vantor.Content.ContentRegistry.RegisterAll();
        int continued = 0;
        TaskSkillAnimation.ContinueGame = () => continued++;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var intro = Templates.Create("TaskSkillAnimation", canvas.Transform);
        CoreRig.Run(2);
        var art = intro.FindChild("Art")!;
        Assert.False(art.ActiveSelf);
        TaskSkillAnimation.Instance!.PlayAnimation(TaskSkillAnimation.SkillType.Illidari);
        CoreRig.RunSeconds(1);
        Assert.True(art.ActiveSelf);
        CoreRig.RunSeconds(3.5f);
        Assert.Equal(1, continued);
        Assert.True(intro.IsDestroyed);
    }
}
