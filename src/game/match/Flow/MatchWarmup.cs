using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>
/// Builds, once per process, one copy of each piece a fight makes on its first hits, kills and abilities,
/// inside a hidden holder that is thrown away at once: their meshes, materials and code are then ready before
/// the fight, so a first fireball or a first kill costs a frame no more than a later one. The save that the
/// match's end makes is rehearsed too, and the pickups laid out as the fight is called are built as well.
/// </summary>
/// <remarks>
/// The copies never wake (their holder is hidden), so no game hook runs and nothing in the match can tell.
/// </remarks>
public static class MatchWarmup
{
    static readonly string[] FightPieces =
    [
        "Ability_Dash",
        "Ability_Fireball",
        "Ability_Hook",
        "Ability_JumpAttack",
        "Ability_Slam",
        "Ability_SpinAttack",
        "BlobBurst",
        "Bomb",
        "BombRange",
        "Crown",
        "DamageAbilityText",
        "DamageText",
        "DirectionalTextCarrier",
        "FX_DashPuff",
        "FX_DashTrail",
        "FX_Dust",
        "FX_FighterPop",
        "FX_FireballExplosion",
        "FX_FireballTrail",
        "FX_HookBreak",
        "FX_HookCast",
        "FX_SlamWave",
        "FX_Spawn",
        "FX_Spin",
        "Fireball",
        "Hook",
        "LevelUpText",
        "MedalWidget",
        "ScoreText",
        "Slam",
        "Spike",
        "StatPip",
        "YouKilledEntry",
    ];

    static bool done;

    /// <summary>Lets the next <see cref="Run"/> build again, so a test can watch a warm-up of its own.</summary>
    internal static void ResetForTests() => done = false;

    static SceneObject? Build(string name, SceneObject holder) =>
        name.Length > 0 && Templates.Exists(name) ? Templates.Create(name, holder.Transform) : null;

    /// <summary>Builds and drops the pieces the first time a match scene wakes; later calls do nothing.</summary>
    public static void Run()
    {
        if (done)
            return;
        done = true;
        var holder = new SceneObject("warm-up");
        holder.SetActive(false);
        foreach (var name in FightPieces)
            Build(name, holder);
        // The pickups the fight's call lays out, and the art each puts on when it wakes (the mode is set only
        // after the scene wakes, so every mode's).
        var pickups = new HashSet<string>();
        foreach (var row in PickupStats.everyModesRows)
            if (pickups.Add(row.templateName))
                if (Build(row.templateName, holder) is { } made)
                    foreach (
                        var pickup in made.GetComponentsInChildren<Pickup>(includeInactive: true)
                    )
                        Build(pickup.artTemplate, holder);
        holder.Destroy();
        SaveGameManager.Rehearse();
    }
}
