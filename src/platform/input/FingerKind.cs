namespace Vantor.Platform.Input;

/// <summary>How a key finger moves while its keys are held.</summary>
public enum FingerKind
{
    /// <summary>Down on the target when a key goes down, up there when the keys are released.</summary>
    Tap,

    /// <summary>Held while any direction key is: dragged every frame to the rest point plus the key direction times the radius.</summary>
    Stick,

    /// <summary>Down on the target, then dragged every frame on the aim stick towards the cursor's point on the ground.</summary>
    Aim,
}
