using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>The look a reward card's model wears: equipment ids on the mannequin, or a kind of pack model.</summary>
public readonly record struct RewardLook(
    ChestItemTypes type,
    ItemRarities rarity,
    string shownId,
    string colour,
    string weapon,
    string hat,
    string face,
    string tail
);

/// <summary>Makes the 3D model of a reward for a card: power gel, gem pack, coins, a rune, or a dressed mannequin.</summary>
public interface IRewardModels
{
    SceneObject Make(RewardLook look, SceneObject parent);

    /// <summary>A dressed fighter posed as the store poses its looks: facing the player, drawn on its parent's layer.</summary>
    SceneObject MakeFacingPlayer(RewardLook look, SceneObject parent)
    {
        var model = Make(look, parent);
        ChestRewardCardTransformStats
            .Instance.Get(ChestRewardCardTransformStats.Row.Face)
            .UpdateTransform(model.Transform);
        Helpers.SetLayerRecursively(model, parent.Layer, includeSelf: true);
        return model;
    }
}
