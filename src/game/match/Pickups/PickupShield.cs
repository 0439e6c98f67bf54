namespace Vantor.Game.Match;

/// <summary>A shield; its amount is the shield's duration in seconds.</summary>
public sealed class PickupShield : Pickup
{
    public override Types pickupType => Types.Shield;
}
