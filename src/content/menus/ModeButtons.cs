using Vantor.Game.Menus;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>The main page's mode buttons above the mode pill: a duel of pairs and the last-one-standing ring.</summary>
static class ModeButtons
{
    const float Height = 84;

    /// <summary>
    /// The row stands flush over the mode pill, as wide as it, one gap above its top, clear of the side column and
    /// low enough to keep off the fighter; canvas units from the page's bottom-left.
    /// </summary>
    const float Gap = 16;
    const float Left = MainMenuScreens.ModeBlockLeft;
    const float Bottom = MainMenuScreens.ModePillBottom + MainMenuScreens.ModePillHeight + Gap;
    const float Width = (MainMenuScreens.ModeBlockWidth - Gap) / 2;

    public static GameModeButton Build(Widget page)
    {
        var modes = page.Owner.AddComponent<GameModeButton>();
        Kit.SlabButton(
                "Mode_TEAM_2V2",
                Kit.SecondaryStyle,
                "MENU_MODE_BUTTON_2V2",
                modes.Play2v2,
                "handshake",
                Width,
                Height
            )
            .Under(page)
            .At(Anchors.BottomLeft, Left, Bottom);
        Kit.SlabButton(
                "Mode_BATTLE_ROYALE",
                Kit.SecondaryStyle,
                "MENU_MODE_BUTTON_BR",
                modes.PlayBattleRoyale,
                "crown",
                Width,
                Height
            )
            .Under(page)
            .At(Anchors.BottomLeft, Left + Width + Gap, Bottom);
        return modes;
    }
}
