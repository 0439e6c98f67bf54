/*
 * Builds the pieces that the model and effect builders nest under a parent object. Part gives a
 * visible mesh, Node a bare pivot or attach point, and Burst a particle emitter. Each call creates
 * a new object, keeps no state here and returns the result for the caller to adjust.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Fighters;

/// <summary>Small helpers that put meshes and particle bursts together into model parts.</summary>
internal static class FighterParts
{
    public static SceneObject Part(
        SceneObject parent,
        string name,
        Mesh mesh,
        Material material,
        Vector3 position,
        Vector3 euler = default,
        Vector3? scale = null,
        bool shadow = false
    )
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        // Nullable because a default Vector3 is zero, which would flatten the mesh to nothing.
        o.Transform.LocalScale = scale ?? Vector3.One;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.ContactShadow = shadow;
        return o;
    }

    public static SceneObject Node(
        SceneObject? parent,
        string name,
        Vector3 position = default,
        Vector3 euler = default
    )
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        return o;
    }

    /// <summary>A one-shot burst of soft dots or stars flying out of a point.</summary>
    public static ParticleEmitter Burst(
        SceneObject parent,
        string name,
        Colour a,
        Colour b,
        int count,
        float speed,
        float size,
        float life,
        EmitterShape shape = EmitterShape.Sphere,
        ParticleShape look = ParticleShape.SoftDot,
        float gravity = 0
    )
    {
        // Sits at the parent's origin until the caller moves it through the returned emitter's
        // Transform.
        var o = new SceneObject(name, parent);
        var e = o.AddComponent<ParticleEmitter>();
        e.Loop = false;
        e.Duration = life;
        // With no steady rate, the burst at time 0 is the only source; looping effects pass a
        // count of 0, then set Loop, Bursts and RateOverTime themselves.
        e.RateOverTime = 0;
        e.Bursts = [new Burst(0, count)];
        e.StartColour = ColourPick.Between(a, b);
        // Ranges run from 60% of the argument up to it: speed 6 gives 3.6 to 6.
        e.Speed = new FloatRange(speed * 0.6f, speed);
        e.Size = new FloatRange(size * 0.6f, size);
        e.Lifetime = new FloatRange(life * 0.6f, life);
        e.Shape = shape;
        e.Radius = 0.3f;
        e.Gravity = gravity;
        e.Drag = 2;
        e.ParticleShape = look;
        e.SizeOverLifetime = ParticleCurve.Linear(1, 0);
        e.AlphaOverLifetime = ParticleCurve.Linear(1, 0);
        // Particles already emitted stay behind when the emitter moves.
        e.Space = SimulationSpace.World;
        return e;
    }
}
