/*
 * Maps each PanelID to a slot and turns requests by id into transitions on the Panel there. OnWake
 * claims the static instance, fills the slots from the children and runs their Init; OnStart then
 * plays the first shows and hides. Manager and panels call each other: Panel.Transition adds to
 * the history and asks for its tied panels, so one EnableScreen can reach several screens.
 * EnableScreen and DisableScreen throw on an id without a panel, so callers unsure of it ask
 * HasScreen first.
 */
using System.Collections;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>Shows and hides the scene's screens by id and keeps the history that the back buttons walk.</summary>
public sealed class PanelManager : Component
{
    /// <summary>
    /// The id's number is the slot, so a panel's id must lie in 0 to 51; Initialize indexes with it
    /// unchecked.
    /// </summary>
    public const int SlotCount = 52;

    static PanelManager? instance;

    public List<PanelID> initialPanels = [];
    public List<PanelID> hidePanels = [];
    public PanelID FallbackReturnToPanel = PanelID.MainMenu;

    public Panel?[] panels { get; set; } = new Panel?[SlotCount];

    readonly Stack<PanelID> navHistory = new();

    /// <summary>The scene's manager; one left over from an unloaded scene counts as none.</summary>
    public static PanelManager? Instance => instance.OrNone();

    /// <summary>The history, top first.</summary>
    public IReadOnlyCollection<PanelID> NavHistory => navHistory;

    protected override void OnWake()
    {
        if (Instance is not null)
            throw new InvalidOperationException(
                "Singleton Instance trying to be set multiple times"
            );
        // Set before Initialize, because Init may switch panels on and off, and a Panel's
        // OnDisable can ask for Instance.
        instance = this;
        Initialize();
    }

    protected override void OnDestroy()
    {
        // A second manager that threw in OnWake must not clear the first one's claim when it is
        // destroyed.
        if (instance == this)
            instance = null;
    }

    void Initialize()
    {
        var found = Owner.GetComponentsInChildren<Panel>(includeInactive: true);
        panels = new Panel?[SlotCount];
        foreach (var panel in found)
        {
            int slot = (int)panel.id;
            if (panels[slot] is { } taken)
                Log.Error(
                    $"Unable to initialize panels. Multiple panels share same ID: {taken.Name}, {panel.Name}"
                );
            // With a shared id the later panel takes the slot and the earlier one gets no Init.
            panels[slot] = panel;
        }
        foreach (var panel in panels)
            panel?.Init();
    }

    protected override void OnStart()
    {
        for (int i = 0; i < SlotCount; i++)
        {
            if (panels[i] is not { } panel)
                continue;
            var id = (PanelID)i;
            if (initialPanels.Contains(id))
            {
                panel.Owner.SetActive(true);
                panel.Transition(panel.defaultOnTransition, false);
            }
            if (hidePanels.Contains(id))
            {
                // Transition plays only on an active object, so the panel is switched on to let
                // its hide run and end in DisablePanel. An id in both lists is shown, then hidden.
                panel.Owner.SetActive(true);
                panel.Transition(panel.defaultOffTransition, false);
            }
        }
        HUDManager.instance.OrNone()?.Owner.SetActive(false);
    }

    Panel? Find(PanelID id)
    {
        int slot = (int)id;
        return slot is >= 0 and < SlotCount ? panels[slot].OrNone() : null;
    }

    Panel Require(PanelID id) =>
        Find(id) ?? throw new InvalidOperationException($"Panel '{id}' not found in the hierarchy");

    public bool HasScreen(PanelID id) => Find(id) is not null;

    public void EnableScreen(PanelID id)
    {
        var panel = Require(id);
        panel.Transition(panel.defaultOnTransition, false);
    }

    public void EnableScreen(int id) => EnableScreen((PanelID)id);

    /// <summary>Shows or hides a screen of the menu, where a menu holding it is loaded (the spinner while a store answers).</summary>
    public static void ShowIfHeld(PanelID id, bool show)
    {
        if (Instance is not { } panels || !panels.HasScreen(id))
            return;
        if (show)
            panels.EnableScreen(id);
        else
            panels.DisableScreen(id);
    }

    public void Transition(PanelID id) => EnableScreen(id);

    public void DisableScreen(PanelID id)
    {
        var panel = Require(id);
        panel.Transition(panel.defaultOffTransition, false);
    }

    public void EnableScreenInstant(PanelID id)
    {
        var panel = Require(id);
        panel.Transition(panel.instantOnTransition, true);
    }

    public void DisableScreenInstant(PanelID id)
    {
        var panel = Require(id);
        panel.Transition(panel.instantOffTransition, true);
        // The OffIdle state would switch the object off only at PanelFade's next update; this does
        // it now.
        panel.DisablePanel();
    }

    public void Transition(PanelID id, string transitionName)
    {
        if (Find(id) is not { } panel)
        {
            Log.Warning($"Unable to transition Panel {id}");
            return;
        }
        panel.Transition(transitionName, false);
    }

    public void SwitchToScreen(PanelID from, PanelID to)
    {
        DisableScreen(from);
        EnableScreen(to);
    }

    public void TurnOffScreenImmediately(PanelID id) => Find(id)?.Owner.SetActive(false);

    /// <summary>
    /// Stays true during a hide, 0.14 s by default, as the object goes off only when the fade ends.
    /// </summary>
    public bool IsScreenEnabled(PanelID id) => Find(id) is { } panel && panel.Owner.ActiveSelf;

    public void EnableOnlyScreen(PanelID id) => EnableOnlyScreens([id]);

    public void EnableOnlyScreens(IReadOnlyList<PanelID> ids)
    {
        // Listed screens are hidden too and then start their show afresh; panels already off still
        // get the hide call, so their onPanelDisabled runs.
        for (int i = 0; i < SlotCount; i++)
            if (Find((PanelID)i) is not null)
                DisableScreen((PanelID)i);
        foreach (var id in ids)
            EnableScreen(id);
    }

    public void DisableAllScreens(bool turnOffImmediately)
    {
        for (int i = 0; i < SlotCount; i++)
        {
            if (Find((PanelID)i) is not { } panel || !panel.Owner.ActiveSelf)
                continue;
            if (turnOffImmediately)
                panel.Owner.SetActive(false);
            else
                panel.Transition(panel.defaultOffTransition, false);
        }
    }

    /// <summary>
    /// A panel holds one callback: a later one replaces it, and it is kept after use, so it can run
    /// at further switch-offs.
    /// </summary>
    public void SetPanelDisableCallback(PanelID id, Action callback) =>
        Require(id).disableCallback = callback;

    /// <summary>Runs the action at the end of the current frame.</summary>
    public void CallOnNextFrame(Action action)
    {
        // With the manager inactive the action is dropped, not kept for later.
        if (Owner.ActiveInHierarchy)
            StartRoutine(Wait1FrameThenCall(action));
    }

    static IEnumerator Wait1FrameThenCall(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    public void AddScreenToNavHistory(PanelID id)
    {
        if (navHistory.Count == 0 || navHistory.Peek() != id)
            navHistory.Push(id);
    }

    public PanelID PeekLastScreen() => navHistory.Peek();

    /// <summary>Goes back one screen; with fewer than two screens in the history there is nowhere to go.</summary>
    public void NavigateBack()
    {
        if (navHistory.Count < 2)
            return;
        // From MainMenu, Equipment, ReleaseNotes (top), the upper two are popped and ReleaseNotes
        // is hidden; showing Equipment pushes it again if it keeps history, leaving MainMenu,
        // Equipment.
        var current = navHistory.Pop();
        var previous = navHistory.Pop();
        DisableScreen(current);
        EnableScreen(previous);
    }

    public void ReturnToScreen(PanelID target)
    {
        // When the fallback is not in the history either, the loop below empties it.
        if (!navHistory.Contains(target))
            target = FallbackReturnToPanel;
        while (navHistory.Count > 0 && navHistory.Peek() != target)
        {
            var top = navHistory.Pop();
            if (IsScreenEnabled(top))
                DisableScreen(top);
        }
        EnableScreen(target);
    }
}
