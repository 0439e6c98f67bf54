namespace Vantor.Platform.Animation;

/// <summary>What a curve reads before its first key or after its last.</summary>
public enum CurveWrap
{
    Clamp,
    Repeat,
    PingPong,
}
