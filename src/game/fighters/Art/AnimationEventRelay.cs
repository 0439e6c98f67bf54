using Vantor.Platform;
using Vantor.Platform.Animation;

namespace Vantor.Game.Fighters;

/// <summary>Passes the clip events of a child model (a chest, say) on to the object that acts on them.</summary>
public sealed class AnimationEventRelay : Component, IAnimationEventReceiver
{
    /// <summary>The object whose event receivers get the events.</summary>
    public SceneObject? reciever;

    readonly List<IAnimationEventReceiver> targets = [];

    public void OnAnimationEvent(string name, int argument) => AnimationEvent(name, argument);

    public void AnimationEvent(string function, int argument = 0)
    {
        targets.Clear();
        if (reciever.OrNone() is { } r)
            r.GetComponents(targets);
        if (targets.Count == 0)
        {
            Log.Error($"AnimationEventRelay: no receiver for \"{function}\" on '{Owner.Name}'");
            return;
        }
        foreach (var t in targets)
            t.OnAnimationEvent(function, argument);
    }

    /// <summary>Points every relay under <paramref name="receiver"/> that has no receiver yet at it.</summary>
    public static void LinkChildAnimRelays(SceneObject receiver)
    {
        foreach (var relay in receiver.GetComponentsInChildren<AnimationEventRelay>(true))
            if (relay.reciever.IsNone())
                relay.reciever = receiver;
    }
}
