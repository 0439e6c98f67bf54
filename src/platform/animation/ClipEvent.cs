namespace Vantor.Platform.Animation;

/// <summary>A named moment of a clip, with an int argument, sent to the receivers on the playing object.</summary>
public readonly record struct ClipEvent(float Time, string Name, int Argument = 0);

/// <summary>A curve of a clip bound to a node below the playing object (by path, "" for the object itself).</summary>
public sealed record ClipCurve(
    string Path,
    ClipProperty Property,
    FloatCurve Curve,
    string? CustomName = null
);
