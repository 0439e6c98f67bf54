using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Presentation;

/// <summary>A full-screen flash: a blend picture laid over the camera's image, pulsing along a curve.</summary>
public sealed class PostProcessCameraFlash : PostEffectBase
{
    /// <summary>The curve's phase runs 0..1 one and a half times a second: one pulse lasts 2/3 s.</summary>
    public const float CyclesPerSecond = 1.5f;

    public const string BlendTextureName = "_BlendTex";
    public const string FlashAlphaName = "_FlashAlpha";

    /// <summary>The picture laid over the image (a sprite's name).</summary>
    public string blendTexture = "";
    public float _FlashAlpha = 1;
    public FloatCurve flashCurve = new();

    /// <summary>The curve's phase, 0..1.</summary>
    public float delta;

    protected override void OnUpdate()
    {
        delta = (delta + Clock.DeltaTime * CyclesPerSecond) % 1f;
        _FlashAlpha = flashCurve.Evaluate(delta);
    }

    protected override void OnRenderImage(RenderTarget source, RenderTarget destination)
    {
        if (material is not { } m)
        {
            Blit(source, destination);
            return;
        }
        m.SetTexture(BlendTextureName, EffectTexture.OfSprite(blendTexture));
        m.SetFloat(FlashAlphaName, _FlashAlpha);
        Blit(source, destination, m);
    }
}
