using Vantor.Platform;
using Vantor.Platform.Animation;

namespace Vantor.Game.Presentation.Hints;

/// <summary>The HUD tip about the food-blob roads; while it shows, a flash plays over the interface camera.</summary>
public sealed class PipRiverTip : Component
{
    /// <summary>Makes the flash effect on the interface camera's object from the tip's texture, curve and shader.</summary>
    public delegate Component CameraFlashFactory(
        SceneObject camera,
        string blendTexture,
        FloatCurve flashCurve,
        string flashShader
    );

    /// <summary>The camera flash effect's maker; the effects side fills it.</summary>
    public static CameraFlashFactory? MakeCameraFlash { get; set; }

    public string m_blendTexture = "";
    public FloatCurve m_flashCurve = new();
    public string m_flashShader = "";
    public Component? cameraFlashComponent;

    protected override void OnEnable()
    {
        if (UICamera.instance is { } camera && MakeCameraFlash is { } make)
            cameraFlashComponent = make(camera.Owner, m_blendTexture, m_flashCurve, m_flashShader);
    }

    protected override void OnDisable()
    {
        cameraFlashComponent?.Destroy();
        cameraFlashComponent = null;
    }
}
