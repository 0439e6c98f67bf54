namespace Vantor.Game.Match;

/// <summary>A bomb to throw; its amount is the damage in percent of a victim's maximum health.</summary>
public sealed class PickupBomb : Pickup
{
    public int damageAmount;

    public override Types pickupType => Types.Bomb;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (PickupStats.allPickupStats.TryGetValue(pickupType, out var row))
            damageAmount = (int)row.amount;
    }
}
