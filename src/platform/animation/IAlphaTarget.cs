namespace Vantor.Platform.Animation;

/// <summary>A component whose opacity clips may drive; without one, a canvas group's alpha is driven.</summary>
public interface IAlphaTarget
{
    float AnimatedAlpha { get; set; }
}
