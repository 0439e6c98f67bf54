namespace Vantor.Platform.Rendering;

/// <summary>A full-screen image shader known by name; the host says whether it can run it.</summary>
/// <remarks>
/// Post effects build their materials from one.
/// </remarks>
public sealed class Shader
{
    /// <summary>Lays a blend picture over the image, scaled by the float "_FlashAlpha"; the picture is "_BlendTex".</summary>
    public const string CameraFlash = "Vantor/CameraFlash";

    /// <summary>The weapon outline: four passes over a blurred silhouette, read from "_BlurTex" and "_BlurSize".</summary>
    public const string WeaponOutline = "Vantor/WeaponOutline";

    /// <summary>What the outline's second camera draws the weapons with: their flat silhouette.</summary>
    public const string WeaponSilhouette = "Vantor/WeaponSilhouette";

    static readonly Dictionary<string, Shader> known = [];

    public string Name { get; }

    Shader(string name) => Name = name;

    /// <summary>The shader of that name; the same object for the same name.</summary>
    public static Shader Find(string name)
    {
        if (!known.TryGetValue(name, out var shader))
            known[name] = shader = new Shader(name);
        return shader;
    }

    /// <summary>Whether the host can draw with it now.</summary>
    public bool IsSupported => Engine.Host.SupportsImageEffects && Engine.Host.SupportsShader(Name);

    public override string ToString() => Name;
}
