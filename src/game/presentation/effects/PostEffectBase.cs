using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Presentation;

/// <summary>The base of camera post effects: holds the effect's shader and makes its material on first use.</summary>
public abstract class PostEffectBase : ImageEffect
{
    public const string NotSupportedWarning = "This platform does not support image effects.";

    public Shader? _shader;
    public EffectMaterial? _material;

    /// <summary>The material made from <see cref="_shader"/>; none while none can be made.</summary>
    public EffectMaterial? material => _material ??= CheckShaderAndCreateMaterial(_shader);

    /// <summary>A new material of the shader, or none when the shader is absent or cannot be drawn here.</summary>
    public EffectMaterial? CheckShaderAndCreateMaterial(Shader? shader)
    {
        if (shader is null || !shader.IsSupported)
            return null;
        // Made at run time and never written anywhere: there is nothing to mark as unsaved.
        return new EffectMaterial(shader);
    }

    protected override void OnStart() => CheckResources();

    /// <summary>Switches the effect off when the platform cannot run it.</summary>
    public void CheckResources()
    {
        if (!CheckSupport())
            NotSupported();
    }

    public bool CheckSupport()
    {
        if (Engine.Host.SupportsImageEffects)
            return true;
        Log.Warning(NotSupportedWarning);
        return false;
    }

    public void NotSupported() => Enabled = false;
}
