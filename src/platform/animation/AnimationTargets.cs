using Vantor.Platform.Rendering;

namespace Vantor.Platform.Animation;

/// <summary>A component whose colour clips may drive; without one, a graphic's colour or a mesh renderer's tint is driven.</summary>
public interface IColourTarget
{
    Colour AnimatedColour { get; set; }
}

/// <summary>A component whose opacity clips may drive; without one, a canvas group's alpha is driven.</summary>
public interface IAlphaTarget
{
    float AnimatedAlpha { get; set; }
}

/// <summary>A component with named floats that clips may drive.</summary>
public interface IFloatTarget
{
    bool TryGetAnimatedFloat(string property, out float value);

    void SetAnimatedFloat(string property, float value);
}

/// <summary>Receives the events of the clips played by an animator or clip player on the same object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name, int argument);
}
