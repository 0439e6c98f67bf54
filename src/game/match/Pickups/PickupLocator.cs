using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>A marker in an arena layout where a pickup spawner of a given template and id is created.</summary>
public sealed class PickupLocator : Component
{
    public string templateToSpawn = "PickupSpawner";
    public byte id;
    public static readonly List<PickupLocator> instances = [];

    protected override void OnWake()
    {
        instances.Add(this);
        var spawner = Templates.Create(
            templateToSpawn,
            Transform.Position,
            Transform.Rotation,
            null
        );
        var component = spawner.GetComponent<PickupSpawner>();
        if (component is not null)
            component.id = id;
    }

    protected override void OnDestroy() => instances.Remove(this);
}
