namespace Vantor.Platform.Animation;

/// <summary>A curve of a clip bound to a node below the playing object (by path, "" for the object itself).</summary>
public sealed record ClipCurve(
    string Path,
    ClipProperty Property,
    FloatCurve Curve,
    string? CustomName = null
);
