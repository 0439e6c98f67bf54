/*
 * Fills one leaderboard row from plain values. Populate sets the place, the matching looks and the
 * texts, then has ShowRank derive the rank icon and name from the Elo and ApplyFontSize fit the
 * place number. The same row can be populated again, so both sides of each pair of looks are
 * switched every time. A click passes the stored placement to LeaderboardScreen, which opens the
 * details. Scene references may be left unset, and their step is then skipped.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>One row of the leaderboard: place, name, level, Elo and rank, with looks for the top three and the own row.</summary>
public class LeaderboardEntry : Component
{
    public SceneObject? top3Hierarchy;
    public SceneObject? otherHierarchy;
    public List<Label> placementText = [];
    public List<Graphic> top3ThingsToColour = [];
    public Colour firstColour = Colour.Hex("#FFC83D");
    public Colour secondColour = Colour.Hex("#D8DEE9");
    public Colour thirdColour = Colour.Hex("#E0955A");
    public SceneObject? ownPlayerHierarchy;
    public SceneObject? otherPlayerHierarchy;
    public SceneObject? rankedHierarchy;
    public SceneObject? unrankedHierarchy;
    public Label? nameText;
    public Label? levelText;
    public Transform? iconIconParent;
    public Label? eloText;
    public Label? rankNameText;
    public Label? rankNumberText;
    /// <summary>
    /// Font sizes by length of the place text; the order matters only for the first pair, which is
    /// the fallback.
    /// </summary>
    public FontSizePerCharacters[] placementNumberFontSizes = [];
    /// <summary>
    /// Kept for OnClick, also for an unranked row whose text is only a dash.
    /// </summary>
    public int placement;

    public void OnClick() => LeaderboardScreen.instance?.DisplayDetailsPanel(placement);

    public void Populate(
        int placement,
        bool isOwnPlayer,
        string name,
        int level,
        int elo,
        bool isRanked
    )
    {
        this.placement = placement;
        string placeText = isRanked ? placement.ToString(CultureInfo.InvariantCulture) : "-";
        // An unranked row never gets the top-three look, even if its placement is 1.
        bool top3 = isRanked && placement is >= 1 and <= 3;
        top3Hierarchy?.SetActive(top3);
        otherHierarchy?.SetActive(!top3);
        var tint =
            !isRanked || placement > 3
                ? Colour.White
                : placement switch
                {
                    3 => thirdColour,
                    2 => secondColour,
                    1 => firstColour,
                    _ => Colour.White,
                };
        // Ranked places after 3 keep their colours. Unranked rows are set to white, which also
        // clears a medal tint left from earlier use.
        if (!isRanked || placement <= 3)
            foreach (var g in top3ThingsToColour)
                g.Colour = tint.WithAlpha(g.Colour.A);
        foreach (var t in placementText)
            t.Text = placeText;
        rankedHierarchy?.SetActive(isRanked);
        unrankedHierarchy?.SetActive(!isRanked);
        ownPlayerHierarchy?.SetActive(isOwnPlayer);
        otherPlayerHierarchy?.SetActive(!isOwnPlayer);
        if (nameText is not null)
            nameText.Text = name;
        if (levelText is not null)
            levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        if (eloText is not null)
            eloText.Text = elo.ToString(CultureInfo.InvariantCulture);
        ShowRank(elo);
        // Measures the text as shown: place 12 has length 2, and the dash of an unranked row has
        // length 1.
        ApplyFontSize(placeText.Length);
    }

    void ShowRank(int elo)
    {
        var row = LevelIconStats.Instance.GetLevelIconStatsForElo(
            elo,
            int.MaxValue,
            PlayerProfileStats.None
        );
        // Without a row for this Elo the icon and rank texts stay as they were.
        if (row is null)
            return;
        if (iconIconParent is not null)
        {
            // The old icon goes first, so repeated calls don't stack icons; an empty or unknown
            // template leaves the place bare.
            Helpers.RemoveAllChildren(iconIconParent);
            if (row.icon.Length > 0 && Templates.Exists(row.icon))
            {
                var icon = Templates.Create(row.icon, iconIconParent);
                // Stops the icon's particle emission in the row; true includes emitters on
                // inactive children.
                foreach (
                    var fx in icon.GetComponentsInChildren<Platform.Particles.ParticleEmitter>(true)
                )
                    fx.EmissionEnabled = false;
            }
        }
        if (rankNameText is not null)
        {
            // The rank name is translated through its term, while the level below is shown as the
            // table has it.
            rankNameText.Text = GUIUtils.GetTermTranslation(LevelIconStats.GradeTerm(row.rankName));
            rankNameText.Colour = row.textColour;
        }
        if (rankNumberText is not null)
        {
            rankNumberText.Text = row.romanLevel;
            rankNumberText.Colour = row.textColour;
        }
    }

    /// <summary>The pair for the place's length, else the nearest shorter one; sizes stay when there are none.</summary>
    void ApplyFontSize(int characters)
    {
        // With pairs for 1, 2 and 4 characters, a place of 3 characters takes the pair for 2.
        FontSizePerCharacters? chosen = null;
        foreach (var pair in placementNumberFontSizes)
            if (
                pair.characterNumber <= characters
                && (chosen is null || pair.characterNumber > chosen.characterNumber)
            )
                chosen = pair;
        // When all pairs are for longer texts, the first in the array is used.
        chosen ??= placementNumberFontSizes.Length > 0 ? placementNumberFontSizes[0] : null;
        if (chosen is null)
            return;
        foreach (var t in placementText)
            t.FontSize = chosen.fontSize;
    }
}
