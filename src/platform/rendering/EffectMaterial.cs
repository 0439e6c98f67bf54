namespace Vantor.Platform.Rendering;

/// <summary>A shader with the values a post effect gives it: named floats and named pictures.</summary>
public sealed class EffectMaterial(Shader shader)
{
    readonly List<(string Name, float Value)> floats = [];
    readonly List<(string Name, EffectTexture Value)> textures = [];

    public Shader Shader { get; } = shader;

    internal List<(string Name, float Value)> Floats => floats;
    internal List<(string Name, EffectTexture Value)> Textures => textures;

    public void SetFloat(string name, float value)
    {
        for (int i = 0; i < floats.Count; i++)
            if (floats[i].Name == name)
            {
                floats[i] = (name, value);
                return;
            }
        floats.Add((name, value));
    }

    /// <summary>The float of that name; 0 when none was set.</summary>
    public float GetFloat(string name)
    {
        foreach (var (n, v) in floats)
            if (n == name)
                return v;
        return 0;
    }

    public void SetTexture(string name, EffectTexture value)
    {
        for (int i = 0; i < textures.Count; i++)
            if (textures[i].Name == name)
            {
                textures[i] = (name, value);
                return;
            }
        textures.Add((name, value));
    }

    /// <summary>The picture of that name; none when none was set.</summary>
    public EffectTexture GetTexture(string name)
    {
        foreach (var (n, v) in textures)
            if (n == name)
                return v;
        return default;
    }
}

/// <summary>A picture a shader reads: an SVG sprite by name, or an off-screen image.</summary>
public readonly record struct EffectTexture(string? Sprite, RenderTarget? Target)
{
    public static EffectTexture OfSprite(string sprite) => new(sprite, null);

    public static EffectTexture OfTarget(RenderTarget target) => new(null, target);

    public bool IsNone => Sprite is null && Target is null;
}
