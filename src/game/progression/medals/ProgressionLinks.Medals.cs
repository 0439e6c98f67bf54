namespace Vantor.Game.Progression;

public static partial class ProgressionLinks
{
    /// <summary>Every fighter of the match (<c>Controller.instances</c>), as the medal rules read them.</summary>
    public static Func<IReadOnlyList<MedalFighter>> MedalFighters = static () => [];

    /// <summary>The local player's controller, or none.</summary>
    public static Func<MedalFighter?> LocalMedalFighter = static () => null;

    /// <summary>The local player's body health and maximum health, or none while it has no body.</summary>
    public static Func<(float health, float maxHealth)?> LocalHealth = static () => null;

    /// <summary>The controller of the fighter holding the flag (<c>Flag.playerHoldingFlag</c>), or none.</summary>
    public static Func<object?> FlagHolder = static () => null;

    /// <summary><c>GameModeManager.teamsEnabled</c>.</summary>
    public static Func<bool> TeamsEnabled = static () => false;
}
