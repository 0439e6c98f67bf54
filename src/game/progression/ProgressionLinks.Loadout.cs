namespace Vantor.Game.Progression;

public static partial class ProgressionLinks
{
    /// <summary>Whether the skill-effect table holds an item id (<c>SkillEffects</c>).</summary>
    public static Func<string, bool> HasSkillEffect = SkillEffects.Has;

    /// <summary>
    /// Dresses the menu's fighter previews in a look (<c>ArtContainer.SwapMaterial</c> and <c>EquipItems</c> on each
    /// of <c>MenuManager.playerArt</c>), the podium preview showing "Basic".
    /// </summary>
    public static Action<Equipment> PreviewLook = MenuFighterPreview.Dress;

    /// <summary>Whether a running activity task is open (<c>ActivityTaskManager.OnprogressingActivityTaskData</c>).</summary>
    public static Func<bool> ActivityTaskRunning = static () => false;

    /// <summary><c>AchievementManager.OnEquipmentItemPurchased</c>.</summary>
    public static Action EquipmentItemPurchased = static () => { };
}
