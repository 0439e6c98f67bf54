namespace Vantor.Game.Match;

/// <summary>A spike trap to lay; its amount is the damage in percent of a victim's maximum health.</summary>
public sealed class PickupSpike : Pickup
{
    public override Types pickupType => Types.Spike;
}
