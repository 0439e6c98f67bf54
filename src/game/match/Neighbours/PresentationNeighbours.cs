using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Match.Neighbours;

public sealed class HUDManager : Component
{
    public static HUDManager? instance;
    public TeamFeed? teamFeed;
    public Transform? renderBehindSpawnContainer;

    public static void SetHudObjectShown(bool shown) { }

    public static void SkillTryPlayQuitToMenu() => PhotonGameController.instance?.QuitToMenu();

    public void SetButtonsEnabled(bool enabled) { }

    public void SetGameplayElementsEnabled(bool enabled, bool all) { }

    public void ShowGamePreEndedScreen() { }

    public void ResetAbilityButtonState() { }
}

public sealed class TeamFeed : Component
{
    public readonly List<int> timeWarnings = [];

    public void ShowTimeRemaining(int seconds) => timeWarnings.Add(seconds);

    public void ShowOwnTeamHasFlag() { }

    public void ShowOtherTeamHasFlag() { }

    public void ShowFlagSpawned() { }

    public void ShowFlagAboutToSpawn(int seconds) { }
}

public sealed class GameTimer : Component
{
    public enum DisplayType
    {
        Normal = 0,
        Countdown = 1,
        EORCountdown = 2,
    }

    public static GameTimer? instance;

    public void SetDisplayType(DisplayType type) { }

    public void OnCountdownEnded() { }

    public void Disable() { }
}

public static class MusicManager
{
    public static void MusicGameplay() { }
}

public static class CameraShake
{
    public static void StartCameraShakeAtPosition(string name, Vector3 at) { }
}

public sealed class HealthBar : Component
{
    public void Init(Controller? owner, bool allied, float max) { }

    public void ResetHealth(float health, int level, int xp, int xpMax) { }

    public void StartHealthLoss(float from, float to, float max) { }

    public void FollowWorldPosition(Vector3 world) { }
}

public sealed class PregameDisplayUI : Component
{
    public static PregameDisplayUI? instance;

    public void SetShown(bool shown) { }
}

public sealed class RefreshMagicBombCountdown : Component
{
    public static RefreshMagicBombCountdown? instance;

    public void RefreshMagicBomb() { }
}

public sealed class HUDScoreboard : Component
{
    public static HUDScoreboard? instance;
    public int ownTeamsScore;
    public int otherTeamsScore;
}

public static class TutorialManager
{
    public static bool IsInGameplayStep;
}

public sealed class StatsBar : Component
{
    public void SetTeam(bool allied) { }
}

public static class CameraLerp
{
    public static Player? overrideLerpTarget;
}

public sealed class PFXGravityBasedOnScale : Component
{
    public void Init() { }
}

public static class Menu
{
    public static bool playedGameBefore;

    public static void SetMenuObjectShown(bool shown) { }

    public static void StopNetworkDiscovery() { }
}

public static class UIMainNav
{
    public const int MainMenu = 2;

    public static void SetButtonHighlighted(int button) { }
}
