/*
 * Fills the details panel for one player. DetailedPopulate uses the base row for place, name,
 * level and rank, then adds the ability icons, a preview fighter dressed from the given indexes,
 * and the podium. It can be called again for another player: the old fighter and podium are
 * removed before new ones are made. The fighter needs previewModels and blobSpawner to be set
 * beforehand; without them the rest is still filled in.
 */
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>The leaderboard's details panel: one player's row, two ability icons and the fighter on its podium.</summary>
public sealed class LeaderboardDetailsEntry : LeaderboardEntry
{
    public Image? ability1Image;
    public Image? ability2Image;
    public Transform? podiumParent;

    /// <summary>Holds the preview fighter.</summary>
    public SceneObject? blobSpawner;
    public IRewardModels? previewModels;
    public string defaultSkillSprite = "";
    SceneObject? preview;

    public void DetailedPopulate(
        int placement,
        string name,
        int level,
        int elo,
        byte ability1,
        byte ability2,
        int colour,
        int hat,
        int face,
        int weapon,
        int tail,
        int podium
    )
    {
        // Shown as ranked and never as the own row, whoever the player is.
        Populate(placement, false, name, level, elo, true);
        SetAbility(ability1Image, ability1);
        SetAbility(ability2Image, ability2);
        var s = Global.settings;
        if (previewModels is not null && blobSpawner is not null)
        {
            if (preview.OrNone() is { } old)
                old.Destroy();
            var look = new RewardLook(
                ChestItemTypes.Equipment,
                ItemRarities.Common,
                "",
                Id(s.colours, colour),
                weapon > 0 ? Id(s.weaponsSingleHanded, weapon) : "",
                Id(s.hats, hat),
                Id(s.faces, face),
                Id(s.tails, tail)
            );
            preview = previewModels.MakeFacingPlayer(look, blobSpawner);
        }
        if (podiumParent is not null)
        {
            // Cleared before the checks, so a player with an unknown podium gets none and not the
            // previous player's.
            Helpers.RemoveAllChildren(podiumParent);
            if (
                podium >= 0
                && podium < s.podiums.Count
                && Templates.Exists(s.podiums[podium].template)
            )
            {
                var stand = Templates.Create(s.podiums[podium].template, podiumParent);
                // The new stand takes its parent's layer, children included, so that it is drawn
                // along with the podium area.
                Helpers.SetLayerRecursively(stand, podiumParent.Owner.Layer, includeSelf: true);
            }
        }
    }

    /// <summary>
    /// Type 0 means an empty slot and shows the default picture.
    /// </summary>
    void SetAbility(Image? image, byte type)
    {
        if (image is null)
            return;
        image.Sprite = type == 0 ? defaultSkillSprite : SelectionMenuAbility.IconSprite(type);
    }

    /// <summary>
    /// An index outside the list gives an empty id and doesn't throw, so unknown cosmetics don't
    /// stop the panel.
    /// </summary>
    static string Id<T>(List<T> list, int index)
        where T : UnlockableBase => index >= 0 && index < list.Count ? list[index].id : "";
}
