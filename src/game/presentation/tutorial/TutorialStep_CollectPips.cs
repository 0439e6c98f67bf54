using Vantor.Game.Match;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>Moves on when the last food blob of the arena is eaten.</summary>
public sealed class TutorialStep_CollectPips : TutorialStep
{
    // The report comes before the eaten blob is removed, so the last one is still counted.
    public override void OnNPCCollected()
    {
        if (NPC.instances?.Count == 1)
            Advance();
    }
}
