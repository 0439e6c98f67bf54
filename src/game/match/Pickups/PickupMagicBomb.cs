namespace Vantor.Game.Match;

/// <summary>The magic bomb, which raises its carrier's level for a while.</summary>
public sealed class PickupMagicBomb : Pickup
{
    public override Types pickupType => Types.MagicBomb;
}
