using Vantor.Platform;
using static Vantor.Content.Effects.EffectKit;

namespace Vantor.Content.Effects;

/// <summary>The game's common particle effects as templates.</summary>
/// <remarks>
/// Those that play once destroy themselves when done, or go back to their pool (the fighters' bursts); the loops
/// (trails, sparkle) live until their owner hides or destroys them. Sizes suit a level-1 fighter; scale the object
/// for bigger ones. A fighter's stun, shield and heal are its own objects, which take their layers from here.
/// </remarks>
internal static partial class EffectLibrary
{
    public static void RegisterAll()
    {
        Templates.Register("FX_Hit", Hit);
        Templates.Register("FX_BlobBurst", BlobBurst);
        Templates.Register("FX_LevelUp", LevelUp);
        Templates.Register("FX_Death", Death);
        Templates.Register("FX_DashTrail", DashTrail);
        Templates.Register("FX_FireballTrail", FireballTrail);
        Templates.Register("FX_FireballExplosion", FireballExplosion);
        Templates.Register("FX_SlamRing", SlamRing);
        Templates.Register("FX_PickupSparkle", PickupSparkle);
        Templates.Register("FX_Spawn", Spawn);
        Templates.Register("FX_Confetti", Confetti);
        Templates.Register("FX_SwingTrail", SwingTrail);
        Templates.Register("FX_Dust", Dust);
        RegisterFighterBursts();
    }
}
