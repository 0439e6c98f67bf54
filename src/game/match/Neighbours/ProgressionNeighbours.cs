/*
 * Holds progression state that other match code can reach: static flags, counts and names for
 * special powers, a trial flag, and entry points for achievements and skill animations whose
 * bodies are empty. The fields are process-wide and nothing here resets them, so values last until
 * other code writes them.
 */
namespace Vantor.Game.Match.Neighbours;

public static class AchievementManager
{
    public static void OnGameStarted() { }
}

public static class RewardTaskSaveGameData
{
    public static bool IsStartSpecialPower;
    public static bool DevilsPower;
    public static bool AngelsPower;
    public static int RewardTaskDevilsPowerCount;
    public static int RewardTaskAngelsPowerCount;
    public static string SpecialPowerPack = "";
    public static string SpecialPowerColour = "";
    public static string SpecialPowerWeapon = "";
    public static string SpecialPowerHat = "";
    public static string SpecialPowerFace = "";
    public static string SpecialPowerTail = "";
    public static byte SelectAbility1;
    public static byte SelectAbility2;
}

public sealed class TaskSkillAnimation
{
    public enum SkillType
    {
        Illidari = 0,
        Angel = 1,
    }

    /// <summary>
    /// Stays null until other code assigns it, so callers must allow for null.
    /// </summary>
    public static TaskSkillAnimation? Instance;

    public void PlayAnimation(SkillType type) { }
}

public static class TrialInDay
{
    public static bool IsFormTrialInDay;
}
