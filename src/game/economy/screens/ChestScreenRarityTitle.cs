/*
 * Keeps one title per chest kind in a static array indexed by the kind's number, so the screen can
 * switch titles without holding references to them. Each title registers and hides itself on
 * waking, then waits for ShowOnly or HideAll. Those two reach only titles that have already woken;
 * an empty slot is skipped.
 */
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>The title of one chest kind on the chest screen, shown while that kind is current.</summary>
public sealed class ChestScreenRarityTitle : Component
{
    public ChestTypes type;

    static readonly ChestScreenRarityTitle?[] instances = new ChestScreenRarityTitle?[4];

    public static SceneObject? commonInstance => Get(ChestTypes.Common);
    public static SceneObject? rareInstance => Get(ChestTypes.Rare);
    public static SceneObject? epicInstance => Get(ChestTypes.Epic);
    public static SceneObject? legendaryInstance => Get(ChestTypes.Legendary);

    static SceneObject? Get(ChestTypes t) => instances[(int)t].OrNone()?.Owner;

    protected override void OnWake()
    {
        if (type is < ChestTypes.Common or > ChestTypes.Legendary)
            throw new InvalidOperationException("Unhandled chest type in ChestScreenRarityTitle!");
        instances[(int)type] = this;
        Owner.SetActive(false);
    }

    /// <summary>
    /// Clears only slots that still hold this title, so a newer title that took over the slot stays
    /// registered.
    /// </summary>
    protected override void OnDestroy()
    {
        for (int i = 0; i < instances.Length; i++)
            if (instances[i] == this)
                instances[i] = null;
    }

    /// <summary>
    /// Turns one title on and the others off in a single pass; a kind whose number is outside the
    /// array hides them all.
    /// </summary>
    public static void ShowOnly(ChestTypes kind)
    {
        for (int i = 0; i < instances.Length; i++)
            Get((ChestTypes)i)?.SetActive(i == (int)kind);
    }

    public static void HideAll()
    {
        for (int i = 0; i < instances.Length; i++)
            Get((ChestTypes)i)?.SetActive(false);
    }
}
