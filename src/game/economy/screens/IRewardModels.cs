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
    Vantor.Platform.SceneObject Make(RewardLook look, Vantor.Platform.SceneObject parent);
}
