using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>Holds a looping effect for a set time (the shield's bubble lasts as long as the shield).</summary>
public sealed class PFXPauseResume : Component
{
    public float pauseDuration;
    public float pfxDuration = 0.5f;
}
