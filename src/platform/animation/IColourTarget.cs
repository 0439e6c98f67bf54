using Vantor.Platform.Rendering;

namespace Vantor.Platform.Animation;

/// <summary>A component whose colour clips may drive; without one, a graphic's colour or a mesh renderer's tint is driven.</summary>
public interface IColourTarget
{
    Colour AnimatedColour { get; set; }
}
