using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>Shows a label only while its screen is in one state, pulsing gently to draw the eye.</summary>
internal sealed class ShowInState : Component
{
    public Func<ChestRewardScreen.States>? State;
    public ChestRewardScreen.States When;

    protected override void OnUpdate()
    {
        if (State is null || GetComponent<Label>() is not { } label)
            return;
        bool on = State() == When;
        float a = on ? 0.75f + 0.25f * MathF.Sin(Clock.UnscaledTime * 5) : 0;
        label.Colour = label.Colour.WithAlpha(a);
        label.OutlineColour = label.OutlineColour.WithAlpha(a);
    }
}
