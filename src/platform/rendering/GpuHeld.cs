namespace Vantor.Platform.Rendering;

/// <summary>
/// The renderer's GPU objects by kind: meshes with their buffer bytes, textures, and offscreen images, with the
/// driver's own count of what is alive at the last count, and the side of the sprite page (a page that doubles
/// shows as a step in the memory held).
/// </summary>
public readonly record struct GpuHeld(
    int Meshes,
    long MeshBytes,
    int Textures,
    int Images,
    DriverObjects Driver,
    int SpritePage = 0
)
{
    public override string ToString() =>
        string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"gpu meshes {Meshes} ({MeshBytes / 1048576.0:0.0} MB) textures {Textures} images {Images} sprite page {SpritePage}; {Driver}"
        );
}
