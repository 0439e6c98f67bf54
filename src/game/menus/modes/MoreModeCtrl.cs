/*
 * Shows one selectable mode and whether the player's level lets them choose it. Waking fills the
 * translated texts, and a language change fills them again. MoreModePanel calls SetCurrentMode to
 * pick the locked, current or selectable look, using the same unlock levels that the texts quote.
 * Pressing select hands the mode and a wipe colour to the panel, which carries out the change, and
 * then lets MoreModeButtonCtrl update its sheen.
 */
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>One entry of the more-modes panel: its mode, description, unlock level and select button.</summary>
public sealed class MoreModeCtrl : Component
{
    /// <summary>
    /// Channels run from 0 to 1, so 179 becomes about 0.70; the f suffix keeps the division from
    /// truncating to 0.
    /// </summary>
    static readonly Colour TeamWipe = new(179 / 255f, 62 / 255f, 212 / 255f, 1);

    public GameMode m_modeType;
    public Label? m_modeName;
    public Label? m_modeTips;
    public SceneObject? m_currentMode;
    public SceneObject? m_Btn_Select;
    public SceneObject? m_Btn_Unlock;
    public Label? m_unlockLevel;

    protected override void OnWake()
    {
        InitData();
        Localisation.LanguageChanged += InitData;
    }

    /// <summary>
    /// The event is static and would go on holding and calling a destroyed entry if the handler
    /// stayed on it.
    /// </summary>
    protected override void OnDestroy() => Localisation.LanguageChanged -= InitData;

    public void InitData()
    {
        switch (m_modeType)
        {
            case GameMode.TEAM_5V5:
                Set(m_modeTips, Localisation.Get("5V5Model_Des"));
                Set(
                    m_unlockLevel,
                    Localisation.Format(
                        "LevelUnlocking",
                        QuenloOnlineManager.TEAM5V5ModelUnlockLevel
                    )
                );
                break;
            case GameMode.FREE_FOR_ALL:
                Set(
                    m_modeTips,
                    Localisation.Format(
                        "CountDownModeTips",
                        QuenloOnlineManager.GameTotalTimeConfig
                    )
                );
                break;
            case GameMode.INFINITI:
                Set(
                    m_modeTips,
                    Localisation.Format(
                        "InfinitiTips",
                        QuenloOnlineManager.GameTotalTimeInInfinitiMode
                    )
                );
                Set(
                    m_unlockLevel,
                    Localisation.Format("LevelUnlocking", QuenloOnlineManager.MoreModeUnlockLevel)
                );
                break;
        }
    }

    static void Set(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    /// <summary>
    /// Null means the mode has no level gate. A gated mode added here also needs its m_unlockLevel
    /// text set in InitData.
    /// </summary>
    int? UnlockLevel =>
        m_modeType switch
        {
            GameMode.INFINITI => QuenloOnlineManager.MoreModeUnlockLevel,
            GameMode.TEAM_5V5 => QuenloOnlineManager.TEAM5V5ModelUnlockLevel,
            _ => null,
        };

    public void SetCurrentMode(bool isCurrent)
    {
        // The lock outranks isCurrent: with an unlock level of 5, a level 4 player sees the locked
        // look even for the current mode, while level 5 passes.
        if (
            UnlockLevel is { } level
            && PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0) < level
        )
        {
            m_currentMode?.SetActive(false);
            m_Btn_Select?.SetActive(false);
            m_Btn_Unlock?.SetActive(true);
            return;
        }
        m_currentMode?.SetActive(isCurrent);
        m_Btn_Select?.SetActive(!isCurrent);
        // Modes without a gate leave m_Btn_Unlock as it was.
        if (UnlockLevel is not null)
            m_Btn_Unlock?.SetActive(false);
    }

    public void OnSelectButtonDelegate()
    {
        var colour =
            m_modeType == GameMode.TEAM_5V5 ? TeamWipe : m_modeName?.Colour ?? Colour.White;
        // ChangeCurrentMode waits before it switches, so CloseNotifier runs while the old mode is
        // still in force.
        MoreModePanel.Instance?.ChangeCurrentMode(m_modeType, colour);
        MoreModeButtonCtrl.Instance?.CloseNotifier();
    }
}
