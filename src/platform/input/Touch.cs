using System.Numerics;

namespace Vantor.Platform.Input;

/// <summary>A finger on the screen this frame (the held left mouse button is touch 0); positions in screen pixels, y up.</summary>
public readonly record struct Touch(
    int FingerId,
    Vector2 Position,
    Vector2 DeltaPosition,
    TouchPhase Phase
);
