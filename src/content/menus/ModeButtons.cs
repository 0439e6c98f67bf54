using Vantor.Game.Menus;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>The main page's mode buttons above the mode pill: a duel of pairs and the last-one-standing ring.</summary>
static class ModeButtons
{
    const float Width = 272;
    const float Height = 96;

    /// <summary>Left edge and height of the row on the page, in canvas units from its bottom-left corner.</summary>
    const float Left = 30;
    const float Bottom = 322;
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
            .At(Anchors.BottomLeft, Left + Width / 2, Bottom + Height / 2);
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
            .At(Anchors.BottomLeft, Left + Width * 1.5f + Gap, Bottom + Height / 2);
        return modes;
    }
}
