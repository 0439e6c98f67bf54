/*
 * Registers two fighter effects as named templates, the bomb's range marker and the spin burst.
 * Each factory builds a new object when it runs, using the builders in the other half of this
 * class.
 */
using Vantor.Platform;
using Vantor.Platform.Rendering;
using M = Vantor.Content.Fighters.FighterMeshes;
using Mat = Vantor.Content.Fighters.FighterMaterials;

namespace Vantor.Content.Fighters;

internal static partial class FighterEffects
{
    /// <summary>Free-standing effects that remove themselves when done; the fighters' bursts are in the effect library.</summary>
    public static void Register()
    {
        Templates.Register("BombRange", () => BombRangeMarker().Owner);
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
                // WithPop has to run first: it adds the child named Pop that is looked up here and
                // passed on for the extra layers.
                Effects.EffectLibrary.SpinLayers(
                    root,
                    root.FindChild("Pop")!,
                    Colour.White,
                    Colour.White,
                    level: 0
                );
                return root;
            }
        );
    }
}
