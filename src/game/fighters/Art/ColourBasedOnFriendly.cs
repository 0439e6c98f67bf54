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
        var colour = a_isFriendly ? friendlyColor : hostileColor;
        // A flat interface sprite takes the colour itself; a mesh takes it as its tint.
        if (GetComponent<Vantor.Platform.UI.Graphic>() is { } sprite)
        {
            sprite.Colour = colour;
            return;
        }
        var r = GetComponent<MeshRenderer>();
        if (r is null)
        {
            Log.Warning(
                $"'{Vantor.Game.Core.Helpers.GetFullName(this)}' - renderer not found to set colour!"
            );
            return;
        }
        r.Tint = colour;
    }
}
