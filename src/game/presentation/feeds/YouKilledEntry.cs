/*
 * Holds one label and, once RemoveAfterTime is called, waits that many seconds in a routine before
 * destroying its own scene object.
 */
using System.Collections;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>One victim's line in the kill popup.</summary>
public sealed class YouKilledEntry : Component
{
    public Label? name;

    public void RemoveAfterTime(float a_time) => StartRoutine(Remove(a_time));

    IEnumerator Remove(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Owner.Destroy();
    }
}
