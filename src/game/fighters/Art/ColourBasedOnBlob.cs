using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Fighters;

/// <summary>Dresses an effect in a blob colour and, when it came from a pool, hands it back once its particles end.</summary>
public sealed class ColourBasedOnBlob : Component
{
    public List<MeshRenderer> innerColourRenderers = [];
    public List<MeshRenderer> outerColourRenderers = [];
    public List<ParticleEmitter> particleRenderers = [];
    public RecycleStack? recyclePool;

    /// <summary>
    /// The renderers take the colour's own materials; each particle system draws its start colour from the range, or
    /// from the gradient when that is registered and not plain white.
    /// </summary>
    public void Init(
        Material? inner,
        Material? outer,
        Colour from,
        Colour to,
        string gradientOverride,
        RecycleStack? pool
    )
    {
        if (inner is not null)
            foreach (var r in innerColourRenderers)
                r.Material = inner;
        if (outer is not null)
            foreach (var r in outerColourRenderers)
                r.Material = outer;
        var gradient =
            gradientOverride.Length > 0 && Resources.Exists<ColourGradient>(gradientOverride)
                ? Resources.Load<ColourGradient>(gradientOverride)
                : null;
        bool overrides = gradient is not null && !IsWhite(gradient);
        foreach (var emitter in particleRenderers)
            emitter.StartColour = overrides
                ? ColourPick.Solid(gradient!.Evaluate(GameRandom.Cosmetic.Value))
                : ColourPick.Between(from, to);
        recyclePool = pool;
    }

    /// <summary>Tints with the colour of a colour record, as the body and the food blobs do.</summary>
    public void Init(UnlockableColour colour, RecycleStack? pool) =>
        Init(
            colour.innerMaterial,
            colour.outerMaterial,
            colour.particleColourMin,
            colour.particleColourMax,
            colour.gradientOverride,
            pool
        );

    static bool IsWhite(ColourGradient gradient)
    {
        const int Samples = 8;
        for (int i = 0; i <= Samples; i++)
        {
            var c = gradient.Evaluate(i / (float)Samples);
            if (c.R < 1 || c.G < 1 || c.B < 1)
                return false;
        }
        return true;
    }

    protected override void OnUpdate()
    {
        if (recyclePool is null)
            return;
        foreach (var emitter in particleRenderers)
            if (!emitter.IsDestroyed && emitter.IsAlive(false))
                return;
        var pool = recyclePool;
        recyclePool = null;
        pool.Recycle(Owner);
    }
}
