namespace Vantor.Platform.Animation;

/// <summary>A component with named floats that clips may drive.</summary>
public interface IFloatTarget
{
    bool TryGetAnimatedFloat(string property, out float value);

    void SetAnimatedFloat(string property, float value);
}
