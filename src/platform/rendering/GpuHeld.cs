namespace Vantor.Platform.Rendering;

/// <summary>The renderer's GPU objects by kind: meshes with their buffer bytes, textures, and offscreen images.</summary>
public readonly record struct GpuHeld(int Meshes, long MeshBytes, int Textures, int Images)
{
    public override string ToString() =>
        string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"gpu meshes {Meshes} ({MeshBytes / 1048576.0:0.0} MB) textures {Textures} images {Images}"
        );
}
