// Stand-in for the profile side's look record until it is merged; the name and shape follow the agreed contract.
namespace Vantor.Game.Progression;

/// <summary>A fighter's look as six indices into the settings' lists: colour, weapon, hat, face, tail, podium.</summary>
public sealed record Equipment(int colour, int weapon, int hat, int face, int tail, int podium)
{
    public static Equipment Zero => new(0, 0, 0, 0, 0, 0);
}
