/*
 * Creates a rank icon under this object when enabled and destroys it when disabled. LoadLevelIcon
 * looks up the player's elo for modeStat, picks the matching row and template, and fills the new
 * icon from the profile and account saves. While loaded, the component listens to the static name
 * event, and UpdateName passes a new name to the existing icon without rebuilding it.
 * ReLoadLevelIcon unloads before loading, so the old icon is gone before its successor appears.
 */
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Progression;

/// <summary>Places the local player's rank widget in a menu while enabled and keeps its name current.</summary>
public sealed class OwnPlayerLevelIcon : Component
{
    public LevelIconTypes iconType = LevelIconTypes.MAIN_MENU;
    public PlayerProfileStats modeStat = PlayerProfileStats.None;
    public string modeName = "";
    public bool useName = true;
    public bool useLevel = true;
    public SceneObject? newIcon;

    /// <summary>Raised by the renaming screens with the new display name.</summary>
    public static event Action<string>? UpdateNameDelegate;

    public static void RaiseNameChanged(string name) => UpdateNameDelegate?.Invoke(name);

    protected override void OnEnable() => LoadLevelIcon();

    protected override void OnDisable() => UnLoadLevelIcon();

    public void LoadLevelIcon()
    {
        // Removing a handler that is not subscribed does nothing, so this keeps a repeated load
        // from subscribing twice.
        UpdateNameDelegate -= UpdateName;
        UpdateNameDelegate += UpdateName;
        int elo = PlayerProfile.GetEloWithModeStat(modeStat);
        var row = LevelIconStats.Instance.GetLevelIconStatsForElo(
            elo,
            LevelIconStats.AlwaysRanked,
            modeStat
        );
        // The icon type serves as an index, so the array must be longer than its value: index 2
        // needs at least three entries. Otherwise the template stays empty and the method ends
        // below without an icon.
        string template =
            Global.settings.rankIcons.Length > (int)iconType
                ? Global.GetRankIcon(iconType, LevelIconStats.AlwaysRanked)
                : "";
        if (template.Length == 0 || !Templates.Exists(template))
            return;
        newIcon = Templates.Create(template, Transform);
        newIcon
            ?.GetComponentInChildren<LevelIcon>(true)
            ?.Populate(
                row,
                useLevel ? PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0) : 0,
                useName ? SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName ?? "" : "",
                PlayerProfile.GetStatInt(PlayerProfileStats.SubLevelProgress, 0),
                PlayerProfile.levelMax,
                LevelIconStats.AlwaysRanked,
                elo,
                modeName.Length == 0 ? "" : GUIUtils.GetTermTranslation(modeName),
                modeStat
            );
        // The whole created tree takes this object's layer in place of the one its template
        // carries.
        if (newIcon is not null)
            Helpers.SetLayerRecursively(newIcon, Owner.Layer, includeSelf: true);
    }

    public void UnLoadLevelIcon()
    {
        // The event is static and would otherwise keep this component referenced and called after
        // it is disabled.
        UpdateNameDelegate -= UpdateName;
        newIcon?.Destroy();
        newIcon = null;
    }

    public void ReLoadLevelIcon()
    {
        UnLoadLevelIcon();
        LoadLevelIcon();
    }

    public void UpdateName(string name) =>
        newIcon?.GetComponentInChildren<LevelIcon>(true)?.UpdateName(name);
}
