using System.Numerics;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>What the tutorial steps ask of the fighters: the local fighter, the dummy bots and the fireballs.</summary>
public interface ITutorialFighters
{
    /// <summary>The local controller's body, or none while it has no body (before a spawn, after a death).</summary>
    object? LocalBody { get; }

    /// <summary>Where the local body stands; false while there is none.</summary>
    bool TryGetLocalBodyPosition(out Vector3 position);

    /// <summary>The local controller's level in the match, 1 without a controller.</summary>
    int LocalLevel { get; }

    /// <summary>Zeroes the local body's move direction.</summary>
    void StopLocalMovement();

    /// <summary>Clears the local body's queued attack.</summary>
    void ClearLocalAttackAsSoonAsAble();

    /// <summary>Places the local body at a point of the arena (used to put a respawned fighter back on its mark).</summary>
    void PlaceLocalBody(Vector3 position);

    /// <summary>Creates a dummy bot from the bot template at a point, not player-controlled, with no rotation.</summary>
    ITutorialBot SpawnBot(Vector3 position);

    /// <summary>Removes every live fireball (each is gone half a second later).</summary>
    void DestroyAllFireballs();

    /// <summary>How many fireballs are alive.</summary>
    int FireballCount { get; }

    /// <summary>The first bot controller with a body makes one melee attack.</summary>
    void FirstBotAttack();

    /// <summary>Turns the local body to look at a point of the arena (no turn without a body).</summary>
    void FaceLocalBodyTowards(Vector3 point);

    /// <summary>Makes the next bot kill give the local fighter exactly the XP it lacks for level 4.</summary>
    void ApplyChargeXpOverride();
}
