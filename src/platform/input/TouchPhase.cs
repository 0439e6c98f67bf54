namespace Vantor.Platform.Input;

/// <summary>Where a touch is in its life during this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
