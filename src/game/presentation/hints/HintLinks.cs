namespace Vantor.Game.Presentation.Hints;

/// <summary>Where the first-time hints find the screen framework; the menus fill it at start-up.</summary>
public static class HintLinks
{
    public static IHintScreens? Screens { get; set; }

    /// <summary>The scene's dialogue popup, which the animation relay reports back to.</summary>
    public static DialoguePopup? Dialogue { get; set; }
}
