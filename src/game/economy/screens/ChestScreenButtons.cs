/*
 * Handles the two prompt buttons, which act only while a chest screen exists and rests in
 * NextChestOrClaimPrompt, so a press in the middle of an opening changes nothing; NextChest steps
 * the screen's state on, while Back jumps straight to Finished.
 */
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>The chest screen's prompt buttons: open the next chest, or finish.</summary>
public sealed class ChestScreenButtons : Component
{
    public void NextChest()
    {
        if (
            ChestRewardScreen.instance is
            { state: ChestRewardScreen.States.NextChestOrClaimPrompt } s
        )
            s.AdvanceState();
    }

    public void Back()
    {
        if (
            ChestRewardScreen.instance is
            { state: ChestRewardScreen.States.NextChestOrClaimPrompt } s
        )
            s.SetState(ChestRewardScreen.States.Finished);
    }
}
