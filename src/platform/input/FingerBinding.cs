using System.Numerics;

namespace Vantor.Platform.Input;

/// <summary>
/// One key finger: which keys hold it, where it presses (asked each time, so a hidden control returns null), and how
/// it drags.
/// </summary>
/// <remarks>
/// The game makes these for its on-screen controls.
/// </remarks>
public sealed class FingerBinding
{
    public required string Name { get; init; }
    public FingerKind Kind { get; init; } = FingerKind.Tap;

    /// <summary>Keys that hold a tap or aim finger (any of them).</summary>
    public Key[] Keys { get; init; } = [];

    /// <summary>A stick's keys, each with its direction (summed and normalised while several are held).</summary>
    public (Key Key, Vector2 Direction)[] Directions { get; init; } = [];

    /// <summary>Where the finger goes down: a button's centre, a stick's rest point with its pad radius; null while hidden.</summary>
    public required Func<FingerSpot?> Target { get; init; }

    /// <summary>For an aim finger: the aim stick's rest point and radius that the drag moves over.</summary>
    public Func<FingerSpot?>? AimStick { get; init; }

    /// <summary>For an aim finger: the world point aimed from (the fighter's body); the cursor's ground point gives the direction.</summary>
    public Func<Vector3?>? AimFrom { get; init; }

    /// <summary>A left click that lands on no widget also taps this finger (attack on the arena).</summary>
    public bool ClickOnNothing { get; init; }

    /// <summary>Relay fingers hold one at a time: while one is down, presses of the others are dropped.</summary>
    public bool Relay { get; init; }

    /// <summary>An aim finger held shorter than this is a tap; held longer it aims.</summary>
    public float HoldSeconds { get; init; } = 0.2f;
}
