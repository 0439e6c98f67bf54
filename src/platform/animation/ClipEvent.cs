namespace Vantor.Platform.Animation;

/// <summary>A named moment of a clip, with an int argument, sent to the receivers on the playing object.</summary>
public readonly record struct ClipEvent(float Time, string Name, int Argument = 0);
