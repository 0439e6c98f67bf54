using System.Collections;
using Vantor.Game.Economy;
using Vantor.Platform;

namespace Vantor.Content.Economy;

/// <summary>Rolls the preview's free chest at once, as a watched video would, and opens it a moment later.</summary>
internal sealed class FreePreviewDriver : Component
{
    const float Delay = 1;

    protected override void OnStart() => StartRoutine(Run());

    static IEnumerator Run()
    {
        yield return null;
        FreeChestReward.instance?.AdvanceState();
        yield return Wait.Seconds(Delay);
        FreeChestReward.instance?.AdvanceState();
    }
}
