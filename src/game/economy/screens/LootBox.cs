using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>The 3D chest that the opening screens animate; its relay sends the open animation's end back to the screen.</summary>
public sealed class LootBox : Component
{
    /// <summary>Builds a chest screen's chest from its template, under the given parent.</summary>
    public static LootBox CreateIn(Func<SceneObject> template, SceneObject? parent)
    {
        var chest = template();
        if (parent is not null)
            chest.Transform.SetParent(parent.Transform, keepWorld: false);
        return chest.GetComponent<LootBox>()
            ?? throw new InvalidOperationException(
                $"Could not find LootBox component on '{chest.Name}'"
            );
    }

    public ILootBoxArt? lootBoxAnimator;
    bool epicShown;
    bool legendaryShown;

    protected override void OnWake()
    {
        lootBoxAnimator ??= FindArt();
    }

    ILootBoxArt? FindArt()
    {
        foreach (var c in Owner.GetComponentsInChildren<Component>(includeInactive: true))
            if (c is ILootBoxArt art)
                return art;
        return null;
    }

    public void SwapMaterials(ChestTypes kind, bool special) =>
        lootBoxAnimator?.SwapMaterials(kind, special);

    /// <summary>Legendary and Epic show their decoration, Common neither; Rare and Free keep the last one.</summary>
    public void SetType(ChestTypes type)
    {
        switch (type)
        {
            case ChestTypes.Legendary:
                (epicShown, legendaryShown) = (false, true);
                break;
            case ChestTypes.Epic:
                (epicShown, legendaryShown) = (true, false);
                break;
            case ChestTypes.Common:
                (epicShown, legendaryShown) = (false, false);
                break;
            default:
                break;
        }
        lootBoxAnimator?.ShowDecorations(epicShown, legendaryShown);
    }
}
