using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Playtest;

/// <summary>
/// Walks the local fighter to the magic bomb once it shows and follows the round that follows: the carrier's level
/// while it holds the bomb and after, the HUD countdown, and the bomb's return; prints each change with a picture.
/// </summary>
public sealed class MagicBombRun(Session session, Shots? shots)
{
    /// <summary>Metres from the bomb at which the fighter stops steering and lets the pickup check take it.</summary>
    const float ArriveMetres = 0.5f;

    readonly Walker walker = new(session);
    int shot;

    public void Run(float timeoutSeconds)
    {
        long end = session.Frames + (long)(timeoutSeconds / Session.FrameTime);
        Pickup? bomb = null;
        // Waits on the spawner as a player who knows the arena would, so it is first to the bomb.
        while ((bomb = Shown()) is null)
        {
            if (session.Frames >= end)
                throw new PlaytestFailure("dead end: the magic bomb did not show");
            if (Spawner() is { } spawner)
                walker.Toward(spawner.Transform.Position, ArriveMetres);
            session.Frame();
        }
        Say($"magic bomb shows at {Flat(bomb!.Transform.Position)}");
        Player? carrier = null;
        while (session.Frames < end && (carrier = MagicBomb.playerHoldingMagicBomb) is null)
        {
            walker.Toward(bomb.Transform.Position, ArriveMetres);
            session.Frame();
        }
        walker.Release();
        if (carrier is null)
            throw new PlaytestFailure("nobody took the magic bomb");
        var who = carrier.controller;
        Say($"{who?.Owner.Name} takes it and is level {who?.level}");
        int lastLevel = who?.level ?? 0;
        string lastCountdown = Countdown();
        bool dropped = false;
        while (session.Frames < end)
        {
            session.Frame();
            if (!dropped && MagicBomb.playerHoldingMagicBomb is null)
            {
                dropped = true;
                Say($"{who?.Owner.Name} drops it");
            }
            if (who is not null && who.level != lastLevel)
            {
                lastLevel = who.level;
                Say($"{who.Owner.Name} is now level {lastLevel}");
            }
            var countdown = Countdown();
            if (countdown != lastCountdown)
            {
                if (lastCountdown.Length == 0 || countdown.Length == 0 || countdown.EndsWith(" 1"))
                    Say(countdown.Length == 0 ? "the HUD countdown is gone" : $"HUD: {countdown}");
                lastCountdown = countdown;
            }
            if (dropped && Shown() is not null)
            {
                Say("the magic bomb shows again");
                return;
            }
        }
        throw new PlaytestFailure("the magic bomb did not come back");
    }

    void Say(string what)
    {
        string name = $"magic-{shot++:00}";
        shots?.Take(name);
        Console.WriteLine($"{session.Frames / 60f, 7:0.00} s  {what} ({name})");
    }

    static PickupSpawner? Spawner() =>
        PickupSpawner.instances.FirstOrDefault(s => s.pickupOverride == Pickup.Types.MagicBomb);

    static Pickup? Shown() =>
        Spawner() is { } spawner
        && spawner.spawnedPickup.TryGetValue(Pickup.Types.MagicBomb, out var p)
        && !p.IsDestroyed
        && p.Owner.ActiveInHierarchy
            ? p
            : null;

    static string Countdown()
    {
        var c = RefreshMagicBombCountdown.Instance;
        return c?.countdownHierarchy is { ActiveInHierarchy: true } && c.countdownText is { } t
            ? t.Text
            : "";
    }

    static string Flat(Vector3 p) => $"({p.X:0.0}, {p.Z:0.0})";
}
