using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>One live floating text and the node it follows.</summary>
public sealed class EventText(
    SceneObject spawnedText,
    Label? spawnedTextText,
    Transform followTransform,
    float timeLeftToDisplay,
    int value,
    bool updateable,
    bool loclPos
)
{
    public SceneObject spawnedText = spawnedText;
    public Label? spawnedTextText = spawnedTextText;
    public Transform followTransform = followTransform;
    public float timeLeftToDisplay = timeLeftToDisplay;
    public Vector3 lastFollowObjectWorldTransform = followTransform.Position;
    public int value = value;
    public bool updateable = updateable;
    public bool loclPos = loclPos;

    /// <summary>Canvas units this text stands off its node, so texts over the same spot at once do not cover each other.</summary>
    public Vector2 offset;

    /// <summary>World units over the node, at its scale 1: the level-up text stands over the fighter's bar, which grows with it.</summary>
    public float heightOverNode;
}
