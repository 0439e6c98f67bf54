/*
 * Pairs each listed object with a flag at the same index: OnEnable fills the flags, OnDisable
 * restores from them.
 */
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>Hides some objects while this one is shown, and brings back those that were on.</summary>
public sealed class DisableObjectWhenEnabled : Component
{
    public List<SceneObject> objectsToDisable = [];
    bool[] objectsThatWereOn = [];

    protected override void OnEnable()
    {
        objectsThatWereOn = new bool[objectsToDisable.Count];
        for (int i = 0; i < objectsToDisable.Count; i++)
        {
            // Read before the switch-off below, or each flag would be false and nothing would come
            // back.
            objectsThatWereOn[i] = objectsToDisable[i].ActiveSelf;
            objectsToDisable[i].SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        // Both bounds count, as the public list may change length in between.
        for (int i = 0; i < objectsThatWereOn.Length && i < objectsToDisable.Count; i++)
            if (objectsThatWereOn[i])
                objectsToDisable[i].OrNone()?.SetActive(true);
    }
}
