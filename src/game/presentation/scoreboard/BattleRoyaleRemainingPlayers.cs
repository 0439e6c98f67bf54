/*
 * Keeps the battle royale survivor label current by counting the living bodies afresh on every
 * call, both when the component is enabled and when OnPlayerKilled is called.
 */
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>How many fighters are still alive in battle royale.</summary>
public sealed class BattleRoyaleRemainingPlayers : Component
{
    static BattleRoyaleRemainingPlayers? current;

    public Label? remainingPlayersNumber;

    public static BattleRoyaleRemainingPlayers? instance => current.OrNone();

    protected override void OnWake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    protected override void OnEnable() => OnPlayerKilled();

    public void OnPlayerKilled()
    {
        int alive = 0;
        // A body has to have isDead set before this runs, or the victim is still counted; missing
        // bodies are not counted.
        foreach (var body in Player.instances)
            if (body.OrNone() is { isDead: false })
                alive++;
        if (remainingPlayersNumber is not null)
            remainingPlayersNumber.Text = TimerText.Number(alive);
    }
}
