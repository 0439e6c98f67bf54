using System.Runtime.CompilerServices;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Particles;

/// <summary>
/// Moves every enabled emitter and trail once a frame, after the animators, and adds them to the passes of the
/// cameras that see their layer, after the world passes are built and before the interface.
/// </summary>
internal sealed class ParticleSystem : EngineSystem
{
    static readonly List<ParticleEmitter> emitters = [];
    static readonly List<Trail> trails = [];

    public override int Order => 50;

#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => Engine.AddSystem(new ParticleSystem());

    internal static void Add(ParticleEmitter e) => emitters.Add(e);

    internal static void Remove(ParticleEmitter e) => emitters.Remove(e);

    internal static void Add(Trail t) => trails.Add(t);

    internal static void Remove(Trail t) => trails.Remove(t);

    public override void Reset()
    {
        emitters.Clear();
        trails.Clear();
    }

    public override void Animate(float deltaTime)
    {
        float unscaled = Clock.UnscaledDeltaTime;
        for (int i = 0; i < emitters.Count; i++)
            emitters[i].Simulate(deltaTime, unscaled);
    }

    public override void Draw()
    {
        float unscaled = Clock.UnscaledDeltaTime;
        // Trails sample here, after late updates, so they follow where things were finally put this frame.
        for (int i = 0; i < trails.Count; i++)
            trails[i].Step(Clock.DeltaTime, unscaled);
        var list = DrawList.Current;
        for (int k = 0; k < list.PassCount; k++)
        {
            var pass = list.Passes[k];
            if (pass.Camera is not { } camera)
                continue;
            int mask = camera.CullingMask;
            // Most emitters stand idle: an empty one draws nothing, so its object is not looked at.
            foreach (var e in emitters)
                if (e.ParticleCount > 0 && Layers.InMask(e.Owner.Layer, mask))
                    e.Draw(pass);
            foreach (var t in trails)
                if (Layers.InMask(t.Owner.Layer, mask))
                    t.Draw(pass);
        }
    }
}
