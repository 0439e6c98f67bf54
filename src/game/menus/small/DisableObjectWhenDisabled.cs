/*
 * OnDisable switches off the direct children of a chosen parent and marks them in an array by
 * child index; OnEnable switches the marked ones on again.
 */
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>Hides a parent's children while this object is hidden, and brings them back with it.</summary>
public sealed class DisableObjectWhenDisabled : Component
{
    public Transform? parentOfObjectsToDisable;
    public bool[] objectsThatWereOn = [];

    protected override void OnDisable()
    {
        if (parentOfObjectsToDisable is null)
            return;
        var children = parentOfObjectsToDisable.Children;
        objectsThatWereOn = new bool[children.Count];
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Owner.SetActive(false);
            objectsThatWereOn[i] = true;
        }
    }

    protected override void OnEnable()
    {
        if (parentOfObjectsToDisable is null)
            return;
        var children = parentOfObjectsToDisable.Children;
        // Marks match children by position, so their order must hold; children beyond the array
        // stay as they are, and before the first OnDisable it is empty.
        for (int i = 0; i < children.Count && i < objectsThatWereOn.Length; i++)
            if (objectsThatWereOn[i])
                children[i].Owner.SetActive(true);
    }
}
