/*
 * Checks which image effects run during an Engine.Tick, in what order, and what they leave in
 * DrawList.Current. A TwoStep component is added to a camera's owner; the tick calls
 * OnRenderImage, whose two Blit calls become entries in the draw list's Effects. The tests then
 * compare what the component saw with what the list recorded. xUnit builds the class anew for each
 * test, so Engine.Boot runs before each one.
 */
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Platform.Tests.Rendering;

public sealed class ImageEffectTests
{
    public ImageEffectTests() => Engine.Boot();

    /// <summary>Writes its source to its destination in two steps, changing a float between them.</summary>
    sealed class TwoStep : ImageEffect
    {
        public readonly EffectMaterial Material = new(Shader.Find("Test/TwoStep"));
        /// <summary>
        /// Stays null until OnRenderImage runs, which is how the tests tell a skipped effect from
        /// one that ran.
        /// </summary>
        public (RenderTarget Source, RenderTarget Destination)? Seen;
        public int Prepared;

        protected internal override void OnBeforeRender() => Prepared++;

        protected internal override void OnRenderImage(
            RenderTarget source,
            RenderTarget destination
        )
        {
            Seen = (source, destination);
            var half = GetTemporary(source.Width / 2, source.Height / 2);
            Material.SetFloat("_Size", 1);
            Blit(source, half, Material, 0);
            // Overwrites the value on the same material within the same call, so the first step
            // keeps 1 only if its values were copied when it was drawn.
            Material.SetFloat("_Size", 2);
            Material.SetTexture("_Half", EffectTexture.OfTarget(half));
            Blit(source, destination, Material, 1);
            ReleaseTemporary(half);
        }
    }

    static Camera WorldCamera(float depth) =>
        new SceneObject("Camera " + depth).AddComponent(new Camera { Depth = depth });

    [Fact]
    public void Effects_run_in_camera_order_each_on_what_the_one_before_wrote()
    {
        // The canvas camera gets its effect first, yet the world's is expected to run first: order
        // of creation does not decide.
        var ui = Canvas.Create("Canvas").Camera.Owner.AddComponent<TwoStep>();
        var world = WorldCamera(0).Owner.AddComponent<TwoStep>();
        Engine.Tick(1 / 60f);

        Assert.Equal((RenderTarget.Screen, RenderTarget.ScreenEffect), world.Seen);
        // The second effect reads what the first wrote and writes back to Screen, so after two
        // effects the final image is Screen again.
        Assert.Equal((RenderTarget.ScreenEffect, RenderTarget.Screen), ui.Seen);
        Assert.Same(RenderTarget.Screen, DrawList.Current.FinalImage);
        Assert.Equal((1, 1), (world.Prepared, ui.Prepared));
        Assert.Equal(4, DrawList.Current.Effects.Count);
    }

    [Fact]
    public void Each_step_keeps_the_values_its_material_had_when_it_was_drawn()
    {
        WorldCamera(0).Owner.AddComponent<TwoStep>();
        Engine.Tick(1 / 60f);
        var list = DrawList.Current;
        var (first, second) = (list.Effects[0], list.Effects[1]);

        Assert.Equal(
            [("_Size", 1f)],
            list.EffectFloats.GetRange(first.FirstFloat, first.FloatCount)
        );
        Assert.Equal(0, first.TextureCount);
        Assert.Equal(
            [("_Size", 2f)],
            list.EffectFloats.GetRange(second.FirstFloat, second.FloatCount)
        );
        var half = list.EffectTextures[second.FirstTexture].Value.Target!;
        Assert.Same(first.Destination, half);
        // Half of a 1280 by 720 source.
        Assert.Equal((640, 360), (half.Width, half.Height));
        Assert.Equal((0, 1), (first.Pass, second.Pass));
    }

    [Fact]
    public void Effects_of_switched_off_or_off_screen_cameras_and_switched_off_effects_do_not_run()
    {
        var off = WorldCamera(0);
        off.Enabled = false;
        var offEffect = off.Owner.AddComponent<TwoStep>();
        var targeted = WorldCamera(1);
        targeted.Target = new RenderTarget("Preview", 64, 64);
        var targetedEffect = targeted.Owner.AddComponent<TwoStep>();
        var idle = WorldCamera(2).Owner.AddComponent<TwoStep>();
        idle.Enabled = false;
        var hiddenCanvas = Canvas.Create("Hidden");
        var hiddenEffect = hiddenCanvas.Camera.Owner.AddComponent<TwoStep>();
        hiddenCanvas.Owner.SetActive(false);
        Engine.Tick(1 / 60f);

        Assert.All(
            new[] { offEffect, targetedEffect, idle, hiddenEffect },
            e => Assert.Null(e.Seen)
        );
        Assert.Empty(DrawList.Current.Effects);
        // With no effect run there is no effect output, so this is null rather than Screen.
        Assert.Null(DrawList.Current.FinalImage);
    }

    [Fact]
    public void A_temporary_image_given_back_is_handed_out_again_for_the_same_size()
    {
        WorldCamera(0).Owner.AddComponent<TwoStep>();
        Engine.Tick(1 / 60f);
        var first = DrawList.Current.Effects[0].Destination;
        Engine.Tick(1 / 60f);
        // TwoStep releases its half-size image at the end of the first tick, and the second tick's
        // request for that size must get the same object.
        Assert.Same(first, DrawList.Current.Effects[0].Destination);
    }
}
