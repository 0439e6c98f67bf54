namespace Vantor.Game.Core;

/// <summary>The screen numbers the core services name (the menu framework's PanelID values).</summary>
public static class PanelIds
{
    public const int MainMenu = 2;
    public const int Settings = 7;
    public const int SearchingForGame = 15;
    public const int AccountLogin = 17;
    public const int SpinningAnimator = 23;
}
