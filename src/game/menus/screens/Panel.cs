/*
 * Holds one screen's state and runs its show and hide. PanelManager calls Init while waking, then
 * drives Transition, which switches the object on, handles the tied panels and hands the named
 * state to PanelFade. PanelFade answers through TransitionComplete after a show and DisablePanel
 * after a hide, so in an animated hide the object stays active until the fade ends.
 */
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>A screen: shown and hidden by id through its transitions, with the panels that go with it.</summary>
public sealed class Panel : Component
{
    public PanelID id;
    public PanelFade? anim;
    public string defaultOnTransition = PanelFade.On;
    public string instantOnTransition = PanelFade.OnIdle;
    public string defaultOffTransition = PanelFade.Off;
    public string instantOffTransition = PanelFade.OffIdle;
    public bool callAwakeOnStartup;
    public bool addToNavigationHistory = true;
    public List<SceneObject> enableObjectsOnEnable = [];
    public List<PanelID> otherPanelsToShow = [];
    public List<PanelID> otherPanelsToNotShow = [];
    public List<PanelID> otherPanelsToDisableWithThis = [];
    public Action? onPanelEnabled;
    public Action? onPanelDisabled;
    public Action? disableCallback;
    public PanelFade? canvasGroup;
    public bool startupComplete;

    public bool transitioning { get; set; }

    public void Init()
    {
        anim ??=
            GetComponent<PanelFade>()
            ?? throw new InvalidOperationException(
                $"Could not find the transition component ({nameof(PanelFade)}) on '{Name}'"
            );
        startupComplete = false;
        canvasGroup ??=
            GetComponent<PanelFade>()
            ?? throw new InvalidOperationException(
                $"Could not find Canvas Group component on '{Name}'"
            );
        canvasGroup.Set(0, false, false);
        transitioning = false;
        // The group is already at alpha 0, so this brief switch on cannot be seen; it leaves the
        // object off.
        if (callAwakeOnStartup)
        {
            Owner.SetActive(true);
            Owner.SetActive(false);
        }
        // An empty default name falls back to On or Off; the instant names are taken as they are.
        if (string.IsNullOrEmpty(defaultOnTransition))
            defaultOnTransition = PanelFade.On;
        if (string.IsNullOrEmpty(defaultOffTransition))
            defaultOffTransition = PanelFade.Off;
    }

    public void Transition(string transitionName, bool skipToEnd)
    {
        anim ??=
            GetComponent<PanelFade>()
            ?? throw new InvalidOperationException(
                $"Could not find the transition component ({nameof(PanelFade)}) on '{Name}'"
            );
        startupComplete = true;
        var manager = PanelManager.Instance;
        // Any name other than the two hide names counts as a show, an unknown one included.
        bool off = transitionName == defaultOffTransition || transitionName == instantOffTransition;
        if (!off)
        {
            if (!Owner.ActiveSelf)
                Owner.SetActive(true);
            if (addToNavigationHistory)
                manager?.AddScreenToNavHistory(id);
            // This object is active by now, so two panels that list each other stop here: the
            // second finds the first enabled. The copy keeps the loop valid if a callback edits
            // the list.
            foreach (var other in otherPanelsToShow.ToArray())
                if (manager is not null && !manager.IsScreenEnabled(other))
                    manager.EnableScreen(other);
            foreach (var other in otherPanelsToNotShow.ToArray())
            {
                if (other == PanelID.OptionButtons)
                    UICurrencyController.instance.OrNone()?.MoveObject(true);
                manager?.DisableScreen(other);
            }
            onPanelEnabled?.Invoke();
        }
        else
        {
            foreach (var other in otherPanelsToDisableWithThis.ToArray())
                manager?.DisableScreen(other);
            // Told as the hide starts, not when the fade ends, and also when the object was
            // already off.
            onPanelDisabled?.Invoke();
        }
        // Active as the manager counts it: a page under a switched-off holder still takes its state, and plays
        // it out once the holder is back, instead of staying on at alpha 0 or never going off.
        if (Owner.ActiveSelf)
        {
            // Set before Play, because Play(OnIdle) calls TransitionComplete before it returns;
            // set afterwards, the flag would stay true when OnIdle is played with skipToEnd false.
            transitioning = !skipToEnd;
            anim.Play(transitionName);
        }
    }

    public void PerformDefaultOnTransition() => Transition(defaultOnTransition, false);

    public void PerformDefaultOffTransition() => Transition(defaultOffTransition, false);

    public void NavigateBack() => PanelManager.Instance?.NavigateBack();

    public void ReturnToScreen(PanelID target) => PanelManager.Instance?.ReturnToScreen(target);

    public void TransitionComplete() => transitioning = false;

    public void DisablePanel()
    {
        canvasGroup ??= GetComponent<PanelFade>();
        canvasGroup?.Set(0, false, false);
        transitioning = false;
        Owner.SetActive(false);
    }

    /// <summary>
    /// Switches off a panel that has had no Transition since Init; after one, startupComplete is
    /// true and the panel is left alone.
    /// </summary>
    public void OnStartupComplete()
    {
        if (startupComplete)
            return;
        startupComplete = true;
        transitioning = false;
        canvasGroup?.Set(0, false, false);
        Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        foreach (var o in enableObjectsOnEnable)
            o.OrNone()?.SetActive(true);
    }

    protected override void OnDisable()
    {
        // PanelFade drops a fade cut short by a switch-off without reporting its end, so the flag
        // is cleared here.
        transitioning = false;
        if (disableCallback is { } callback)
            PanelManager.Instance?.CallOnNextFrame(callback);
    }
}
