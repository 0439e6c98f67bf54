using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>
/// The fire under the anvil: a breathing ember glow, a slow turning burst and sparks that rise and fade.
/// </summary>
/// <remarks>
/// It burns hotter and gold once the item is ready to take.
/// </remarks>
internal sealed class ForgeHearth : Component
{
    const float BurstDegreesPerSecond = 14;
    const float SparkRise = 150;
    const float SparkLife = 1.6f;
    const float SparkSpread = 120;

    public SolidRect[] Glow = [];
    public Image? Burst;
    public SolidRect[] Sparks = [];

    /// <summary>Shown while the forged item waits to be taken.</summary>
    public SceneObject? Ready;

    static readonly Colour Ember = Colour.Hex("#FF8A3D");
    static readonly Colour Hot = Palette.Gold;

    float[] sparkAge = [];
    float[] sparkX = [];

    protected override void OnStart()
    {
        sparkAge = new float[Sparks.Length];
        sparkX = new float[Sparks.Length];
        for (int i = 0; i < Sparks.Length; i++)
        {
            // Spread the first sparks over their life so they never rise as one.
            sparkAge[i] = SparkLife * i / Math.Max(1, Sparks.Length);
            sparkX[i] = GameRandom.Cosmetic.Range(-SparkSpread, SparkSpread);
        }
    }

    protected override void OnUpdate()
    {
        float dt = Clock.UnscaledDeltaTime;
        float time = Clock.UnscaledTime;
        bool ready = Ready?.ActiveInHierarchy ?? false;
        var colour = ready ? Hot : Ember;
        float heat = ready ? 1 : 0.6f;
        for (int i = 0; i < Glow.Length; i++)
        {
            float breathe = 0.5f + 0.5f * MathF.Sin(time * (ready ? 4 : 2.2f) + i * 0.7f);
            Glow[i].Colour = colour.WithAlpha((0.08f + 0.06f * breathe) * heat);
        }
        if (Burst is not null)
        {
            var e = Burst.Transform.LocalEulerAngles;
            float speed = BurstDegreesPerSecond * (ready ? 2.5f : 1);
            Burst.Transform.LocalEulerAngles = new Vector3(0, 0, e.Z + speed * dt);
            Burst.Colour = colour.WithAlpha(ready ? 0.4f : 0.22f);
        }
        for (int i = 0; i < Sparks.Length; i++)
        {
            sparkAge[i] += dt * (ready ? 1.6f : 1);
            if (sparkAge[i] >= SparkLife)
            {
                sparkAge[i] -= SparkLife;
                sparkX[i] = GameRandom.Cosmetic.Range(-SparkSpread, SparkSpread);
            }
            float k = sparkAge[i] / SparkLife;
            var w = Sparks[i].Widget;
            w.AnchoredPosition = new Vector2(
                sparkX[i] * (0.4f + 0.6f * k) + MathF.Sin(time * 3 + i) * 8,
                -40 + k * SparkRise
            );
            float s = 1 - k * 0.6f;
            w.Transform.LocalScale = new Vector3(s, s, 1);
            Sparks[i].Colour = colour.WithAlpha(MathF.Sin(k * MathF.PI) * 0.9f);
        }
    }
}
