using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Presentation.Hints;

/// <summary>The HUD tip about the food-blob roads; while it shows, a flash plays over the interface camera.</summary>
public sealed class PipRiverTip : Component
{
    /// <summary>The picture the flash lays over the screen (a sprite's name).</summary>
    public string m_blendTexture = "";
    public FloatCurve m_flashCurve = new();
    public Shader? m_flashShader;
    public PostProcessCameraFlash? cameraFlashComponent;

    protected override void OnEnable()
    {
        if (UICamera.instance is not { } camera)
            return;
        cameraFlashComponent = camera.Owner.AddComponent(
            new PostProcessCameraFlash
            {
                blendTexture = m_blendTexture,
                flashCurve = m_flashCurve,
                _shader = m_flashShader,
            }
        );
    }

    protected override void OnDisable()
    {
        cameraFlashComponent?.Destroy();
        cameraFlashComponent = null;
    }
}
