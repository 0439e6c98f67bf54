using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Fighters;

/// <summary>Tints an indicator blue for friends and red for enemies.</summary>
public sealed class ColourBasedOnFriendly : Component
{
    public Colour friendlyColor = Colour.Hex("#3FB6FF");
    public Colour hostileColor = Colour.Hex("#FF4D5E");

    public void Refresh(bool a_isFriendly)
    {
        var r = GetComponent<MeshRenderer>();
        if (r is null)
        {
            Log.Warning($"'{Owner.Name}' - renderer not found to set colour!");
            return;
        }
        r.Tint = a_isFriendly ? friendlyColor : hostileColor;
    }
}
