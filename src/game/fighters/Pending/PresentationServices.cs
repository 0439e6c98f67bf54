using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Platform;

// Stand-ins for the match presentation until it is merged; names follow the agreed contract.
namespace Vantor.Game.Fighters.PresentationLinks;

public sealed class StatsBar : Component
{
    public enum StatusEffectTypes
    {
        Immune = 0,
        Counter = 1,
        Stun = 2,
    }

    public readonly HashSet<StatusEffectTypes> active = [];
    public float shownHealth;
    public float targetHealth;
    public bool lerpingUp;

    public float currentHealth => shownHealth;
    public float currentTargetHealth => targetHealth;
    public bool IsLerpingUp => lerpingUp;

    public void Init(Controller c, bool? friendly, int maxLevel) { }

    public void ResetBar(float health, int level, int xp, int maxXp) =>
        shownHealth = targetHealth = health;

    public void SetLevel(int level, bool animate) { }

    public void SetXPFraction(int amount, int max) { }

    public void CancelXPLerp() { }

    public void LerpXPTo(int from, int to, int max) { }

    public void SetName(string name) { }

    public void FollowWorld(Vector3 world) { }

    public void SetInGrass(bool on) { }

    public void SetStatPipsCollected(int count, bool effect) { }

    public void OnStatusEffectStart(StatusEffectTypes t, float duration) => active.Add(t);

    public void OnStatusEffectEnd(StatusEffectTypes t) => active.Remove(t);

    public void SnapHealth(float fraction, float max) =>
        shownHealth = targetHealth = fraction * max;

    public void StartHealthGain(float from, float to, float max, float speed)
    {
        shownHealth = to;
        targetHealth = to;
    }

    public void StartHealthLoss(float from, float to, float max) => shownHealth = targetHealth = to;
}

public static class EventTextManager
{
    public static readonly List<(EventTextType type, int value)> spawned = [];

    public static void SpawnText(
        EventTextType type,
        int value,
        Transform follow,
        bool updateExisting
    ) => spawned.Add((type, value));

    public static void SpawnDirectionMoveText(
        EventTextType type,
        int value,
        Vector3 start,
        Vector3 direction
    ) => spawned.Add((type, value));
}

public static class CameraShake
{
    public static readonly List<string> started = [];

    public static void StartCameraShake(string name, bool noVibrate = false) => started.Add(name);

    public static void Reset() { }
}

public static class CameraLerp
{
    public static void OnPlayerDeathBattleRoyale(Controller victim, Controller? killer) { }

    public static void ResetOverrideLerpTarget() { }

    public static void SnapToPosition() { }
}

public enum TutorialStepKind
{
    None,
    Gameplay,
    BlockBot,
    PlayerUseFireBall,
    BotWithFireball,
    FinishTutorial,
    HiddenBotWithDash,
    StunBot,
}

public static class TutorialManager
{
    public static TutorialStepKind step;
    public static bool touchTutorialFire;
    public static Func<bool> BotIsChargeDamageableOnly = () => false;

    public static void OnNPCCollected() { }

    public static void OnBlock() { }

    public static void OnStunnedBot() { }

    public static void OnKilledBot() { }
}

public static class HUDScoreboard
{
    public static void OnScoreAdded(Controller c, int amount) { }

    public static void OnPlayerJoined(Controller c) { }

    public static void OnPlayerLeft(Controller c) { }

    public static void RefreshEntryColor(Controller c) { }

    public static Controller? leaderController;
}

public static class TeamFeed
{
    public static void ShowPlayerKillStreak(Controller c) { }

    public static void ShowOwnTeamHasDroppedFlag() { }

    public static void ShowOtherTeamHasDroppedFlag() { }
}

public static class AudioSnapshots
{
    public static void Normal() { }

    public static void Stunned(float blend) { }
}
