namespace Vantor.Game.Presentation.Tutorial;

/// <summary>Where the tutorial finds the fighters and the HUD.</summary>
/// <remarks>
/// The fighters' and the HUD's own code fill these at start-up; while one is missing the steps that need it wait or
/// skip that part of their set-up.
/// </remarks>
public static class TutorialLinks
{
    public static ITutorialFighters? Fighters { get; set; }

    public static ITutorialHud? Hud { get; set; }
}
