using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Menus;

/// <summary>The page tabs draw over the loadout: nothing the player must press may sit under them.</summary>
[Collection("Engine")]
public sealed class LoadoutLayoutTests
{
    [Fact]
    public void The_skill_effect_panel_and_the_shuffle_button_stand_clear_of_the_page_tabs()
    {
        FightSceneTests.Load("Game Scene Fight");
        ScreenScroller.Instance!.SetCurrentPanel(PanelID.Equipment);
        ScreenRig.Run(60);
        var screen = Engine.FindFirst<SelectionMenuEquipment>()!;
        screen.FxContent!.SetActive(true);
        ScreenRig.Run(3);

        var nav = Engine.AllRoots().Select(r => r.FindDeep("BottomNav")).First(n => n is not null)!;
        var tabs = nav.GetComponentsInChildren<Toggle>(false)
            .Select(t => t.Owner.GetComponent<Widget>()!.ScreenRect)
            .Append(nav.GetComponent<Widget>()!.ScreenRect)
            .ToList();
        var mustShow = new[]
        {
            screen.FxContent.GetComponent<Widget>()!,
            screen.Owner.FindDeep("RoundButton_respawn")!.GetComponent<Widget>()!,
        };
        // The page may stand scrolled aside; measure it as it stands once it is the one shown.
        var page = screen.Owner.GetComponent<Widget>()!.ScreenRect;
        foreach (var widget in mustShow)
        {
            var r = widget.ScreenRect;
            var shown = r with { X = r.X - page.X, Y = r.Y - page.Y };
            foreach (var tab in tabs)
                Assert.False(
                    shown.Overlaps(tab),
                    $"{widget.Owner.Name} {shown} lies under the tabs at {tab}"
                );
        }
    }
}
