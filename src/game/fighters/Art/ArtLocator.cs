/*
 * Swaps the equipment worn at one point by emptying the container, then building the new template
 * under it.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>An attach point on the fighter model where one piece of equipment art is worn.</summary>
public class ArtLocator : Component
{
    public Transform? meshContainer;

    Transform Container => meshContainer ?? Transform;

    public virtual SceneObject? EquipItem(string? template)
    {
        // Runs before the template check, so a null or unknown name leaves the point bare.
        Clear();
        if (template is null || !Templates.Exists(template))
            return null;
        var copy = Templates.Create(template);
        copy.Transform.SetParent(Container, false);
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.WithLayer(Container.Owner.Layer);
        return copy;
    }

    public void Clear()
    {
        // Iterates over a snapshot, because detaching a child changes the container's children
        // during the loop.
        foreach (var child in Container.Children.ToArray())
        {
            child.SetParent(null, false);
            child.Owner.Destroy();
        }
    }
}
