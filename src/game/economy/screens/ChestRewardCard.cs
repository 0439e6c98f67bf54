/*
 * Turns one chest reward into a visible card. CreateHidden builds inactive cards, and each later
 * Populate call rewrites labels, rarity frame and duplicate marks, swaps the 3D model and starts
 * the star routine. LookOf decides what that model wears and which pose row places it. Stars
 * depend on state Populate leaves behind: PlayStars reads the saved copy count again after its
 * first wait and goes on only if the upgrade effect object is still active. A card can be
 * populated repeatedly, so everything the previous reward switched on is reset or replaced.
 */
using System.Collections;
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>A reward card of a chest opening: frame by rarity, name, amount or duplicate mark, and the reward's model.</summary>
public sealed class ChestRewardCard : Component
{
    /// <summary>
    /// These ids fill the hat, face and tail slots of a look whose reward does not supply that
    /// piece.
    /// </summary>
    public const string NoHat = "HAT_No Helmet";
    public const string NoFace = "FACE_No Face";
    public const string NoTail = "TAIL_No Back";
    const float FirstStarWait = 1f;
    const float StarStepWait = 0.5f;

    /// <summary>Builds a chest screen's hidden cards from the card template, under the given parent.</summary>
    public static ChestRewardCard[] CreateHidden(
        Func<SceneObject> template,
        SceneObject? parent,
        int count
    )
    {
        var cards = new ChestRewardCard[count];
        for (int i = 0; i < count; i++)
        {
            // The factory has to return a new object on each call, since every result is
            // reparented and stored as its own card.
            var card = template();
            if (parent is not null)
                card.Transform.SetParent(parent.Transform, keepWorld: false);
            card.SetActive(false);
            // Throwing here keeps null slots out of the returned array, so callers can use every
            // entry unchecked.
            cards[i] =
                card.GetComponent<ChestRewardCard>()
                ?? throw new InvalidOperationException(
                    $"Could not find ChestRewardCard component on '{card.Name}'"
                );
        }
        return cards;
    }

    /// <summary>
    /// Selects only which fly-out animation plays; it does not place the card.
    /// </summary>
    public enum Positions
    {
        Left = 0,
        Middle = 1,
        Right = 2,
    }

    public Label? itemNameLabel;
    public Label? itemAmountLabel;
    public SceneObject? commonHierarchy;
    public SceneObject? rareHierarchy;
    public SceneObject? legendaryHierarchy;
    public SceneObject? mythicHierarchy;
    public SceneObject? duplicateHierarchy;
    public SceneObject? fxUpgradeHierarchy;
    public SceneObject? star1;
    public SceneObject? star2;
    public Label? duplicateAmount;
    public Label? duplicateText;
    public SceneObject? container3D;
    public IStateAnimator? anim;
    public string animNameLeft = "FlyOutLeft";
    public string animNameMiddle = "FlyOutMiddle";
    public string animNameRight = "FlyOutRight";
    public IRewardModels? models;
    /// <summary>
    /// Owned by the card: the next Populate destroys it before making another.
    /// </summary>
    public SceneObject? spawnedReward3D;
    /// <summary>
    /// Handle of the running star routine, kept so a new reward can stop the stars of the previous
    /// one.
    /// </summary>
    Routine? stars;

    /// <summary>
    /// Activate the card before calling this if its stars should play, because Populate does not
    /// activate it and starts no routine on an inactive card.
    /// </summary>
    public void Populate(ChestRewardScreen.Reward reward, Positions position, bool playAnim)
    {
        // isDuplicate is an id, not a flag: empty means a new item, otherwise it names what to
        // show. RewardID still keys the saved copy count.
        string shownId = reward.isDuplicate.Length > 0 ? reward.isDuplicate : reward.RewardID;
        if (duplicateText is not null)
            duplicateText.FontSize = Localisation.Language == "ja" ? 22 : 29;

        // A new item with a count of 50 shows "50". A duplicate with a count of 20 hides this
        // label and shows its name, while duplicateAmount gets "+20". Gems show their amount even
        // at zero.
        bool showAmount =
            (reward.itemCount != 0 && reward.isDuplicate.Length == 0)
            || reward.itemType == ChestItemTypes.Gems;
        itemAmountLabel?.Owner.SetActive(showAmount);
        if (showAmount)
        {
            if (itemAmountLabel is not null)
                itemAmountLabel.Text = reward.itemCount.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            // The name below is translated from an item id, so a reward without an item cannot be
            // named and is refused.
            if (reward.RewardIsNull)
                throw new InvalidOperationException(
                    $"itemCount is 0 but Reward.playFabItem is null, stat = {reward.itemType} / {reward.rarity}"
                );
            SetName(GUIUtils.GetTermTranslation(shownId + "_DISPLAYNAME"));
        }

        if (reward.isDuplicate.Length == 0)
        {
            duplicateHierarchy?.SetActive(false);
            fxUpgradeHierarchy?.SetActive(false);
        }
        else
        {
            // A saved count of 0 shows the plain duplicate mark; 1 or more shows the upgrade
            // effect instead, which is also what lets PlayStars light stars.
            int n = SaveGameBase<SavePlayerObtainEquipeCount>.Instance.GetData(reward.RewardID);
            duplicateHierarchy?.SetActive(n == 0);
            fxUpgradeHierarchy?.SetActive(n > 0);
        }
        // Both stars start dark for every reward; only the routine started at the end lights them.
        star1?.SetActive(false);
        star2?.SetActive(false);

        commonHierarchy?.SetActive(reward.rarity == ItemRarities.Common);
        rareHierarchy?.SetActive(reward.rarity == ItemRarities.Rare);
        legendaryHierarchy?.SetActive(reward.rarity == ItemRarities.Legendary);
        mythicHierarchy?.SetActive(reward.rarity == ItemRarities.Mythic);
        if (duplicateAmount is not null)
            duplicateAmount.Text = "+" + reward.itemCount.ToString(CultureInfo.InvariantCulture);

        if (spawnedReward3D.OrNone() is { } old)
            old.Destroy();
        // Cleared separately because no new model is made when models or container3D is missing,
        // and the field must not keep the destroyed one.
        spawnedReward3D = null;

        var (look, row) = LookOf(reward, shownId);
        // Runs after the amount branch so these types have a name even when only their amount was
        // shown.
        if (reward.itemType == ChestItemTypes.PowerGel)
            SetName("POWERGEL");
        else if (reward.itemType == ChestItemTypes.Gems)
            SetName(GUIUtils.GetTermTranslation("GEMS"));
        else if (reward.itemType == ChestItemTypes.Coins)
            SetName(GUIUtils.GetTermTranslation("COINS"));
        if (models is not null && container3D is not null)
        {
            spawnedReward3D = models.Make(look, container3D);
            ChestRewardCardTransformStats
                .Instance.Get(row)
                .UpdateTransform(spawnedReward3D.Transform);
            // Layers are set per object, so the whole model tree takes the container's layer.
            Helpers.SetLayerRecursively(spawnedReward3D, container3D.Layer, includeSelf: true);
        }

        if (playAnim)
            anim?.Play(
                position switch
                {
                    Positions.Left => animNameLeft,
                    Positions.Middle => animNameMiddle,
                    Positions.Right => animNameRight,
                    _ => throw new InvalidOperationException("Unhandled Position " + position),
                }
            );
        // Without this stop, the previous reward's routine could light stars on the new card.
        if (stars is not null)
            StopRoutine(stars);
        stars = Owner.ActiveInHierarchy ? StartRoutine(PlayStarAnimator(reward.RewardID)) : null;
    }

    void SetName(string text)
    {
        if (itemNameLabel is not null)
            itemNameLabel.Text = text;
    }

    /// <summary>What the model wears and which pose row holds it.</summary>
    static (RewardLook look, ChestRewardCardTransformStats.Row row) LookOf(
        ChestRewardScreen.Reward reward,
        string shownId
    )
    {
        // Base look with no hat, face or tail; each branch below copies it and changes only the
        // slots its item fills.
        var look = new RewardLook(
            reward.itemType,
            reward.rarity,
            shownId,
            "",
            "",
            NoHat,
            NoFace,
            NoTail
        );
        // These types are settled by type alone, before any id prefix is read. Gems and coins
        // share one pose row.
        switch (reward.itemType)
        {
            case ChestItemTypes.PowerGel:
                return (look, ChestRewardCardTransformStats.Row.PowerGel);
            case ChestItemTypes.Rune:
                return (look, ChestRewardCardTransformStats.Row.Rune);
            case ChestItemTypes.Gems:
            case ChestItemTypes.Coins:
                return (look, ChestRewardCardTransformStats.Row.GemPack);
        }
        // A colour empties the hat, face and tail slots instead of using the "No" ids. The prefix
        // is tested on the shown id, so a duplicate is dressed as the item it displays.
        if (shownId.StartsWith("COLOR", StringComparison.Ordinal))
            return (
                look with
                {
                    colour = shownId,
                    hat = "",
                    face = "",
                    tail = "",
                },
                ChestRewardCardTransformStats.Row.Colour
            );
        if (shownId.StartsWith("WEAPON", StringComparison.Ordinal))
            return (look with { weapon = shownId }, ChestRewardCardTransformStats.Row.Weapon);
        if (shownId.StartsWith("HAT", StringComparison.Ordinal))
            return (look with { hat = shownId }, ChestRewardCardTransformStats.Row.Hat);
        if (shownId.StartsWith("FACE", StringComparison.Ordinal))
            return (look with { face = shownId }, ChestRewardCardTransformStats.Row.Face);
        if (shownId.StartsWith("TAIL", StringComparison.Ordinal))
            return (look with { tail = shownId }, ChestRewardCardTransformStats.Row.Tail);
        if (shownId.StartsWith("PODIUM", StringComparison.Ordinal))
            throw new InvalidOperationException(
                $"Unhandled EquipmentType 'PODIUM' from ItemId '{shownId}'"
            );
        // Ids without a known prefix are looked up as packs. The pieces add up in the look, but
        // the last match sets the row: hat beats face, and face beats tail. A pack with a tail and
        // a face wears both and uses the Face row. An id that is no pack keeps the bare look on
        // the Hat row.
        var row = ChestRewardCardTransformStats.Row.Hat;
        if (PackLook.Of(shownId) is { } pack)
        {
            if (pack.tail.Length > 0)
                (look, row) = (
                    look with
                    {
                        tail = pack.tail,
                    },
                    ChestRewardCardTransformStats.Row.Tail
                );
            if (pack.face.Length > 0)
                (look, row) = (
                    look with
                    {
                        face = pack.face,
                    },
                    ChestRewardCardTransformStats.Row.Face
                );
            if (pack.hat.Length > 0)
                (look, row) = (look with { hat = pack.hat }, ChestRewardCardTransformStats.Row.Hat);
        }
        return (look, row);
    }

    IEnumerator PlayStarAnimator(string rewardId) =>
        PlayStars(FirstStarWait, fxUpgradeHierarchy, star1, star2, rewardId);

    /// <summary>Lights the copy stars of a skill-effect item one by one, after the given wait.</summary>
    public static IEnumerator PlayStars(
        float firstWait,
        SceneObject? fx,
        SceneObject? star1,
        SceneObject? star2,
        string rewardId
    )
    {
        // The wait comes before the check, so the effect's state is read when the stars are due,
        // not when the routine starts.
        yield return Wait.Seconds(firstWait);
        if (fx is null || !fx.ActiveSelf)
            yield break;
        // With one copy, star1 lights at once and nothing follows. With two, star2 lights after
        // two steps, 1 second after star1. A third pass only sets star2 again, and zero copies
        // light nothing.
        int n = Math.Min(3, SaveGameBase<SavePlayerObtainEquipeCount>.Instance.GetData(rewardId));
        for (int i = 0; i < n; i++)
        {
            if (i == 0)
                star1?.SetActive(true);
            yield return Wait.Seconds(StarStepWait);
            // From the second copy on both stars stay lit, as the skill effect is at full strength.
            if (i >= 1)
                star2?.SetActive(true);
        }
    }
}
