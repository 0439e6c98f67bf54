using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;
using static Vantor.Content.Effects.EffectKit;

namespace Vantor.Content.Effects;

// The states a fighter wears from its own effect set: stunned, shielded, healed. Those objects live as long as
// their fighter, so each keeps the nodes it has always had and takes its layers as emitters on them.
internal static partial class EffectLibrary
{
    static readonly Colour Mint = Colour.Hex("#B8FFC0");

    static readonly ColourGradient HealWave = new(
        (0, White),
        (0.35f, Green),
        (1, Green.WithAlpha(0))
    );

    /// <summary>
    /// Stunned, on the circling stars' node over the head: stars twinkling in their wake, daze motes drifting up, a
    /// soft gold glow and a ring pulsing outwards, the motes and the ring in the fighter's side's colour.
    /// </summary>
    internal static void StunLayers(SceneObject stars, float starRadius)
    {
        // Let out where the circling stars pass and left there, so each star draws a twinkling tail.
        stars.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Ring,
                Radius = starRadius,
                RadiusThickness = 0,
                Speed = 0.2f,
                RateOverTime = 16,
                MaxParticles = 16,
                Lifetime = new FloatRange(0.4f, 0.6f),
                Size = new FloatRange(0.2f, 0.32f),
                Rotation = new FloatRange(0, 360),
                AngularVelocity = new FloatRange(-240, 240),
                StartColour = ColourPick.Between(Gold, White),
                SizeOverLifetime = StarPop,
                ParticleShape = ParticleShape.Star,
                Additive = true,
                Space = SimulationSpace.World,
            }
        );
        var motes = stars.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Ring,
                Radius = starRadius * 0.6f,
                RadiusThickness = 0,
                Speed = 0.3f,
                VelocityOverLifetime = new Vector3(0, 0.5f, 0),
                RateOverTime = 14,
                MaxParticles = 14,
                Lifetime = new FloatRange(0.6f, 0.9f),
                Size = new FloatRange(0.16f, 0.26f),
                StartColour = ColourPick.Between(White, Smoke),
                AlphaOverLifetime = FadeInOut,
                ParticleShape = ParticleShape.SoftDot,
                // Blended: a side's red or blue added to bright grass would wash out to yellow or lime.
                Space = SimulationSpace.World,
            }
        );
        stars.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Point,
                Speed = 0,
                RateOverTime = 2.5f,
                MaxParticles = 4,
                Lifetime = 1,
                Size = starRadius * 2.2f,
                StartColour = Gold.WithAlpha(0.28f),
                AlphaOverLifetime = FadeInOut,
                ParticleShape = ParticleShape.SoftDot,
            }
        );
        var pulse = stars.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Point,
                Speed = 0,
                RateOverTime = 2.5f,
                MaxParticles = 4,
                Lifetime = 0.7f,
                Size = starRadius * 2.2f,
                StartColour = White,
                SizeOverLifetime = ParticleCurve.Smooth(0.8f, 1.2f),
                AlphaOverLifetime = Shrink,
                ParticleShape = ParticleShape.Ring,
            }
        );
        // The stars and the halo stay gold, as every stun is; the drifting motes and the ring pulsing out say
        // whose it is: a friend to help, or a foe open to a hit.
        stars.AddComponent(new SideTint { tinted = [motes, pulse] });
    }

    /// <summary>
    /// A shield, on its bubble's node: a crisp rim round the bubble's outline with a slow ripple breathing out of
    /// it, a shimmer and glints over its surface, a ring of light on the ground, and a flash and a ring snapping
    /// open as it goes up. The bubble, its shimmer and glints are a shield's whoever holds it; the rim, the ripple
    /// and the rings take the holder's side, cyan for friends and red for foes, so a foe's cover reads as a foe's.
    /// </summary>
    internal static void ShieldLayers(SceneObject bubble, float radius, float groundBelow)
    {
        var across = radius * 2;
        var sided = new List<ParticleEmitter>();
        // A ring facing the camera is a sphere's outline from wherever it is seen.
        sided.Add(
            bubble.AddComponent(
                new ParticleEmitter
                {
                    Shape = EmitterShape.Point,
                    Speed = 0,
                    RateOverTime = 3,
                    MaxParticles = 5,
                    Lifetime = 0.9f,
                    Size = across * 1.04f,
                    StartColour = White.WithAlpha(0.8f),
                    SizeOverLifetime = ParticleCurve.Smooth(0.98f, 1.03f),
                    AlphaOverLifetime = FadeInOut,
                    ParticleShape = ParticleShape.Ring,
                }
            )
        );
        sided.Add(
            bubble.AddComponent(
                new ParticleEmitter
                {
                    Shape = EmitterShape.Point,
                    Speed = 0,
                    RateOverTime = 1.2f,
                    MaxParticles = 3,
                    Lifetime = 0.8f,
                    Size = across,
                    StartColour = White,
                    ColourOverLifetime = RippleFade,
                    SizeOverLifetime = ParticleCurve.Smooth(1, 1.25f),
                    ParticleShape = ParticleShape.Ring,
                }
            )
        );
        bubble.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Sphere,
                Radius = radius,
                RadiusThickness = 0,
                Speed = 0,
                RateOverTime = 36,
                MaxParticles = 36,
                Lifetime = new FloatRange(0.5f, 0.8f),
                Size = new FloatRange(0.25f, 0.4f),
                StartColour = ColourPick.Between(Cyan.WithAlpha(0.6f), White.WithAlpha(0.6f)),
                AlphaOverLifetime = FadeInOut,
                ParticleShape = ParticleShape.SoftDot,
            }
        );
        bubble.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Sphere,
                Radius = radius,
                RadiusThickness = 0,
                Speed = 0,
                RateOverTime = 7,
                MaxParticles = 6,
                Lifetime = 0.4f,
                Size = 0.34f,
                Rotation = new FloatRange(0, 360),
                StartColour = White,
                SizeOverLifetime = ParticleCurve.Pop(0, 0.4f, 0),
                ParticleShape = ParticleShape.Star,
                Additive = true,
            }
        );
        sided.Add(
            bubble.AddComponent(
                new ParticleEmitter
                {
                    Shape = EmitterShape.Ring,
                    Radius = radius * 0.85f,
                    RadiusThickness = 0,
                    ShapeOffset = new Vector3(0, -groundBelow + 0.05f, 0),
                    Speed = 0.15f,
                    RateOverTime = 40,
                    MaxParticles = 30,
                    Lifetime = new FloatRange(0.4f, 0.6f),
                    Size = new FloatRange(0.16f, 0.24f),
                    StartColour = ColourPick.Between(White, Smoke),
                    AlphaOverLifetime = FadeInOut,
                    ParticleShape = ParticleShape.SoftDot,
                }
            )
        );
        // Going up: once each time it is shown.
        bubble.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Point,
                Speed = 0,
                Lifetime = 0.18f,
                Size = across * 1.2f,
                StartColour = Colour.Hex("#DDF3FF").WithAlpha(0.7f),
                SizeOverLifetime = FlashSwell,
                AlphaOverLifetime = Shrink,
                ParticleShape = ParticleShape.SoftDot,
            }.OnceWith(0.2f, new Burst(0, 1))
        );
        sided.Add(
            bubble.AddComponent(
                new ParticleEmitter
                {
                    Shape = EmitterShape.Point,
                    Speed = 0,
                    Lifetime = 0.3f,
                    Size = across * 1.15f,
                    StartColour = White,
                    SizeOverLifetime = ParticleCurve.Smooth(0.3f, 1),
                    AlphaOverLifetime = Shrink,
                    ParticleShape = ParticleShape.Ring,
                }.OnceWith(0.35f, new Burst(0, 1))
            )
        );
        bubble.AddComponent(new SideTint { tinted = [.. sided], friendly = Cyan });
    }

    /// <summary>The shield's ripple: full in the side's colour as it leaves the rim, fading out as it spreads.</summary>
    static readonly ColourGradient RippleFade = ColourGradient.Of(White, White, White.WithAlpha(0));

    /// <summary>Deep green: the shade a heal's light is set against, so it stands off bright grass.</summary>
    internal static readonly Colour HealShade = Colour.Hex("#0E7A3E");

    /// <summary>
    /// A heal, on its effect's root: a flash turning from white to green, a wave of light along the ground, white
    /// and mint streaks rising round the body with deep green ones among them, and a white halo opening twice.
    /// </summary>
    /// <remarks>
    /// Green on the meadow's green grass reads weakly, so the heal leans on light and dark: white light, set off
    /// by a darker shade of the heal's own green.
    /// </remarks>
    internal static void HealLayers(SceneObject root)
    {
        var middle = new Vector3(0, 0.9f, 0);
        root.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Point,
                ShapeOffset = middle,
                Speed = 0,
                Lifetime = 0.2f,
                Size = 2.8f,
                StartColour = White.WithAlpha(0.6f),
                ColourOverLifetime = HealWave,
                SizeOverLifetime = BigFlashSwell,
                AlphaOverLifetime = Shrink,
                // Blended: green added to bright grass turns lime.
                ParticleShape = ParticleShape.SoftDot,
            }.OnceWith(0.25f, new Burst(0, 1))
        );
        root.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Ring,
                Radius = 0.5f,
                ShapeOffset = new Vector3(0, 0.1f, 0),
                Speed = 6,
                Drag = 3,
                Lifetime = 0.45f,
                Size = 0.42f,
                ColourOverLifetime = HealWave,
                SizeOverLifetime = WaveShrink,
                ParticleShape = ParticleShape.SoftDot,
                Stretch = 1.6f,
                Space = SimulationSpace.World,
            }.OnceWith(0.5f, new Burst(0, 36))
        );
        // Rising streaks of white and mint, and wider deep green ones among them to set them off.
        foreach (var (colour, size, additive) in HealStreaks)
            root.AddComponent(
                new ParticleEmitter
                {
                    Shape = EmitterShape.Cone,
                    Radius = 0.8f,
                    Angle = 4,
                    Speed = new FloatRange(3, 5),
                    Drag = 1.5f,
                    Lifetime = new FloatRange(0.4f, 0.7f),
                    Size = size,
                    StartColour = colour,
                    SizeOverLifetime = Shrink,
                    ParticleShape = ParticleShape.SoftDot,
                    Stretch = 2.5f,
                    Additive = additive,
                }.OnceWith(0.5f, new Burst(0, 10), new Burst(0.15f, 10))
            );
        root.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Point,
                ShapeOffset = middle,
                Speed = 0,
                Lifetime = 0.4f,
                Size = 3.4f,
                StartColour = White,
                ColourOverLifetime = ColourGradient.Of(White, Mint, Green.WithAlpha(0)),
                SizeOverLifetime = HaloOpen,
                AlphaOverLifetime = FadeOut,
                ParticleShape = ParticleShape.Ring,
            }.OnceWith(0.5f, new Burst(0.04f, 1), new Burst(0.22f, 1))
        );
    }

    static readonly (ColourPick Colour, FloatRange Size, bool Additive)[] HealStreaks =
    [
        (ColourPick.Solid(HealShade.WithAlpha(0.45f)), new FloatRange(0.3f, 0.44f), false),
        (ColourPick.Between(Mint, White), new FloatRange(0.18f, 0.3f), true),
    ];
}

/// <summary>
/// Tints a fighter's state layers by its side each time they show: <see cref="friendly"/> for the local fighter's
/// side, <see cref="hostile"/> for its foes. The layers are white, so the tint is their colour.
/// </summary>
internal sealed class SideTint : Component
{
    public ParticleEmitter[] tinted = [];
    public Colour friendly = EffectKit.Blue;
    public Colour hostile = EffectKit.Red;

    /// <summary>
    /// Whether the fighter above <paramref name="c"/> is on the local fighter's side: found through its body, or
    /// through its controller while the effect waits there; with neither (a preview) it counts as friendly.
    /// </summary>
    internal static bool Friendly(Component c) =>
        (
            c.GetComponentInParent<Player>()?.controller ?? c.GetComponentInParent<Controller>()
        )?.IsFriendlyToLocalPlayer
        ?? true;

    protected override void OnEnable()
    {
        var tint = Friendly(this) ? friendly : hostile;
        foreach (var e in tinted)
            e.SetTint(tint, withChildren: false);
    }
}
