/*
 * Gives an effect's particles and meshes one shared random tint and, when a pool is passed,
 * returns the object to it after a delay.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Match.Neighbours;

public sealed class ColourBasedOnBlob : Component
{
    public void Init(
        Platform.Rendering.Colour inner,
        Platform.Rendering.Colour outer,
        Platform.Rendering.Colour min,
        Platform.Rendering.Colour max,
        string gradientOverride,
        Vantor.Game.Core.RecycleStack? pool
    )
    {
        // Drawn once before both loops, so emitters and meshes match.
        var tint = Platform.Rendering.Colour.Lerp(min, max, GameRandom.Cosmetic.Value);
        foreach (
            var emitter in Owner.GetComponentsInChildren<Platform.Particles.ParticleEmitter>(true)
        )
            emitter.Tint = tint;
        foreach (var r in Owner.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(true))
            r.Tint = tint;
        // Each call schedules its own return, so call this once per retrieval; without a pool the
        // object stays until its owner removes it.
        if (pool is not null)
            Invoke(() => pool.Recycle(Owner), 1.2f);
    }
}
