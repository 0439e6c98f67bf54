/*
 * Checks the camera flash, the tip that shows it and the weapon outline against a headless engine.
 * A test boots the engine first, because cameras, components and ticks work on its global state,
 * then adds an effect to a camera and steps fixed frames. What the effect did is read from
 * DrawList.Current, which holds the image steps with their shaders and parameters, so no pixels
 * are compared. A step with a null shader stands for a plain copy of the image.
 */
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Hints;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Tests.Presentation;

public sealed class PostEffectTests
{
    const float Frame = 1 / 60f;

    static HeadlessHost Boot(bool effects)
    {
        var host = new HeadlessHost { SupportsImageEffects = effects };
        if (effects)
            host.Shaders.Add(Shader.CameraFlash);
        Engine.Boot(host);
        return host;
    }

    static Camera InterfaceCamera()
    {
        var canvas = Platform.UI.Canvas.Create("Canvas");
        canvas.Camera.Owner.AddComponent<UICamera>();
        return canvas.Camera;
    }

    /// <summary>
    /// Rounds to the nearest frame count because the float quotient can fall just under a whole
    /// number, and a bare cast would then drop a frame: 0.2 s has to be 12 ticks, not 11.
    /// </summary>
    static void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
            Engine.Tick(Frame);
    }

    /// <summary>
    /// The handler captures the list, so warnings logged after this returns still arrive in it.
    /// Call it before the step that is expected to warn.
    /// </summary>
    static List<string> Warnings()
    {
        var seen = new List<string>();
        Log.Written += (level, text) =>
        {
            if (level == LogLevel.Warning)
                seen.Add(text);
        };
        return seen;
    }

    /// <summary>
    /// The linear curve makes the alpha equal the phase, which runs 1.5 cycles a second: 0.5 s
    /// gives 0.75, and 0.9 s gives 1.35, which wraps to 0.35.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(2 / 3f, 0f)]
    [InlineData(0.9f, 0.35f)]
    [InlineData(4 / 3f + 0.1f, 0.15f)]
    public void The_flash_alpha_follows_its_curve_and_wraps_every_two_thirds_of_a_second(
        float seconds,
        float phase
    )
    {
        Boot(effects: true);
        var camera = InterfaceCamera();
        var flash = camera.Owner.AddComponent(
            new PostProcessCameraFlash
            {
                flashCurve = FloatCurve.Linear(0, 0, 1, 1),
                blendTexture = "ui/flash_roads",
                _shader = Shader.Find(Shader.CameraFlash),
            }
        );
        Run(seconds);
        // At a whole cycle, rounding can leave the phase just above 0 or just below 1, so the
        // distance to the nearer end counts. The 0.02 tolerance is below one frame's 1.5 / 60 =
        // 0.025, so a flash one frame early or late fails.
        float wrapped = MathF.Min(flash.delta, 1 - flash.delta);
        Assert.True(
            phase == 0 ? wrapped < 0.02f : MathF.Abs(flash.delta - phase) < 0.02f,
            $"phase {flash.delta} after {seconds} s"
        );
        Assert.Equal(flash.delta, flash._FlashAlpha, 4);

        // The frame's image step lays the blend picture over the interface with that alpha.
        var list = DrawList.Current;
        var step = Assert.Single(list.Effects);
        Assert.Equal(Shader.CameraFlash, step.Shader);
        Assert.Same(RenderTarget.Screen, step.Source);
        Assert.Same(RenderTarget.ScreenEffect, list.FinalImage);
        // Float parameters lie in one list, and a step owns FloatCount entries from FirstFloat on,
        // so only this step's slice is searched.
        Assert.Contains(
            (PostProcessCameraFlash.FlashAlphaName, flash._FlashAlpha),
            list.EffectFloats.GetRange(step.FirstFloat, step.FloatCount)
        );
        Assert.Equal("ui/flash_roads", list.EffectTextures[step.FirstTexture].Value.Sprite);
    }

    [Fact]
    public void A_post_effect_where_image_effects_are_missing_warns_and_switches_itself_off()
    {
        Boot(effects: false);
        var warnings = Warnings();
        var camera = InterfaceCamera();
        var flash = camera.Owner.AddComponent(
            new PostProcessCameraFlash { _shader = Shader.Find(Shader.CameraFlash) }
        );
        Assert.Null(flash.material);
        // Six frames pass, and the exact list comparison below requires the warning once, not once
        // a frame.
        Run(0.1f);
        Assert.False(flash.Enabled);
        Assert.Equal([PostEffectBase.NotSupportedWarning], warnings);
        Assert.Empty(DrawList.Current.Effects);
        Assert.Null(DrawList.Current.FinalImage);
    }

    [Fact]
    public void A_flash_without_a_drawable_shader_shows_the_image_unchanged()
    {
        Boot(effects: true);
        var camera = InterfaceCamera();
        var flash = camera.Owner.AddComponent(
            new PostProcessCameraFlash { _shader = Shader.Find(Shader.WeaponOutline) }
        );
        Run(0.1f);
        // Unlike missing image effects, an unusable shader leaves the effect enabled: it still
        // adds its step, only without a shader.
        Assert.True(flash.Enabled);
        Assert.Null(flash.material);
        var step = Assert.Single(DrawList.Current.Effects);
        Assert.Null(step.Shader);
    }

    [Fact]
    public void The_tip_flash_exists_exactly_while_the_tip_is_shown()
    {
        Boot(effects: true);
        var camera = InterfaceCamera();
        var tipObject = new SceneObject("PipRiverTip");
        var tip = tipObject.AddComponent(
            new PipRiverTip
            {
                m_blendTexture = "ui/flash_roads",
                m_flashCurve = FloatCurve.Constant(0.5f),
                m_flashShader = Shader.Find(Shader.CameraFlash),
            }
        );
        // The tip starts hidden, so the flash can reach the camera only through ShowPipRiverTip.
        tipObject.SetActive(false);
        var hud = new SceneObject("HUD").AddComponent(new HUDManager { PipRiverTip = tipObject });
        Assert.Null(camera.Owner.GetComponent<PostProcessCameraFlash>());

        hud.ShowPipRiverTip();
        var flash = camera.Owner.GetComponent<PostProcessCameraFlash>();
        Assert.NotNull(flash);
        Assert.Same(flash, tip.cameraFlashComponent);
        Assert.Equal("ui/flash_roads", flash.blendTexture);
        Assert.Same(Shader.Find(Shader.CameraFlash), flash._shader);
        // The two runs bracket a display time of 3 s: the tip is still up after 2.9 s and gone
        // after 3.1 s.
        Run(2.9f);
        Assert.True(tipObject.ActiveSelf);
        Assert.NotEmpty(DrawList.Current.Effects);

        Run(0.2f);
        Assert.False(tipObject.ActiveSelf);
        Assert.True(flash.IsDestroyed);
        // The flash already counts as destroyed here, but the camera lookup and the draw list are
        // checked only after one more frame.
        Run(Frame);
        Assert.Null(camera.Owner.GetComponent<PostProcessCameraFlash>());
        Assert.Empty(DrawList.Current.Effects);
    }

    [Fact]
    public void The_weapon_outline_wakes_switched_off_and_counts_no_weapons()
    {
        Boot(effects: true);
        // The count is static and outlives a single component, so a leftover 3 is planted to prove
        // that waking resets it.
        OutlinePostEffect.refCount = 3;
        var main = new SceneObject("Main Camera");
        main.AddComponent<Camera>();
        var outline = main.AddComponent<OutlinePostEffect>();
        Assert.Equal(0, OutlinePostEffect.refCount);
        Assert.False(outline.Enabled);
        Assert.Null(outline.additionalCam);
        Assert.Equal((3f, 3, 0), (outline.blurSize, outline.downSampleScale, outline.iteration));
        Run(0.1f);
        Assert.Empty(DrawList.Current.Effects);
    }

    [Fact]
    public void A_weapon_outline_switched_on_brings_its_second_camera_and_copies_while_no_weapon_wants_it()
    {
        Boot(effects: true);
        var main = new SceneObject("Main Camera");
        main.AddComponent<Camera>();
        var outline = main.AddComponent<OutlinePostEffect>();
        outline.Enabled = true;
        var second = Assert.IsType<Camera>(outline.additionalCam);
        Assert.True(second.Enabled);
        // Integer division by the default downSampleScale of 3: the blur texture is 426 wide.
        Assert.Equal(1280 / 3, outline.blurRenderTexture!.Width);
        Run(Frame);
        Assert.Same(outline.blurRenderTexture, second.Target);
        var step = Assert.Single(DrawList.Current.Effects);
        Assert.Null(step.Shader);

        // Switching the effect off only disables the second camera; it is destroyed once the main
        // camera's object goes.
        outline.Enabled = false;
        Assert.False(second.Enabled);
        main.Destroy();
        Run(Frame);
        Assert.True(second.IsDestroyed);
    }
}
