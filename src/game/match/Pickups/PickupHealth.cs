namespace Vantor.Game.Match;

/// <summary>A health pickup of one of three sizes; its amount is the health it gives.</summary>
public sealed class PickupHealth : Pickup
{
    public Types healthType = Types.HealthSmall;
    public int healthAmount;

    public override Types pickupType => healthType;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (PickupStats.allPickupStats.TryGetValue(pickupType, out var row))
            healthAmount = (int)row.amount;
    }
}
