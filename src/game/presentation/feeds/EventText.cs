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

    /// <summary>The fighter a damage number was dealt to, whose later numbers take its other side.</summary>
    public Transform? target;

    /// <summary>Half the shown text's size in canvas units, for keeping clear of plates and other numbers.</summary>
    public Vector2 half;

    /// <summary>Canvas units the number stands pushed under earlier numbers, eased so that it glides rather than jumps.</summary>
    public Vector2 push;

    /// <summary>Where the number's middle was last drawn, canvas units, rise included.</summary>
    public Vector2 shownCentre;

    /// <summary>True once the number has been placed; its first push is taken whole.</summary>
    public bool placed;

    /// <summary>The pop, rise and fade of the text, when its template has one.</summary>
    public FloatingRise? motion;

    /// <summary>True for a damage number, which steps out of the way of plates and earlier numbers.</summary>
    public bool IsNumber => half != Vector2.Zero;
}
