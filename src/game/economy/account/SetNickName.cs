using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Services;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>The nickname screen opened once after the tutorial: the entered (or suggested) name, filtered and cut, becomes the player's.</summary>
public sealed class SetNickName : Component
{
    public const string NamePreference = "name";

    public Label? PlayerNameTxt;
    public Label? showName;
    public TextField? inputField;
    public static string[] limitArray = [];

    /// <summary>Gives the local fighter its new name, where one exists, so a rename shows at once.</summary>
    public static void SetLocalFighterName(string name)
    {
        if (PlayerController.localInstance is { } local)
            local.playerNameString = name;
    }

    public void NameSubmitted()
    {
        string name = (inputField?.Text ?? "").Trim();
        if (name.Length == 0)
            name = (showName?.Text ?? "").Trim();
        else
            QuenloSdkManager.SwrveAnalyticsData("FirstRename.SuccessRenaming", null);
        if (Rename(name))
            PanelManager.Instance?.DisableScreen(PanelID.SetNickName);
    }

    /// <summary>Stores a filtered name everywhere it is shown; an empty one changes nothing.</summary>
    public bool Rename(string name)
    {
        if (name.Length == 0)
            return false;
        if (limitArray.Length == 0)
            limitArray = NicknameFilter.ReadWords();
        Log.Info("name " + name);
        name = NicknameFilter.Apply(name, limitArray);
        Log.Info("filtered name " + name);
        Preferences.SetString(NamePreference, name);
        OwnPlayerLevelIcon.RaiseNameChanged(Preferences.GetString(NamePreference));
        if (PlayerNameTxt is not null)
            PlayerNameTxt.Text = name;
        SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName = name;
        if (inputField is not null)
            inputField.Text = name;
        SetLocalFighterName(name);
        return true;
    }
}
