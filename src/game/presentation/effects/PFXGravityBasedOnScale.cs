using Vantor.Platform;
using Vantor.Platform.Particles;

namespace Vantor.Game.Presentation;

/// <summary>Makes a scaled effect fall as fast as it looks: each listed emitter's gravity follows the object's x scale.</summary>
public sealed class PFXGravityBasedOnScale : Component
{
    public List<ParticleEmitter> particleSystems = [];
    readonly List<float> defaultGravity = [];

    protected override void OnWake()
    {
        foreach (var emitter in particleSystems)
            defaultGravity.Add(emitter.Gravity);
    }

    public void Init()
    {
        var scale = Transform.LossyScale.X;
        for (int i = 0; i < particleSystems.Count && i < defaultGravity.Count; i++)
            particleSystems[i].Gravity = defaultGravity[i] * scale;
    }
}
