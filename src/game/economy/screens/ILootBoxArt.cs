namespace Vantor.Game.Economy;

/// <summary>The look of the 3D chest: its kind's box and key, decorations, glow and the effect when it opens.</summary>
public interface ILootBoxArt : IStateAnimator
{
    /// <summary>Dresses the box and the key in a kind's look; special is the look of the chest a video gives.</summary>
    void SwapMaterials(ChestTypes kind, bool special);

    void ShowDecorations(bool epic, bool legendary);

    /// <summary>Shows (restarting it) or hides the burst of the opening.</summary>
    void SetOpenEffect(bool shown);

    /// <summary>Starts or stops the glow particles around the chest.</summary>
    void SetGlowEmission(bool on);
}
