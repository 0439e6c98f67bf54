using Vantor.Game.Fighters;

namespace Vantor.Game.Match;

/// <summary>Hands the fighters' arena calls to the match's own pickups, flag, magic bomb, blob spawner and grass.</summary>
public static class MatchArenaHooks
{
    public static void Connect()
    {
        ArenaLinks.collectPickup = Pickup.Collect;
        ArenaLinks.flagCollected = Flag.OnCollectedLocal;
        ArenaLinks.flagDropped = Flag.OnDropped;
        ArenaLinks.magicBombCollected = MagicBomb.OnCollectedLocal;
        ArenaLinks.magicBombDropped = MagicBomb.PlayerHoldingDead;
        ArenaLinks.spawnNpcPipsFromPlayer = static (body, level) =>
            NPCSpawner.instance?.SpawnFromPlayer(body, ToCount(level));
        ArenaLinks.spawnStatPipsFromPlayer = static (body, count) =>
            NPCSpawner.instance?.SpawnStatPipFromPlayer(body, ToCount(count));
        // A fighter standing in grass is seen only by those who share its patches.
        FighterVisibility.rule = static (target, viewer) =>
            target.GetComponent<GrassHideable>() is not { } grass
            || grass.IsVisibleToPlayer(viewer);
        // The held-flag effect scores for the fighter that wears it.
        ArenaLinks.bindFlagEffect = static (effect, owner) =>
        {
            effect.GetComponentInChildren<Flag>(true)?.Init(owner);
        };
    }

    static byte ToCount(int n) => (byte)Math.Clamp(n, 0, byte.MaxValue);
}
