using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>The fighter's dressed model, kept between lives: building one is most of what a respawn costs.</summary>
public partial class Controller
{
    ArtContainer? parkedArt;
    Equipment parkedLook;
    BoostTrail? parkedTrail;

    /// <summary>
    /// Whether a fighter's model is kept for its next life: not in the tutorial, which holds on to its fighters'
    /// models, so each life there builds its own; nor in battle royale, where a fighter has one life.
    /// </summary>
    static bool KeepsArt =>
        !SaveGameManager.showTutorial && !MatchState.inTutorial && !MatchState.inBattleRoyale;

    /// <summary>The model waiting for the next life, if any.</summary>
    public ArtContainer? ParkedArt => parkedArt.OrNone();

    /// <summary>Takes the model off a body that is going, to wear it again on the next one.</summary>
    void ParkArt(Player body)
    {
        if (!KeepsArt || body.artContainer.OrNone() is not { HasRestPose: true } art)
            return;
        parkedArt.OrNone()?.Owner.Destroy();
        art.Park(Transform);
        parkedArt = art;
        parkedLook = equip;
        body.artContainer = null;
        if (
            body.GetComponentInChildren<BoostTrail>(true) is { } trail
            && trail.Transform.Parent == body.Transform
        )
        {
            parkedTrail.OrNone()?.Owner.Destroy();
            trail.Owner.SetActive(false);
            trail.Transform.SetParent(Transform, false);
            parkedTrail = trail;
        }
    }

    /// <summary>A new life's body: built without a dash trail when the last one's waits to be worn again.</summary>
    SceneObject CreateBody(Vector3 position)
    {
        var trail = parkedTrail.OrNone();
        parkedTrail = null;
        if (trail is null || !KeepsArt || !Templates.Exists(BodyTemplateWithoutDashTrail))
        {
            trail?.Owner.Destroy();
            return Templates.Create(BodyTemplate, position, Quaternion.Identity, null);
        }
        var body = Templates.Create(
            BodyTemplateWithoutDashTrail,
            position,
            Quaternion.Identity,
            null
        );
        // As the body template places it: at the body's centre, its bursts off until a dash shows them.
        trail.timeToDisableBursts = 0;
        foreach (var burst in trail.burstPFX)
            burst.OrNone()?.SetActive(false);
        trail.Transform.SetParent(body.Transform, false);
        trail.Transform.LocalPosition = Vector3.Zero;
        trail.Transform.LocalRotation = Quaternion.Identity;
        trail.Transform.LocalScale = Vector3.One;
        trail.Owner.SetActive(true);
        return body;
    }

    /// <summary>The parked model for a new body, when it still wears this fighter's look; else none.</summary>
    public ArtContainer? TakeParkedArt(Player body)
    {
        var art = parkedArt.OrNone();
        parkedArt = null;
        if (art is null)
            return null;
        if (!KeepsArt || parkedLook != equip)
        {
            art.Owner.Destroy();
            return null;
        }
        art.Revive(body.Transform);
        return art;
    }
}
