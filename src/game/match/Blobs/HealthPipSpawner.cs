using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>A fixed spot of an arena that asks for a health pip every so often (no health pip is ever made).</summary>
public sealed class HealthPipSpawner : Component
{
    public static float spawnDuration;
    public static readonly Dictionary<int, HealthPipSpawner> instances = [];

    public NPC? spawnedPip;
    public float? pipCollectedTime;
    public int id;

    protected override void OnWake()
    {
        if (spawnDuration == 0)
            spawnDuration = DefaultVariables.Instance.GetFloat("HealthPipRespawnDuration");
        // A layout swapped in place wakes before the one it replaces is gone: its spot takes the id over. Only
        // two spots of one layout sharing an id are wrong.
        if (
            instances.TryGetValue(id, out var held)
            && !held.IsNone()
            && ReferenceEquals(held.Transform.Root, Transform.Root)
        )
            Log.Error("Two health-pip spots share the id " + id);
        instances[id] = this;
        pipCollectedTime = Clock.Time - (spawnDuration + 1);
    }

    protected override void OnUpdate()
    {
        if (!spawnedPip.IsNone())
            return;
        pipCollectedTime ??= Clock.Time;
        if (Clock.Time > pipCollectedTime + spawnDuration)
        {
            NPCSpawner.instance?.SpawnAtPosition(Transform.Position, [id]);
            pipCollectedTime = null;
        }
    }

    protected override void OnDestroy()
    {
        if (instances.TryGetValue(id, out var spot) && ReferenceEquals(spot, this))
            instances.Remove(id);
    }
}
