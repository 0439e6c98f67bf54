/*
 * Opens the chest offer on a freshly built results screen, presses its close button and runs the
 * engine until the screen should have moved on to its exit button. Dispose clears the roots out of
 * the shared engine afterwards.
 */
using Vantor.Content;
using Vantor.Content.Presentation;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Content;

/// <summary>The results' chest offer can be shut by its close button; the screen must still end on its exit button.</summary>
[Collection("Engine")]
public sealed class ResultsOfferTests : IDisposable
{
    const float Frame = 1f / 60;

    public void Dispose()
    {
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        Engine.Tick(Frame);
    }

    [Fact]
    public void Closing_the_offer_without_a_choice_leads_to_the_exit_button()
    {
        var canvas = Kit.Canvas("Results");
        var results = ResultsScreen.Build(canvas.Widget);
        results.Owner.SetActive(true);
        results.secondPanel!.SetActive(true);
        results.ShowGameEndReward();
        var offer = results.GameEndRewardPanel!;
        // Without this check, an offer that never opened would also count as closed at the end.
        Assert.True(offer.ActiveInHierarchy);
        var close = offer
            .GetComponentsInChildren<Button>(false)
            .Single(b => b.Owner.Name == "Close");
        close.Press();
        // 120 frames of 1/60 are two seconds for the screen to move on.
        for (int i = 0; i < 120; i++)
            Engine.Tick(Frame);
        // ActiveSelf is the offer's own flag, so a hidden parent is not enough to pass.
        Assert.False(offer.ActiveSelf);
        Assert.True(results.exitButton!.Owner.ActiveInHierarchy);
    }
}
