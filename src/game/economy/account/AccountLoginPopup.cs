/*
 * Drives the account screen: renaming the player, switching between the account groups and passing
 * login requests on to PlayfabManager. OnEnable fills the labels from the saved account record,
 * and setName filters a new name and writes it to the preference, the record, the labels and the
 * local fighter. The group methods show one group, hide another and record the choice in
 * displayedScreen, which the way back depends on. Username, password and email are collected by
 * setters until AddDetailsToAccount sends them.
 */
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Services;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>
/// The account screen: the nickname (filtered and cut like on the nickname screen), the language, and the on-device
/// account's choices: add account details, log out.
/// </summary>
public sealed class AccountLoginPopup : Component
{
    public enum DisplayedScreen
    {
        CHOOSE_TYPE = 0,
        REGISTER_ACCOUNT = 1,
        LOGIN_TO_EXISTING = 2,
    }

    static AccountLoginPopup? current;

    public string username = "";
    public string password = "";
    public string email = "";
    public DisplayedScreen displayedScreen;
    public SceneObject? chooseAccountTypeGroup;
    public SceneObject? registerAccountGroup;
    public SceneObject? loginToExistingAccountGroup;
    public Label? accountCreationErrorText;
    public Label? accountLoginErrorText;
    public SceneObject? addDetailsToAccountButton;
    public Label? PlayerNameTxt;
    public Label? showName;
    public TextField? inputField;
    /// <summary>
    /// Forbidden words shared by all instances of this popup and filled by the first rename.
    /// SetNickName keeps its own separate array.
    /// </summary>
    public static string[] limitArray = [];
    public SceneObject? languageOption;

    public static AccountLoginPopup? instance => current.OrNone();

    protected override void OnWake() => current = this;

    protected override void OnDestroy()
    {
        // Only the popup that is still current clears the reference, so destroying an older one
        // does not drop a newer one that woke after it.
        if (current == this)
            current = null;
    }

    protected override void OnEnable()
    {
        var loader = PlayfabManager.instance;
        // The button shows only for an anonymous login whose playFabName is still empty; without a
        // manager it is hidden.
        addDetailsToAccountButton?.SetActive(
            loader is not null
                && loader.playFabName.Length == 0
                && loader.loginType == PlayfabManager.PlayfabLoginType.ANONYMOUS
        );
        if (loader is not null)
            loader.LoginPopupShow = true;
        string name = SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName ?? "";
        // With no stored name only this label gets the translated default. The input field is left
        // alone, so the default text cannot be submitted as a name by accident.
        if (showName is not null)
            showName.Text =
                name.Length > 0 ? name : GUIUtils.GetTermTranslation("DEFAULT_PLAYERNAME");
        if (name.Length > 0)
        {
            if (PlayerNameTxt is not null)
                PlayerNameTxt.Text = name;
            inputField?.SetTextWithoutNotify(name);
        }
        languageOption?.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (registerAccountGroup?.ActiveSelf == true)
            registerAccountGroup.SetActive(false);
    }

    /// <summary>The name confirm: an empty entry changes nothing; the screen stays open.</summary>
    public void setName()
    {
        // Trimming comes first, so an entry of spaces counts as empty and is dropped by the check
        // below.
        string name = (inputField?.Text ?? "").Trim();
        if (name.Length == 0)
            return;
        // The word file is read once and then reused. While the result is empty, as when the file
        // is missing, each rename tries again.
        if (limitArray.Length == 0)
            limitArray = NicknameFilter.ReadWords();
        Log.Info("name " + name);
        // From here on only the filtered name is used. With no forbidden word in it, "Maximilian"
        // is cut to "Maximili", its first 8 characters; a name with a forbidden word becomes
        // asterisks.
        name = NicknameFilter.Apply(name, limitArray);
        Log.Info("filtered name " + name);
        // The preference must be written before the next line, which reads it back and passes that
        // value to the name-changed listeners.
        Preferences.SetString(SetNickName.NamePreference, name);
        OwnPlayerLevelIcon.RaiseNameChanged(Preferences.GetString(SetNickName.NamePreference));
        if (PlayerNameTxt is not null)
            PlayerNameTxt.Text = name;
        SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName = name;
        // The field is rewritten so that the player sees the name as stored, which may differ from
        // what was typed.
        inputField?.SetTextWithoutNotify(name);
        SetNickName.SetLocalFighterName(name);
        if (showName is not null)
            showName.Text = name;
    }

    public static string RemoveSpecialCharacter(string text) =>
        NicknameFilter.RemoveSpecialCharacter(text);

    public void LoginAnonymous()
    {
        Log.Info("Login anonymously");
        PlayfabManager.instance?.LoginAnonymous();
        // The screen closes right after the request, without looking at its result, and also when
        // there is no manager.
        PanelManager.Instance?.DisableScreen(PanelID.AccountLogin);
    }

    public void LoginWithFacebook()
    {
        Log.Info("Login with a social account");
        PlayfabManager.instance?.LoginWithFacebook();
    }

    /// <summary>
    /// Swaps the type choice for the registration group. displayedScreen has to change together
    /// with the groups, since ReturnToChooseAccountType uses it to decide which one to hide.
    /// </summary>
    public void CreateRecoverable()
    {
        chooseAccountTypeGroup?.SetActive(false);
        registerAccountGroup?.SetActive(true);
        displayedScreen = DisplayedScreen.REGISTER_ACCOUNT;
    }

    public void ChangePanelToLoginToExistingRecoverableAccount()
    {
        chooseAccountTypeGroup?.SetActive(false);
        loginToExistingAccountGroup?.SetActive(true);
        displayedScreen = DisplayedScreen.LOGIN_TO_EXISTING;
    }

    public void ReturnToChooseAccountType()
    {
        // Only the group named by displayedScreen is hidden; in CHOOSE_TYPE neither is touched and
        // the type choice is simply shown again.
        if (displayedScreen == DisplayedScreen.REGISTER_ACCOUNT)
            registerAccountGroup?.SetActive(false);
        else if (displayedScreen == DisplayedScreen.LOGIN_TO_EXISTING)
            loginToExistingAccountGroup?.SetActive(false);
        chooseAccountTypeGroup?.SetActive(true);
        displayedScreen = DisplayedScreen.CHOOSE_TYPE;
    }

    /// <summary>
    /// Sends whatever the setters stored last, with the username filling the first two arguments.
    /// Fields never set go out as "".
    /// </summary>
    public void AddDetailsToAccount() =>
        PlayfabManager.instance?.AddDetailsToAccount(username, username, password, email);

    public void Logout() => SplashScreen.ReturnToSplashScreen(true);

    public void SetUsername(string text) => username = text;

    public void SetPassword(string text) => password = text;

    public void SetEmail(string text) => email = text;

    public void SetAccountCreationErrorText(string text)
    {
        if (accountCreationErrorText is not null)
            accountCreationErrorText.Text = text;
    }

    public void SetAccountLoginErrorText(string text)
    {
        if (accountLoginErrorText is not null)
            accountLoginErrorText.Text = text;
    }

    /// <summary>There is no server to register with or log in to; the account lives on this device.</summary>
    public void RegisterAccount() { }

    public void LoginToExistingAccount() { }
}
