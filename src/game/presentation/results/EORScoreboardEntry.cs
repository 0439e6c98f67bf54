/*
 * Fills one line of the results list from an EORPlayerData and passes a press on it to the open
 * GameEndedPopup. Populate keeps the row it was given, and OnSelect hands over the entry itself,
 * so the popup reads the fighter's abilities, counts and look from that kept row. Widgets are
 * optional: a missing one is skipped and the rest are still filled.
 */
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>One row of the results list; pressing it opens that fighter's look.</summary>
public sealed class EORScoreboardEntry : Component
{
    public Label? placement;
    public Label? name;
    public Label? score;
    public SceneObject? ownPlayerHierarchy;
    public SceneObject? playerbestHierarchy;
    public LayoutElement? layoutElement;
    public float leaderPreferredHeight = 96;
    public float otherPreferredHeight = 72;
    public Image? selectedImage;
    public Colour leaderColour = Colour.Hex("#6F5CE0");
    public Colour otherColour = Colour.Hex("#3A2F6B");
    public Colour myTextColour = Colour.Hex("#FFC83D");
    public Colour notMeTextColour = Colour.White;
    public Colour mybestPlayerTextColour = Colour.Hex("#FFC83D");
    public Colour notMebestPlayerTextColour = Colour.White;
    public Label? TextbestPlayerText;
    public Image? ImgbestPlayerText;
    public EORPlayerData? player;

    public void Populate(EORPlayerData row)
    {
        // Kept for OnSelect; until the first Populate a press does nothing.
        player = row;
        // Placing counts from zero in the row, so 0 is shown as 1.
        if (placement is not null)
            placement.Text = TimerText.Number(row.placing + 1);
        if (name is not null)
            // Before a name is chosen the own row shows the name the match used.
            name.Text =
                row.isMine && SaveGameAccountInfo.Instance.DisplayName is { Length: > 0 } own
                    ? own
                    : row.name;
        // Battle royale shows no score, but the label is emptied rather than skipped, so no
        // earlier text stays on it.
        if (score is not null)
            score.Text = Modes.InBattleRoyale ? "" : row.score.ToString();
        ownPlayerHierarchy?.SetActive(row.isMine);
        var text = row.isMine ? myTextColour : notMeTextColour;
        var best = row.isMine ? mybestPlayerTextColour : notMebestPlayerTextColour;
        if (name is not null)
            name.Colour = text;
        if (score is not null)
            score.Colour = text;
        if (TextbestPlayerText is not null)
            TextbestPlayerText.Colour = best;
        if (ImgbestPlayerText is not null)
            ImgbestPlayerText.Colour = best;
        // Placing 0 leads: with the default sizes its line is 96 high and the others 72, and its
        // background takes the leader colour whether or not it is the own row.
        bool leader = row.placing == 0;
        if (layoutElement is not null)
            layoutElement.PreferredHeight = leader ? leaderPreferredHeight : otherPreferredHeight;
        if (selectedImage is not null)
            selectedImage.Colour = leader ? leaderColour : otherColour;
        playerbestHierarchy?.SetActive(row.isBestPlayer);
    }

    public void OnSelect()
    {
        // The own row is passed on too; SelectEnemy is where it gets turned away.
        if (player is not null)
            GameEndedPopup.instance?.SelectEnemy(this);
    }
}
