using Vantor.Game.Fighters;
using Vantor.Platform;

namespace Vantor.Game.Progression;

public static partial class ProgressionLinks
{
    /// <summary>The match totals, abilities and medal facts that the fighters answer.</summary>
    static partial void ConnectFighters()
    {
        GetLocalRewards = static () =>
            PlayerController.localInstance is { } local
                ? (local.profileXPGained, local.coinsGained)
                : (0, 0);
        SetLocalRewards = static (xp, coins) =>
        {
            if (PlayerController.localInstance is not { } local)
                return;
            local.profileXPGained = xp;
            local.coinsGained = coins;
        };
        SetLocalAbilities = static (a1, a2) => PlayerController.localInstance?.SetAbilities(a1, a2);
        MedalFighters = static () => [.. Controller.instances.Select(Medal)];
        LocalMedalFighter = static () =>
            PlayerController.localInstance is { } local ? Medal(local) : null;
        LocalHealth = static () =>
            PlayerController.localInstance?.controlledPlayer.OrNone() is { } body
                ? (body.health, body.maxHealth)
                : null;
        FlagHolder = static () => ArenaLinks.FlagCarrier?.controller.OrNone();
    }

    static MedalFighter Medal(Controller c) =>
        new(c, c.isBot, c.kills, c.killsThisLife, c.level, c.wasStunnedDuringLastDeath);
}
