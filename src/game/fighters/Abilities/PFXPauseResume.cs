using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>Holds a looping effect for a set time and then puts it away (the shield's bubble lasts as long as the shield).</summary>
public sealed class PFXPauseResume : Component
{
    public float pauseDuration;
    public float pfxDuration = 0.5f;
    float age;

    protected override void OnEnable() => age = 0;

    protected override void OnUpdate()
    {
        age += Clock.DeltaTime;
        if (age >= pauseDuration + pfxDuration)
            Owner.SetActive(false);
    }
}
