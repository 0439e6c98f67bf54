/*
 * Collects the mode entries and carries out the change that one of them asks for. Waking registers
 * the panel, gathers the MoreModeCtrl components under m_modeList and marks the entry that matches
 * Modes.Current. ChangeCurrentMode raises the colour wipe and starts a routine; after a short
 * delay the routine switches the mode, refreshes the fighter, the play button and the entries,
 * then hides the panel.
 */
using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Menus;

/// <summary>The more-modes panel: choosing a mode changes it in place behind the colour wipe; no match starts.</summary>
public sealed class MoreModePanel : Component
{
    /// <summary>Seconds of the wipe's hold while the mode changes underneath.</summary>
    const float WipeHoldSeconds = 1;

    /// <summary>Game seconds before the change, when the wipe covers the screen.</summary>
    const float ChangeDelaySeconds = 0.5f;

    static MoreModePanel? current;

    public PanelNotifier? panelNotifier;
    public SceneObject? m_modeList;
    public readonly List<MoreModeCtrl> m_modeCtrlList = [];

    public static MoreModePanel? Instance => current.OrNone();

    protected override void OnWake()
    {
        // The newest panel takes over, so OnDestroy compares before clearing: an older panel going
        // away must not unregister its successor.
        current = this;
        Init();
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    public void Init()
    {
        // Clearing first lets Init run again without duplicate entries; children that have no
        // MoreModeCtrl are passed over.
        m_modeCtrlList.Clear();
        if (m_modeList is not null)
            foreach (var child in m_modeList.Transform.Children)
                if (child.Owner.GetComponent<MoreModeCtrl>() is { } entry)
                    m_modeCtrlList.Add(entry);
        ResetCurrentMode();
    }

    void ResetCurrentMode()
    {
        var mode = Modes.Current;
        foreach (var entry in m_modeCtrlList)
            entry.SetCurrentMode(entry.m_modeType == mode);
    }

    public void ChangeCurrentMode(GameMode modeType, Colour showLoadingColor)
    {
        LoadingPanel.Show(
            showLoadingColor,
            WipeHoldSeconds,
            () => PlayerController.localInstance.OrNone()?.RandomPlayerPosition()
        );
        // The call returns before the mode has changed, so callers must not read the new mode
        // straight afterwards.
        StartRoutine(ChangeMode(modeType));
    }

    IEnumerator ChangeMode(GameMode mode)
    {
        yield return Wait.Seconds(ChangeDelaySeconds);
        if (mode == GameMode.FREE_FOR_ALL)
            Analytics.Event("MoreMode.SelectLadderTournamentMode");
        else if (mode == GameMode.INFINITI)
            Analytics.Event("MoreMode.SelectInfinitiMode");
        // The switch has to come before the refreshes below: ResetButtonStyle and ResetCurrentMode
        // take no mode and read Modes.Current, so run earlier they would show the old one.
        GameModeManager.instance?.ChangeGameMode(mode);
        PlayerController.localInstance.OrNone()?.ResetPropForMode(mode);
        PlayerController.localInstance.OrNone()?.CheckBuffVideoIsShow();
        PlayButtonCtrl.Instance?.ResetButtonStyle();
        ResetCurrentMode();
        Hide();
        // The menu's own level icon shows the new mode's rank.
        if (Engine.FindFirst<OwnPlayerLevelIcon>() is { } icon && !icon.IsNone())
            icon.ReLoadLevelIcon();
        PlayerController.localInstance.OrNone()?.SetPlayerEloRating();
    }

    public void Hide() => panelNotifier?.TransitionAll();

    /// <summary>
    /// Settles the button's sheen without moving the panel, which is Hide's part.
    /// </summary>
    public void CloseNotifier() => MoreModeButtonCtrl.Instance?.CloseNotifier();
}
