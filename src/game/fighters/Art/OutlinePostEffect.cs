using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Fighters;

/// <summary>
/// The outline round a weapon in a charged swing: a second camera draws the weapon layer into a small image, which is
/// blurred and laid round the weapon.
/// </summary>
/// <remarks>
/// It switches itself off when it wakes; its scene may switch it on.
/// </remarks>
public sealed class OutlinePostEffect : PostEffectBase
{
    const string BlurSizeName = "_BlurSize";
    const string BlurTextureName = "_BlurTex";
    const int HorizontalBlurPass = 0;
    const int VerticalBlurPass = 1;
    const int SilhouettePass = 2;
    const int CombinePass = 3;

    /// <summary>The weapons whose outline is wanted now.</summary>
    public static int refCount;

    public Camera? mainCam;
    public Camera? additionalCam;
    public RenderTarget? blurRenderTexture;
    public Shader? outlineShader;
    public float blurSize = 3;
    public int downSampleScale = 3;
    public int iteration;

    protected override void OnWake()
    {
        refCount = 0;
        Enabled = false;
    }

    protected override void OnEnable()
    {
        InitAdditionalCam();
        if (additionalCam is not null)
            additionalCam.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (additionalCam.OrNone() is { } cam)
            cam.Enabled = false;
    }

    /// <summary>Finds the main camera, makes the second one when there is none, and takes the image it draws into.</summary>
    public void InitAdditionalCam()
    {
        mainCam = GetComponent<Camera>();
        if (mainCam is null)
            return;
        additionalCam ??= MakeAdditionalCam(mainCam);
        if (blurRenderTexture is null)
        {
            var size = additionalCam.PixelSize;
            blurRenderTexture = GetTemporary(
                (int)size.X / downSampleScale,
                (int)size.Y / downSampleScale
            );
        }
    }

    /// <summary>A copy of the main camera's view that sees only the weapon layer, on a transparent ground.</summary>
    static Camera MakeAdditionalCam(Camera main)
    {
        var eye = new SceneObject("OutlineCamera", main.Owner);
        return eye.AddComponent(
            new Camera
            {
                Enabled = false,
                Orthographic = main.Orthographic,
                OrthographicSize = main.OrthographicSize,
                FieldOfView = main.FieldOfView,
                Near = main.Near,
                Far = main.Far,
                Depth = main.Depth - 1,
                CullingMask = 1 << Layers.NameToLayer("Weapon"),
                ClearColour = Colour.Clear,
            }
        );
    }

    protected override void OnBeforeRender()
    {
        if (additionalCam.OrNone() is not { IsActiveAndEnabled: true } cam)
            return;
        int w = Engine.Host.ScreenWidth / downSampleScale,
            h = Engine.Host.ScreenHeight / downSampleScale;
        if (
            blurRenderTexture is not null
            && (blurRenderTexture.Width != w || blurRenderTexture.Height != h)
        )
        {
            ReleaseTemporary(blurRenderTexture);
            blurRenderTexture = GetTemporary(w, h);
        }
        // A camera draws every frame it is on, so pointing it at the image is what renders it there; the outline
        // source is the weapon layer its mask sees.
        cam.Target = blurRenderTexture;
    }

    protected override void OnRenderImage(RenderTarget source, RenderTarget destination)
    {
        if (refCount < 1 || material is not { } m || blurRenderTexture is not { } blur)
        {
            Blit(source, destination);
            return;
        }
        int w = source.Width / downSampleScale,
            h = source.Height / downSampleScale;
        var a = GetTemporary(w, h);
        var b = GetTemporary(w, h);
        m.SetFloat(BlurSizeName, blurSize);
        Blit(blur, a, m, HorizontalBlurPass);
        m.SetFloat(BlurSizeName, blurSize);
        Blit(a, b, m, VerticalBlurPass);
        for (int i = 0; i < iteration; i++)
        {
            m.SetFloat(BlurSizeName, blurSize);
            Blit(b, a, m, HorizontalBlurPass);
            m.SetFloat(BlurSizeName, blurSize);
            Blit(a, b, m, VerticalBlurPass);
        }
        m.SetTexture(BlurTextureName, EffectTexture.OfTarget(b));
        Blit(blur, a, m, SilhouettePass);
        m.SetTexture(BlurTextureName, EffectTexture.OfTarget(a));
        Blit(source, destination, m, CombinePass);
        ReleaseTemporary(a);
        ReleaseTemporary(b);
    }

    protected override void OnDestroy()
    {
        if (blurRenderTexture is not null)
            ReleaseTemporary(blurRenderTexture);
        blurRenderTexture = null;
        additionalCam.OrNone()?.Owner.Destroy();
    }
}
