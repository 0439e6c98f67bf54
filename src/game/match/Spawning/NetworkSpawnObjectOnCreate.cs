using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>Places a copy of a template at a node when it starts (the copy is not parented there).</summary>
public sealed class NetworkSpawnObjectOnCreate : Component
{
    public string templateObject = "";
    public Transform? parent;

    protected override void OnStart()
    {
        var at = parent ?? Transform;
        Templates.Create(templateObject, at.Position, at.Rotation, null);
    }
}
