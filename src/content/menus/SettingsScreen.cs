using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>The settings window: sound, music, haptics, effects and language, each switch saved as it is pressed.</summary>
static class SettingsScreen
{
    /// <summary>Eight rows must fit the window under its ribbon on the 1080-high canvas.</summary>
    const float RowHeight = 88;

    const float RowSpacing = 8;

    const float ButtonHeight = 72;

    public static Panel Build(SceneObject parent)
    {
        var sfx = new SceneObject("SoundSwitch").AddComponent(new MuteAudioButton { isSFX = true });
        var music = new SceneObject("MusicSwitch").AddComponent(
            new MuteAudioButton { isSFX = false }
        );
        var haptics = new SceneObject("HapticsSwitch").AddComponent<ToggleHapticFeedbackButton>();
        var fx = new SceneObject("FxSwitch").AddComponent<FxButton>();
        var language = new SceneObject("Language").AddComponent<ToggleSelectLanguage>();
        var content = Kit.Column(
            RowSpacing,
            AudioRow("SETTINGS_SOUND", "sound_on", sfx, sfx.MuteSFX),
            AudioRow("SETTINGS_MUSIC", "music", music, music.MuteMusic),
            SwitchRow(
                "SETTINGS_HAPTICS",
                "vibrate",
                haptics.OnButtonPressed,
                out haptics.enabledHierarchy,
                out haptics.disabledHierarchy,
                haptics.Owner
            ),
            SwitchRow(
                "SETTINGS_EFFECTS",
                "burst",
                fx.OnButtonPressed,
                out fx.enabledHierarchy,
                out fx.disabledHierarchy,
                fx.Owner
            ),
            LanguageRow(language),
            NotesRow(),
            LinksRow()
        );
        var window = Kit.Window("Settings", "MENU_SETTINGS", content, width: 900);
        var panel = ScreenParts.WindowPanel(window, PanelID.Settings, parent);
        // The tenth press of the music switch opens the debug panel over the settings, when allowed.
        // It registers itself as the debug object and hides until then.
        var debug = Templates.Create(Core.DebugPanel.Name, window.Transform);
        debug.AddComponent(new DisableIfFinal { isDebug = true });
        Core.DebugPanel.Meter(parent);
        return panel;
    }

    /// <summary>Left edge of a row's word, after its icon; canvas units from the row's left.</summary>
    public const float RowTextLeft = 104;

    public const float RowIconSize = 60;

    const float RowWidth = 780;

    /// <summary>The control's gap from the row's right edge.</summary>
    const float ControlInset = 24;

    /// <summary>A row: an icon before its word on the left, its control on the right.</summary>
    static Widget Row(string term, string icon, Component control, SceneObject? behaviour = null)
    {
        var row = Ui.Create("Row_" + term).Preferred(RowWidth, RowHeight);
        Kit.Solid("Plate", Palette.Ink.WithAlpha(0.4f), 24, row).Stretched();
        Kit.Icon(icon, RowIconSize).Under(row).At(Anchors.Left, 28, 0);
        var label = Kit.Label(term, Kit.BodyTextSize, align: Align.Left).Under(row);
        // The word's box ends a gap short of the control, so the two never share a rectangle.
        float controlWidth = control.GetComponent<Widget>()?.Size.X ?? 0;
        label.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(RowTextLeft, 0),
            new Vector2(RowWidth - RowTextLeft - ControlInset - controlWidth - 16, 64)
        );
        label.Wrap = false;
        label.ShrinkToFit = true;
        control.Under(row).At(Anchors.Right, -ControlInset, 0);
        behaviour?.Transform.SetParent(row.Transform, keepWorld: false);
        return row;
    }

    /// <summary>
    /// A sound switch with the look of the on/off ones, green while the bus plays and grey while muted, its
    /// speaker beside the word.
    /// </summary>
    static Widget AudioRow(string term, string icon, MuteAudioButton button, Action press)
    {
        var root = Ui.Create("Switch").Sized(SwitchWidth, ButtonHeight);
        var on = Kit.ConfirmButton("SETTINGS_ON", press, "sound_on", SwitchWidth, ButtonHeight)
            .Under(root)
            .Stretched();
        var off = Kit.SecondaryButton("SETTINGS_OFF", press, "sound_off", SwitchWidth, ButtonHeight)
            .Under(root)
            .Stretched();
        button.onFace = on.Owner;
        button.offFace = off.Owner;
        return Row(term, icon, root, button.Owner);
    }

    const float SwitchWidth = 200;

    /// <summary>An on/off switch: green "on" or grey "off".</summary>
    static Widget SwitchRow(
        string term,
        string icon,
        Action press,
        out SceneObject? on,
        out SceneObject? off,
        SceneObject behaviour
    )
    {
        var root = Ui.Create("Switch").Sized(200, ButtonHeight);
        var onButton = Kit.ConfirmButton("SETTINGS_ON", press, width: 200, height: ButtonHeight)
            .Under(root)
            .Stretched();
        var offButton = Kit.SecondaryButton("SETTINGS_OFF", press, width: 200, height: ButtonHeight)
            .Under(root)
            .Stretched();
        on = onButton.Owner;
        off = offButton.Owner;
        return Row(term, icon, root, behaviour);
    }

    static Widget NotesRow()
    {
        var notes = new SceneObject("ReleaseNotesButton").AddComponent<ReleaseNotesButton>();
        var open = Kit.SecondaryButton(
            "SETTINGS_OPEN",
            notes.ShowReleaseNotes,
            width: 200,
            height: ButtonHeight
        );
        return Row("SETTINGS_RELEASE_NOTES", "star", open, notes.Owner);
    }

    /// <summary>The build's privacy, terms and community pages; a link left empty shows no button, and with none the row is hidden.</summary>
    static Widget LinksRow()
    {
        var links = Game.Core.BuildSettings.Current.links;
        var opener = new SceneObject("Links").AddComponent(
            new URLOpener
            {
                url_privacy = links.GetValueOrDefault("privacy", ""),
                url_eula = links.GetValueOrDefault("terms", ""),
            }
        );
        var buttons = new List<Component>();
        if (opener.url_privacy.Length > 0)
            buttons.Add(
                Kit.SecondaryButton(
                    "SETTINGS_PRIVACY",
                    opener.OpenURL_Privacy,
                    width: 200,
                    height: ButtonHeight
                )
            );
        if (opener.url_eula.Length > 0)
            buttons.Add(
                Kit.SecondaryButton(
                    "SETTINGS_TERMS",
                    opener.OpenURL_EULA,
                    width: 200,
                    height: ButtonHeight
                )
            );
        // The community page is a single link of its own.
        var community = links.GetValueOrDefault("community", "");
        if (community.Length > 0)
        {
            var link = Kit.SecondaryButton(
                "SETTINGS_COMMUNITY",
                null,
                width: 200,
                height: ButtonHeight
            );
            link.OnClick.AddListener(
                link.Owner.AddComponent(new URLOpen { urlToOpen = community }).UrlToOpen
            );
            buttons.Add(link);
        }
        var row = Kit.Row(12, [.. buttons]);
        row.Sized(buttons.Count * 212 - 12, ButtonHeight);
        var widget = Row("SETTINGS_LINKS", "info", row, opener.Owner);
        if (buttons.Count == 0)
            widget.Owner.SetActive(false);
        return widget;
    }

    static Widget LanguageRow(ToggleSelectLanguage language)
    {
        var buttons = Kit.Row(
            12,
            LanguageButton("SETTINGS_LANG_EN", Localisation.English, language),
            LanguageButton("SETTINGS_LANG_ZH", Localisation.Chinese, language)
        );
        buttons.Sized(412, ButtonHeight);
        return Row("SETTINGS_LANGUAGE", "flag", buttons, language.Owner);
    }

    /// <summary>A language's button, with a green tick on its corner while that language is in use.</summary>
    internal static Button LanguageButton(string term, string code, ToggleSelectLanguage language)
    {
        var b = Kit.SecondaryButton(
            term,
            () => language.OnButtonPressed(code),
            width: 200,
            height: ButtonHeight
        );
        var tick = Ui.Create("InUse", b.Owner).Sized(44, 44).At(new Vector2(1, 1), 10, 10);
        Kit.Solid("Ink", Palette.Ink, 22, tick).Stretched();
        Kit.Solid("Face", Palette.Confirm, 18, tick).Stretched(4, 4, 4, 4);
        Kit.Icon("check", 28).Under(tick).At(Anchors.Center);
        b.Owner.AddComponent(new LanguageMark { languageCode = code, mark = tick.Owner });
        return b;
    }
}
