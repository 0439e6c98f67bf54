using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Rewards;

/// <summary>Fighter models that reward screens dress and show inside their panels.</summary>
static class RewardModels
{
    /// <summary>The trial offer's model, which the popup's model view shows (its stage is canvas-sized).</summary>
    public const string TrialFighter = "TrialFighter";

    /// <summary>Canvas units per world unit: a fighter stands about 150 units tall in a 220-unit stage.</summary>
    const float PanelScale = 76;

    public static void Register() =>
        Templates.Register(TrialFighter, () => Fighter(TrialFighter, PanelScale, -84));

    /// <summary>A fighter's art under a root scaled for a panel, turned a little to show its side.</summary>
    public static SceneObject Fighter(string name, float scale, float feetY)
    {
        var root = new SceneObject(name);
        var art = Templates.Create("FighterArt", root.Transform);
        art.Transform.LocalScale = Vector3.One * scale;
        art.Transform.LocalPosition = new Vector3(0, feetY, 0);
        art.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(
            -25 * MathF.PI / 180,
            12 * MathF.PI / 180,
            0
        );
        return root;
    }
}
