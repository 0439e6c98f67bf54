using System.Numerics;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Tutorial;

public sealed class HintPlacementTests
{
    [Fact]
    public void The_hint_box_leaves_a_corner_where_it_would_hide_a_control_in_use()
    {
        var rig = new TutorialRig();
        new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var tips = rig.manager.tips!;
        tips.Owner.SetActive(true);
        // A button standing where the box sits in the bottom-right corner.
        var button = Ui.Create("Button", tips.Owner.Parent!);
        button.Place(
            new Vector2(1, 0),
            new Vector2(1, 0),
            new Vector2(-100, 100),
            new Vector2(180, 180)
        );
        tips.keepClearOf = [button];
        tips.RectPos(TutorialTips.Edge.BottomRight);
        rig.Run(0.2f);
        Assert.NotEqual(new Vector2(1, 0), tips.rectTransform!.AnchorMin);
        // With the button gone, a later step may put the box back there.
        button.Owner.SetActive(false);
        tips.RectPos(TutorialTips.Edge.BottomRight);
        rig.Run(1.5f);
        Assert.Equal(new Vector2(1, 0), tips.rectTransform.AnchorMin);
    }
}
