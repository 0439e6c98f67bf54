using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>The stand under a pickup spawner; its bars fill up towards the next pickup.</summary>
public sealed class PickupPlatform : Component
{
    public FillBar[] fillBars = [];

    public void UpdateBar(double timeRemaining, float maxTime)
    {
        var amount = (float)(1 - timeRemaining / maxTime);
        foreach (var bar in fillBars)
            bar.fillAmount = float.IsNaN(amount) ? 0 : amount;
    }
}
