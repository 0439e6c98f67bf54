using Vantor.Content;
using Vantor.Content.Core;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Services;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Content;

/// <summary>
/// The overlays the game copies outside any scene (the exit question, the video card) must be drawn and pressable
/// over every screen, and the back key must not stack a second exit question on the first.
/// </summary>
[Collection("Engine")]
public sealed class OverlayTests : IDisposable
{
    const float Frame = 1f / 60;

    readonly string dataDir = ContentBoot.NewDataDir("overlay");

    public OverlayTests()
    {
        ContentBoot.Start(dataDir, wallClock: null, PlayfabManager.SplashSceneName);
        Engine.StrictExceptions = true;
        // The splash loads the tables and the save, then the menu's scene.
        for (int i = 0; i < 1200 && Scenes.Active.Name != PlayfabManager.FightSceneName; i++)
            Run(1);
        Run(30);
        Assert.Equal(PlayfabManager.FightSceneName, Scenes.Active.Name);
    }

    public void Dispose() => ContentBoot.DeleteDataDir(dataDir);

    static void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            Engine.Tick(Frame);
    }

    /// <summary>The labelled button, when a press at its centre reaches it; else none.</summary>
    static Selectable? PressableLabelled(string text) =>
        UiQuery.FindControl(text) is { } s && UiQuery.CanBePressed(s.Widget) ? s : null;

    [Fact]
    public void The_exit_question_is_on_top_and_a_second_back_press_answers_stay()
    {
        var answers = new List<string>();
        PublisherSdk.ShowExitDialog(answers.Add);
        Run(30);
        var stay = PressableLabelled(Vantor.Platform.Localisation.Localisation.Get("EXIT_STAY"));
        Assert.NotNull(stay);
        Assert.NotNull(
            PressableLabelled(Vantor.Platform.Localisation.Localisation.Get("EXIT_CONFIRM"))
        );

        PublisherSdk.ShowExitDialog(answers.Add);
        Run(3);
        Assert.Equal(["{\"code\":\"0\"}"], answers);
        Assert.DoesNotContain(Engine.FindAll<ExitDialog>(), d => !d.IsDestroyed);
    }

    [Fact]
    public void The_back_key_in_the_menu_asks_to_leave_and_again_answers_stay()
    {
        Vantor.Game.Menus.AndroidBackButtonHandler.OnBack();
        Run(30);
        Assert.Contains(Engine.FindAll<ExitDialog>(), d => d.IsShowing);
        Assert.Equal(0, Clock.TimeScale);

        Vantor.Game.Menus.AndroidBackButtonHandler.OnBack();
        Run(3);
        Assert.DoesNotContain(Engine.FindAll<ExitDialog>(), d => !d.IsDestroyed);
        Assert.Equal(1, Clock.TimeScale);
    }

    [Fact]
    public void The_video_card_is_on_top_and_its_one_close_button_answers()
    {
        var card = Templates.Create<VideoAdCard>(PublisherSdk.VideoCardTemplate);
        var codes = new List<AdEventCode>();
        card.Show(codes.Add);
        Run(30);
        // One way to close early: the window's corner button, and a press at its centre reaches it.
        var close = Assert.Single(
            card.Owner.GetComponentsInChildren<Button>(includeInactive: false)
        );
        Assert.True(UiQuery.CanBePressed(close.Widget));
        Assert.Empty(codes);
        close.Press();
        Assert.Equal([AdEventCode.AdEventClose], codes);
    }

    [Fact]
    public void The_console_shows_each_line_over_everything_only_while_its_switch_is_on()
    {
        DebugConsole.Log("hidden", DebugConsole.LogTypes.Regular);
        Run(2);
        Assert.Null(DebugConsole.instance);

        PublisherSdk.SetRemote(QuenloOnlineManager.QuenloOnlineConfig.DebugConsole, "true");
        try
        {
            DebugConsole.Log("first\nsecond", DebugConsole.LogTypes.Regular);
            DebugConsole.LogError("broken");
            Run(2);
            var view = Assert.IsType<DebugConsoleView>(
                DebugConsole.instance?.GetComponent<DebugConsoleView>()
            );
            var shown = view
                .Owner.GetComponentsInChildren<Label>(includeInactive: false)
                .OrderBy(l => l.Transform.SiblingIndex)
                .ToList();
            Assert.Equal(["first", "second", "broken"], shown.Select(l => l.Text));
            Assert.Equal(shown[0].Colour, shown[1].Colour);
            Assert.NotEqual(shown[0].Colour, shown[2].Colour);
            // Each line stands one step below the one before.
            float step = shown[0].Widget.ScreenRect.Y - shown[1].Widget.ScreenRect.Y;
            Assert.Equal(
                step,
                shown[1].Widget.ScreenRect.Y - shown[2].Widget.ScreenRect.Y,
                precision: 2
            );
            Assert.NotEqual(0, step);
        }
        finally
        {
            PublisherSdk.SetRemote(QuenloOnlineManager.QuenloOnlineConfig.DebugConsole, null);
            DebugConsole.instance?.Owner.Destroy();
        }
    }
}
