using Vantor.Platform.Rendering;

namespace Vantor.Platform.Animation;

/// <summary>A component whose colour clips may drive (an image, a label); mesh renderers are driven through their tint.</summary>
public interface IColourTarget
{
    Colour AnimatedColour { get; set; }
}

/// <summary>A component whose opacity clips may drive (a fading group).</summary>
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
