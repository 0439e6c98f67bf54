namespace Vantor.Game.Match;

/// <summary>The flag, scored by holding it.</summary>
public sealed class PickupFlag : Pickup
{
    public override Types pickupType => Types.Flag;
}
