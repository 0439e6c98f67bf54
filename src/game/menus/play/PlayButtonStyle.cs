using Vantor.Game.Core;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Menus;

/// <summary>One mode's look of the play button.</summary>
public sealed record PlayButtonStyle(
    string m_modeDesKey,
    GameMode m_modeTyoe,
    string? m_modeBackground,
    Colour m_modeTitleColor,
    Colour m_modeTitleOutlineColor,
    Colour m_modeDesColor
);
