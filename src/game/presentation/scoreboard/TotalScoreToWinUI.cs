using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The score a team needs to win; hidden when the mode has none.</summary>
public sealed class TotalScoreToWinUI : Component
{
    public Label? text;

    protected override void OnStart()
    {
        int toWin = Modes.ScoreToWin;
        if (toWin <= 0)
        {
            Owner.SetActive(false);
            return;
        }
        text ??= GetComponentInChildren<Label>();
        if (text is not null)
            text.Text = toWin.ToString();
    }
}
