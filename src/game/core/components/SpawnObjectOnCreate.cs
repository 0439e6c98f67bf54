using System.Collections;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Creates one copy of a template under a parent when its object is created (or after a delay).</summary>
public sealed class SpawnObjectOnCreate : Component
{
    public string templateObject = "";
    public Transform? parent;

    /// <summary>Seconds before the copy is made; 0 or less means at once.</summary>
    public float delay = -1;
    public SceneObject? spawnedObject;
    public bool useParentLayer;
    public bool networkSpawn;
    public bool trailSpawn;

    protected override void OnWake()
    {
        if (delay <= 0)
            Spawn();
        else
            StartRoutine(SpawnLater());
    }

    IEnumerator SpawnLater()
    {
        yield return Wait.Seconds(delay);
        Spawn();
    }

    /// <summary>Makes the copy; none when one already exists.</summary>
    public SceneObject? Spawn()
    {
        if (!spawnedObject.IsNone())
            return null;
        var where = parent ?? Transform;
        spawnedObject = networkSpawn
            ? Templates.Create(templateObject, where.Position, where.Rotation)
            : Templates.Create(templateObject, where);
        if (useParentLayer)
            Helpers.SetLayerRecursively(spawnedObject, where.Owner.Layer, includeSelf: true);
        return spawnedObject;
    }

    public SceneObject? GetSpawnedObjectOrSpawnIfNotYetSpawned() =>
        spawnedObject.IsNone() ? Spawn() : spawnedObject;
}
