/*
 * Fills a rank widget from values its caller passes in. The short Populate writes name, level and
 * XP; the long one calls it first, then adds the mode labels and, if a rank row is given,
 * everything drawn from that row. The long one also keeps the rank name and roman level in fields,
 * from which Relocalise rebuilds the translated text when the language changes. That listener is
 * attached only while the widget is enabled.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>
/// The rank widget: a fighter's name, profile level and XP bar, the rank's icon, name, colour and progress, and the
/// provisional-match ticks.
/// </summary>
/// <remarks>
/// Every reference is optional; a missing one skips its step.
/// </remarks>
public sealed class LevelIcon : Component
{
    public Label? modeName,
        levelNumber,
        rankNumber;
    /// <summary>
    /// Further labels that repeat the roman level shown in rankNumber.
    /// </summary>
    public List<Label> additionalRankNumbers = [];
    public Label? nameText,
        GameEndModeName;
    public SceneObject? levelHierarchy;
    public Transform? rankParent;
    public List<Graphic> elementsToColour = [];
    public Label? rankName;
    public Image? xpBar;
    public Label? currentXP,
        maxXP;
    public Image? slider;
    public Label? currentEloName;
    public Image? rankBar;
    public float rankFillMaxAmount = 0.5f;
    public Label? provisionalGamesPlayed,
        totalProvisionalGames;
    public string provisionalGameTickboxTemplate = "";
    public Transform? provisionalGameTickboxParent;
    /// <summary>
    /// The upper-case rank name, kept because it completes the PROFILE_GRADE_ term when the text is
    /// translated again.
    /// </summary>
    public string currentRankName = "";
    /// <summary>
    /// Holds the row's roman level, not the elo number; empty means that no grade line has been
    /// written yet.
    /// </summary>
    public string currentElo = "";

    /// <summary>
    /// Falls back to the ladder tournament term when no game mode manager exists or it gives no
    /// name.
    /// </summary>
    static string ModeName() =>
        GameModeManager.instance?.GetModeName() ?? GUIUtils.GetTermTranslation("LadderTournament");

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Paired with the removal in OnDisable; without it a disabled widget would still be called,
    /// and enabling it again would add a second handler.
    /// </summary>
    protected override void OnEnable() => Localisation.LanguageChanged += Relocalise;

    protected override void OnDisable() => Localisation.LanguageChanged -= Relocalise;

    void Relocalise()
    {
        // Skipped until the long Populate has stored a level, so a widget without a rank keeps its
        // grade label untouched.
        if (currentElo.Length > 0 && currentEloName is not null)
            currentEloName.Text =
                GUIUtils.GetTermTranslation("PROFILE_GRADE_" + currentRankName) + " " + currentElo;
        if (modeName is not null)
            modeName.Text = ModeName();
    }

    /// <summary>Name, level and XP bar only; the widget changes no stored record.</summary>
    public void Populate(int level, string name, int xp, int maxXP)
    {
        if (nameText is not null)
            nameText.Text =
                name.Length == 0 ? GUIUtils.GetTermTranslation("DEFAULT_PLAYERNAME") : name;
        if (levelNumber is not null)
        {
            // Level 0 hides the level group, though the label is still set to "1".
            levelHierarchy?.SetActive(level != 0);
            levelNumber.Text = level == 0 ? "1" : Number(level);
        }
        // The cast avoids integer division: 150 of 600 XP gives 0.25, and 700 of 600 is held at 1.
        // A maximum of 0 gives an empty bar instead of dividing by zero.
        float fill = maxXP == 0 ? 0 : Math.Clamp((float)xp / maxXP, 0, 1);
        if (xpBar is not null)
            xpBar.FillAmount = fill;
        if (slider is not null)
            slider.FillAmount = fill;
    }

    /// <summary>Everything: name, level, XP, rank icon, name, colour, level, provisional ticks and the rank bar.</summary>
    public void Populate(
        LevelIconStats.LevelIcon? row,
        int level,
        string name,
        int xp,
        int maxXP,
        int matchesPlayed,
        int elo,
        string mode,
        PlayerProfileStats modeStat
    )
    {
        Populate(level, name, xp, maxXP);
        if (modeName is not null)
            modeName.Text = mode.Length == 0 ? ModeName() : mode;
        // Shows the current game mode even when the caller passed its own mode text for modeName.
        if (GameEndModeName is not null)
            GameEndModeName.Text = ModeName();
        // Without a row the rank parts keep what they showed before; name, level, XP and mode are
        // already updated.
        if (row is null)
            return;
        // Invariant casing keeps the term key the same on every system language; a Turkish
        // culture, for example, would turn i into a dotted capital.
        string upper = row.rankName.ToUpper(CultureInfo.InvariantCulture);
        if (rankName is not null)
            rankName.Text = GUIUtils.GetTermTranslation(LevelIconStats.GradeTerm(row.rankName));
        currentRankName = upper;
        if (rankParent is not null)
        {
            // The old icon goes even if the new one has no template, so a wrong rank is not left
            // showing.
            Helpers.RemoveAllChildren(rankParent);
            if (row.icon.Length > 0 && Templates.Exists(row.icon))
                Templates.Create(row.icon, rankParent);
        }
        if (rankNumber is not null)
            rankNumber.Text = row.romanLevel;
        foreach (var extra in additionalRankNumbers)
            extra.Text = row.romanLevel;
        // In INFINITI mode both the label and currentElo stay as they were.
        if (CoreLinks.CurrentGameMode() != GameMode.INFINITI && currentEloName is not null)
        {
            currentEloName.Text =
                GUIUtils.GetTermTranslation("PROFILE_GRADE_" + upper) + " " + row.romanLevel;
            currentElo = row.romanLevel;
        }
        // Takes the rank's colour but keeps each graphic's own opacity.
        foreach (var graphic in elementsToColour)
            graphic.Colour = row.textColour.WithAlpha(graphic.Colour.A);
        int provisional = DefaultVariables.Instance.GetInt(
            StaticStrings.VariablesKeys.noOfProvisionalGames
        );
        if (provisionalGamesPlayed is not null)
            provisionalGamesPlayed.Text = Number(matchesPlayed);
        if (totalProvisionalGames is not null)
            totalProvisionalGames.Text = Number(provisional);
        if (provisionalGameTickboxTemplate.Length > 0 && provisionalGameTickboxParent is not null)
            for (int i = 0; i < provisional; i++)
            {
                var tick = Templates.Create(
                    provisionalGameTickboxTemplate,
                    provisionalGameTickboxParent
                );
                // The first matchesPlayed boxes are ticked: with 5 provisional games and 3 played,
                // boxes 0 to 2 are on and 3 and 4 off. More matches than boxes ticks them all.
                tick?.GetComponent<SceneObjectReference>()?.reference?.SetActive(i < matchesPlayed);
            }
        // The stats table works out the fill from the row, elo and matches played;
        // rankFillMaxAmount is passed along for bars that differ in scale.
        if (rankBar is not null)
            rankBar.FillAmount = LevelIconStats.Instance.RankBarFill(
                row,
                elo,
                matchesPlayed,
                modeStat,
                rankFillMaxAmount
            );
    }

    /// <summary>A new display name: an empty one shows the board's default name.</summary>
    public void UpdateName(string? name)
    {
        // Null means there is no new name and leaves the label alone, unlike an empty string.
        if (name is null || nameText is null)
            return;
        nameText.Text = name.Length == 0 ? GUIUtils.GetTermTranslation("BOARD_PLAYERNAME") : name;
    }
}
