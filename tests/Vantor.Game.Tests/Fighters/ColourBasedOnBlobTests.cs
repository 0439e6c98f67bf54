/*
 * Checks that an effect takes its materials and particle colours from Init, and that its end is
 * handled according to the pool it was given. Effect builds one root with an inner and an outer
 * renderer and a short burst, and each test then calls Init and samples the burst's start colour
 * with a seeded random source. Ticking past the burst shows whether the root is switched off and
 * pooled or left active.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Tests.Fighters;

public sealed class ColourBasedOnBlobTests : IDisposable
{
    public ColourBasedOnBlobTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    /// <summary>
    /// Pure red and pure blue make a blend easy to recognise: at any point between them red and
    /// blue add up to 1, for example 0.7 and 0.3.
    /// </summary>
    static readonly Colour From = Colour.Hex("#FF0000");
    static readonly Colour To = Colour.Hex("#0000FF");

    static (
        ColourBasedOnBlob tint,
        MeshRenderer inner,
        MeshRenderer outer,
        ParticleEmitter burst
    ) Effect()
    {
        var root = new SceneObject("Burst");
        var inner = new SceneObject("Inner", root).AddComponent<MeshRenderer>();
        var outer = new SceneObject("Outer", root).AddComponent<MeshRenderer>();
        // Four particles appear at time 0 and live 0.2 seconds without looping, so the effect is
        // long over after the one second the tests wait.
        var burst = root.AddComponent(
            new ParticleEmitter
            {
                Loop = false,
                Duration = 0.2f,
                RateOverTime = 0,
                Bursts = [new Burst(0, 4)],
                Lifetime = 0.2f,
            }
        );
        var tint = root.AddComponent(
            new ColourBasedOnBlob
            {
                innerColourRenderers = [inner],
                outerColourRenderers = [outer],
                particleRenderers = [burst],
            }
        );
        return (tint, inner, outer, burst);
    }

    [Fact]
    public void The_colour_dresses_the_renderers_and_a_pooled_effect_goes_back_once_its_particles_end()
    {
        var (tint, inner, outer, burst) = Effect();
        var innerMaterial = new Material(From);
        var outerMaterial = new Material(To);
        var pool = new RecycleStack();
        tint.Init(innerMaterial, outerMaterial, From, To, "", pool);
        Assert.Same(innerMaterial, inner.Material);
        Assert.Same(outerMaterial, outer.Material);
        var picked = burst.StartColour.Pick(new GameRandom(1));
        Assert.InRange(picked.R, 0, 1);
        Assert.Equal(1, picked.R + picked.B, 3);
        // Two ticks are too few for the particles to die, so an early return to the pool would
        // show here.
        FighterRig.Tick(2);
        Assert.True(tint.Owner.ActiveSelf, "returned before its particles ended");
        FighterRig.Seconds(1);
        Assert.False(tint.Owner.ActiveSelf);
        Assert.Contains(tint.Owner, pool.Pool);
    }

    [Theory]
    [InlineData("#FFD23F", true)]
    [InlineData("#FFFFFF", false)]
    public void A_gradient_overrides_the_range_unless_it_is_plain_white(string key, bool overrides)
    {
        // The key is part of the name because registered resources are shared by name; each row
        // thus reads its own gradient.
        var name = "TestGradient" + key;
        Resources.Register(name, ColourGradient.Of(Colour.Hex(key)));
        var (tint, _, _, burst) = Effect();
        // Materials and pool may be null: this call sets only the particle colours. A plain white
        // gradient counts as no override, and the pick falls back on the range from red to blue.
        tint.Init(null, null, From, To, name, null);
        var picked = burst.StartColour.Pick(new GameRandom(2));
        if (overrides)
            Assert.Equal(Colour.Hex(key), picked);
        else
            Assert.Equal(1, picked.R + picked.B, 3);
        FighterRig.Seconds(1);
        Assert.True(tint.Owner.ActiveSelf, "an effect without a pool stays where it is");
    }
}
