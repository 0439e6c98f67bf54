using Vantor.Game.Menus;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>The main page's mode buttons above the mode pill: a duel of pairs and the last-one-standing ring.</summary>
static class ModeButtons
{
    const float Width = 272;
    const float Height = 96;

    /// <summary>
    /// The row's bottom-left corner on the page, in canvas units from the page's bottom-left: flush with the mode pill's
    /// left edge, one gap above its top, clear of the side column.
    /// </summary>
    const float Left = 310;
    const float Bottom = 368;
    const float Gap = 16;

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
                Kit.DangerStyle,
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
