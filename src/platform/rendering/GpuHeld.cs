namespace Vantor.Platform.Rendering;

/// <summary>
/// The renderer's GPU objects by kind: meshes with their buffer bytes, textures, and offscreen images, with the
/// driver's own count of what is alive at the last count.
/// </summary>
public readonly record struct GpuHeld(
    int Meshes,
    long MeshBytes,
    int Textures,
    int Images,
    DriverObjects Driver
)
{
    public override string ToString() =>
        string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"gpu meshes {Meshes} ({MeshBytes / 1048576.0:0.0} MB) textures {Textures} images {Images}; {Driver}"
        );
}
