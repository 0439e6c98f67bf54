namespace Vantor.Platform.Rendering;

/// <summary>
/// The objects the graphics driver holds alive by kind, counted now and then, so that one made per match or per
/// text and never deleted shows as a climb from match to match.
/// </summary>
public readonly record struct DriverObjects(
    int Buffers,
    int VertexArrays,
    int Textures,
    int Framebuffers,
    int Renderbuffers,
    int Programs,
    int Shaders
)
{
    public override string ToString() =>
        string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"driver buffers {Buffers} arrays {VertexArrays} textures {Textures} framebuffers {Framebuffers} renderbuffers {Renderbuffers} programs {Programs} shaders {Shaders}"
        );
}
