namespace Vantor.Game.Menus;

/// <summary>The layouts of the popup window; each has one container in the window.</summary>
public enum PopupIDs
{
    Default = 0,
    SingleOption = 1,
    WithImage = 2,
    SingleOptionWithBuyPFX = 3,
    DialoguePopup = 4,
    LongSingleOption = 5,
    WithModel = 6,
    SingleOptionGreenButton = 7,
}
