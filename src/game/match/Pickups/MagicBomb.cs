/*
 * Keeps the single current holder of the magic bomb in static state shared by all instances.
 * Collection sets it, the holder's death or drop clears it, and PickupSpawner reads it to decide
 * when another may appear.
 */
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>Who holds the magic bomb.</summary>
public sealed class MagicBomb : Component
{
    const int HeldLevel = 10;

    public SceneObject? pulsePFX;
    public Controller? parentPlayer;
    public int upLevel;

    static Player? holder;

    /// <summary>The body that holds the magic bomb; a body that no longer exists holds nothing.</summary>
    public static Player? playerHoldingMagicBomb
    {
        get => holder.OrNone();
        set => holder = value;
    }

    public static double lastCollectedTime;

    public static void OnCollectedLocal(Player body, double time)
    {
        playerHoldingMagicBomb = body;
        lastCollectedTime = time;
    }

    public static void PlayerHoldingDead() => playerHoldingMagicBomb = null;

    /// <summary>
    /// Compares by reference, so the exact body must match; with no holder the answer is false.
    /// </summary>
    public static bool IsHoldingMagicBomb(Player body) =>
        playerHoldingMagicBomb is { } h && ReferenceEquals(h, body);

    public void Init(Controller owner)
    {
        parentPlayer = owner;
        upLevel = HeldLevel;
    }
}
