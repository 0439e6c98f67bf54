/*
 * Builds the account window and the settings row that leads to it. Build wires everything to one
 * AccountLoginPopup: the buttons and fields call its methods, and it is given the labels and
 * groups it has to fill, show or hide. AddSettingsRow works on a menu that already exists and must
 * run after its settings window is built. The two halves share only PanelID.AccountLogin, which
 * the window carries and the row's button opens.
 */
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>
/// The account screen: the name with its field and confirm, the language, and the account's choices (add details,
/// log out) with the details form behind them; and the settings row that opens it.
/// </summary>
public static class AccountContent
{
    public const string TemplateName = "AccountLogin";
    const int NameFieldLength = 20;
    const float RowWidth = 820;

    public static SceneObject Build()
    {
        var window = Kit.Window<AccountLoginPopup>(
            TemplateName,
            "ACCOUNT_TITLE",
            out _,
            s =>
            {
                // One label serves both of the popup's name references, so a write through either
                // shows in the same place.
                var current = Kit.Label(null, 40, colour: Palette.Gold, name: "CurrentName");
                current.Wrap = false;
                current.Preferred(height: 56);
                s.showName = current;
                s.PlayerNameTxt = current;
                var field = Kit.TextInput("NICKNAME_FIELD", NameFieldLength, 520, 88);
                s.inputField = field;
                // Submitting the field does the same as the button. The submitted text is dropped
                // because setName takes no argument; the popup has the field itself through
                // inputField.
                field.OnSubmit.AddListener(_ => s.setName());
                var rename = Kit.ConfirmButton("ACCOUNT_RENAME", s.setName, "check", 260, 88);
                var nameRow = Kit.Row(Kit.Unit * 2, field, rename);
                // Field and button take 520 + 260 = 780 of the 820, which leaves 40 for the gap.
                nameRow.Preferred(RowWidth, 96);

                var language = LanguageRow();
                s.languageOption = language.Owner;

                var details = Kit.SecondaryButton(
                    "ACCOUNT_ADD_DETAILS",
                    s.CreateRecoverable,
                    "user",
                    RowWidth,
                    96
                );
                s.addDetailsToAccountButton = details.Owner;
                // Details can be added only to an anonymous account.
                details.Owner.AddComponent<ButtonAccount>();
                var logout = Kit.DangerButton("ACCOUNT_LOGOUT", s.Logout, "home", RowWidth, 96);
                var choose = Kit.Column(Kit.Unit * 2, details, logout);
                // The popup gets the owners of three groups to switch between: the choices, the
                // details form and the login form. Only the choices start active; the column below
                // holds all three.
                s.chooseAccountTypeGroup = choose.Owner;

                var register = RegisterForm(s);
                s.registerAccountGroup = register.Owner;
                register.Owner.SetActive(false);
                var login = LoginForm(s);
                s.loginToExistingAccountGroup = login.Owner;
                login.Owner.SetActive(false);

                return Kit.Column(
                    Kit.Unit * 3,
                    Kit.Text("ACCOUNT_NAME_HINT"),
                    current,
                    nameRow,
                    language,
                    choose,
                    register,
                    login
                );
            },
            width: 1000
        );
        window.AddComponent(new PanelFade { popFromScale = 0.9f });
        // The id under which the window is opened; it must stay the same as the one given to Opens
        // in AddSettingsRow.
        window.AddComponent(new Panel { id = PanelID.AccountLogin });
        return window;
    }

    static Widget LanguageRow()
    {
        // Made before the buttons because both need this one component to act on, and moved under
        // the row at the end so that it lives and goes with it.
        var language = new SceneObject("Language").AddComponent<ToggleSelectLanguage>();
        var row = Ui.Create("LanguageRow").Preferred(RowWidth, 96);
        Kit.Solid("Plate", Palette.Ink.WithAlpha(0.4f), 24, row).Stretched();
        // As on the settings screen: a flag before the word, and a tick on the language in use.
        Kit.Icon("flag", 48).Under(row).At(Anchors.Left, 24, 0);
        // The left margin clears the flag, which ends at 24 + 48 = 72, and the right one clears
        // the buttons, which take 412 + 20 = 432. A wider button row needs a larger right margin.
        Kit.Label("SETTINGS_LANGUAGE", Kit.BodyTextSize, align: Align.Left)
            .Under(row)
            .Stretched(88, 0, 440, 0);
        var buttons = Kit.Row(
            12,
            Menus.SettingsScreen.LanguageButton("SETTINGS_LANG_EN", Localisation.English, language),
            Menus.SettingsScreen.LanguageButton("SETTINGS_LANG_ZH", Localisation.Chinese, language)
        );
        buttons.Sized(412, 80).Under(row).At(Anchors.Right, -20, 0);
        language.Transform.SetParent(row.Transform, keepWorld: false);
        return row;
    }

    /// <summary>
    /// Each keystroke is passed on to the popup, so AddDetailsToAccount takes no arguments and the
    /// form keeps no state of its own. The error label starts without text and is handed over for
    /// the popup to fill.
    /// </summary>
    static Widget RegisterForm(AccountLoginPopup s)
    {
        var user = Kit.TextInput("ACCOUNT_USERNAME", 24, RowWidth, 80);
        user.OnValueChanged.AddListener(s.SetUsername);
        var pass = Kit.TextInput("ACCOUNT_PASSWORD", 32, RowWidth, 80);
        pass.OnValueChanged.AddListener(s.SetPassword);
        var mail = Kit.TextInput("ACCOUNT_EMAIL", 64, RowWidth, 80);
        mail.OnValueChanged.AddListener(s.SetEmail);
        var error = Kit.Text(null, 26);
        error.Colour = Palette.Danger;
        s.accountCreationErrorText = error;
        var buttons = Kit.Row(
            Kit.Unit * 2,
            Kit.SecondaryButton("ACCOUNT_BACK", s.ReturnToChooseAccountType, null, 300, 88)
                .Quiet()
                .Leaving(),
            Kit.ConfirmButton("ACCOUNT_SAVE", s.AddDetailsToAccount, "check", 300, 88)
        );
        return Kit.Column(Kit.Unit * 2, user, pass, mail, error, buttons);
    }

    /// <summary>
    /// Shares SetUsername and SetPassword with the details form but has an error label of its own,
    /// so a message lands in the form it belongs to.
    /// </summary>
    static Widget LoginForm(AccountLoginPopup s)
    {
        var user = Kit.TextInput("ACCOUNT_USERNAME", 24, RowWidth, 80);
        user.OnValueChanged.AddListener(s.SetUsername);
        var pass = Kit.TextInput("ACCOUNT_PASSWORD", 32, RowWidth, 80);
        pass.OnValueChanged.AddListener(s.SetPassword);
        var error = Kit.Text(null, 26);
        error.Colour = Palette.Danger;
        s.accountLoginErrorText = error;
        var back = Kit.SecondaryButton("ACCOUNT_BACK", s.ReturnToChooseAccountType, null, 300, 88)
            .Quiet()
            .Leaving();
        return Kit.Column(Kit.Unit * 2, user, pass, error, back);
    }

    /// <summary>A row at the foot of the settings window that opens the account screen.</summary>
    public static void AddSettingsRow(SceneObject menuRoot)
    {
        // The release notes button serves as the landmark for finding the settings column. The
        // search includes inactive objects, since the settings window may be closed at this point.
        // If either is missing, no row is added and nothing is reported.
        if (
            menuRoot.FindDeep("Settings")?.GetComponentInChildren<ReleaseNotesButton>(true)
            is not { } notes
        )
            return;
        // Two levels up: from the button to its row, and from the row to the column. Wrapping the
        // button in another container would put the new row in the wrong place.
        var column = notes.Owner.Transform.Parent?.Parent;
        if (column is null)
            return;
        var row = Ui.Create("Row_ACCOUNT").Preferred(780, 96);
        Kit.Solid("Plate", Palette.Ink.WithAlpha(0.4f), 24, row).Stretched();
        // The right margin of 260 keeps the text off the button, which takes 200 + 24 = 224.
        Kit.Label("SETTINGS_ACCOUNT", Kit.BodyTextSize, align: Align.Left)
            .Under(row)
            .Stretched(32, 0, 260, 0);
        var open = Kit.SecondaryButton("SETTINGS_OPEN", null, "user", 200, 84)
            .Named("AccountButton")
            .Under(row)
            .At(Anchors.Right, -24, 0);
        open.Opens(PanelID.AccountLogin);
        // Attached once its contents are complete; keepWorld is false so the row takes its place
        // from the column and not from where it was created.
        row.Owner.Transform.SetParent(column, keepWorld: false);
    }
}
