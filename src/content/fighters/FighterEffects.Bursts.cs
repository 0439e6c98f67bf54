using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;
using static Vantor.Content.Fighters.FighterParts;
using M = Vantor.Content.Fighters.FighterMeshes;
using Mat = Vantor.Content.Fighters.FighterMaterials;

namespace Vantor.Content.Fighters;

internal static partial class FighterEffects
{
    /// <summary>Free-standing effects that remove themselves when done.</summary>
    public static void Register()
    {
        Templates.Register("BombRange", () => BombRangeMarker().Owner);
        Templates.Register(
            "FX_FighterPop",
            () =>
            {
                // Pooled by the art container: the drops take the fighter's colour and the pop goes back to its
                // pool once they have fallen.
                var root = Effect("FX_FighterPop", 1.2f);
                var drops = Burst(
                    root,
                    "Drops",
                    White,
                    White,
                    28,
                    7,
                    0.45f,
                    0.9f,
                    EmitterShape.Sphere,
                    ParticleShape.Circle,
                    gravity: 9
                );
                drops.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
                // Solid goo that shrinks as it lands, fading only at the very end: drops that thin out from the
                // start read as pale discs on the grass, not as the fighter bursting.
                drops.AlphaOverLifetime = ParticleCurve.SmoothPoints((0, 1), (0.75f, 1), (1, 0));
                drops.SizeOverLifetime = ParticleCurve.SmoothPoints(
                    (0, 1),
                    (0.6f, 0.85f),
                    (1, 0.3f)
                );
                root.AddComponent(new ColourBasedOnBlob { particleRenderers = [drops] });
                Burst(
                    root,
                    "Puff",
                    White,
                    Palette.Stone,
                    12,
                    3,
                    0.8f,
                    0.6f,
                    EmitterShape.Hemisphere,
                    ParticleShape.Smoke
                );
                WithPop(root, M.Ring, Mat.Glow(White), new(0, 0.1f, 0));
                return root;
            }
        );
        Templates.Register(
            "FX_FireballBurst",
            () =>
            {
                var root = WithPop(
                    Effect("FX_FireballBurst", 0.6f, 1.3f, destroy: true),
                    M.Fireball,
                    Mat.Glow(Colour.Hex("#FFB13D"), 0.8f),
                    Vector3.Zero
                );
                Burst(
                    root,
                    "Flames",
                    Colour.Hex("#FFD23F"),
                    Colour.Hex("#FF5A2A"),
                    26,
                    7,
                    0.5f,
                    0.5f,
                    EmitterShape.Sphere,
                    ParticleShape.SoftDot
                );
                Burst(
                    root,
                    "Smoke",
                    Colour.Hex("#5A4A6A"),
                    Colour.Hex("#8A7A9A"),
                    10,
                    2,
                    0.7f,
                    0.9f,
                    EmitterShape.Hemisphere,
                    ParticleShape.Smoke
                );
                return root;
            }
        );
        Templates.Register(
            "FX_DashPuff",
            () =>
            {
                var root = Effect("FX_DashPuff", 0.7f, destroy: true);
                Burst(
                    root,
                    "Puff",
                    White,
                    Palette.Gel,
                    18,
                    4,
                    0.55f,
                    0.6f,
                    EmitterShape.Hemisphere,
                    ParticleShape.Smoke
                );
                return root;
            }
        );
        Templates.Register(
            "FX_SlamWave",
            () =>
            {
                var root = WithPop(
                    Effect("FX_SlamWave", 0.5f, 1, destroy: true),
                    M.Ring,
                    Mat.Glow(Colour.Hex("#FFE9A8")),
                    new(0, 0.1f, 0)
                );
                Burst(
                    root,
                    "Dust",
                    Palette.Stone,
                    White,
                    30,
                    6,
                    0.6f,
                    0.6f,
                    EmitterShape.Circle,
                    ParticleShape.Smoke
                );
                return root;
            }
        );
        Templates.Register(
            "FX_Spin",
            () =>
            {
                var root = WithPop(
                    Effect("FX_Spin", 2.0f, 0.3f, 900, destroy: true),
                    M.Swoosh,
                    Mat.Swoosh,
                    new(0, 0.3f, 0)
                );
                return root;
            }
        );
        Templates.Register(
            "FX_HookCast",
            () =>
            {
                var root = Effect("FX_HookCast", 0.4f, destroy: true);
                Burst(
                    root,
                    "Spark",
                    Palette.Steel,
                    White,
                    10,
                    5,
                    0.25f,
                    0.3f,
                    EmitterShape.Sphere,
                    ParticleShape.Spark
                );
                return root;
            }
        );
        Templates.Register(
            "FX_HookBreak",
            () =>
            {
                var root = Effect("FX_HookBreak", 0.4f, destroy: true);
                Burst(
                    root,
                    "Spark",
                    Palette.Steel,
                    Palette.Stone,
                    8,
                    3,
                    0.3f,
                    0.35f,
                    EmitterShape.Sphere,
                    ParticleShape.Circle
                );
                return root;
            }
        );
    }
}
