using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Fighters;

/// <summary>Tints an indicator green for friends and red for enemies.</summary>
public sealed class ColourBasedOnFriendly : Component
{
    public Colour friendlyColor = new(0, 1, 0, 1);
    public Colour hostileColor = new(1, 0, 0, 1);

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
        // Its own copy of the material, so that friend and foe beside each other keep their colours; the
        // material's transparency stays.
        if (own is null || !ReferenceEquals(r.Material, own))
        {
            baseAlpha = r.Material.Colour.A;
            r.Material = own = r.Material.Clone();
        }
        own.Colour = colour with { A = colour.A * baseAlpha };
    }

    Material? own;
    float baseAlpha = 1;
}
