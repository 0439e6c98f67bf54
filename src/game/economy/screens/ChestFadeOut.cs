using System.Collections;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>The full-screen curtain that leaves a chest screen for another screen.</summary>
public sealed class ChestFadeOut : Component
{
    static ChestFadeOut? current;

    public static ChestFadeOut? instance => current.OrNone();

    public CanvasGroup? canvasGroup;
    public float fadeTime = 0.25f;
    Routine? running;

    protected override void OnWake()
    {
        current = this;
        canvasGroup ??= GetComponent<CanvasGroup>();
        SetAlpha(0);
        Owner.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    /// <summary>
    /// Leaves through the curtain when there is one; the curtain wakes only once the Chest screen has been shown,
    /// so a chest opened elsewhere before that still has to get back.
    /// </summary>
    public static void Leave(PanelID panelToGoTo)
    {
        if (instance is { } curtain)
            curtain.FadeOutChest(panelToGoTo);
        else
            SwitchTo(panelToGoTo);
    }

    public void FadeOutChest(PanelID panelToGoTo)
    {
        if (running is not null)
            return;
        // A curtain on a hidden screen cannot run its fade: the switch still has to happen.
        if (!IsActiveAndEnabled)
        {
            SwitchTo(panelToGoTo);
            return;
        }
        running = StartRoutine(DelayedFadeOutChest(panelToGoTo));
    }

    /// <summary>
    /// The curtain lives on the screen it leaves, so hiding that screen ends the fade halfway; left as it was,
    /// it would stay black over the screen and refuse every later fade.
    /// </summary>
    protected override void OnDisable() => Clear();

    /// <summary>A screen shown again starts with its curtain open, whatever became of an earlier fade.</summary>
    protected override void OnEnable() => Clear();

    void Clear()
    {
        if (running is not null)
            StopRoutine(running);
        running = null;
        SetAlpha(0);
        if (canvasGroup is not null)
            canvasGroup.BlocksRaycasts = false;
    }

    public IEnumerator DelayedFadeOutChest(PanelID panelToGoTo)
    {
        if (canvasGroup is not null)
            canvasGroup.BlocksRaycasts = true;
        for (float t = 0; t < fadeTime; t += Clock.DeltaTime)
        {
            SetAlpha(t / fadeTime);
            yield return null;
        }
        SetAlpha(1);
        SwitchTo(panelToGoTo);
        if (!IsActiveAndEnabled)
        {
            Clear();
            yield break;
        }
        for (float t = fadeTime; t > 0; t -= Clock.DeltaTime)
        {
            SetAlpha(t / fadeTime);
            yield return null;
        }
        SetAlpha(0);
        if (canvasGroup is not null)
            canvasGroup.BlocksRaycasts = false;
        running = null;
    }

    static void SwitchTo(PanelID panelToGoTo)
    {
        if (PanelManager.Instance is { } panels)
        {
            foreach (
                var id in new[]
                {
                    PanelID.Chest,
                    PanelID.FreeChestScreen,
                    PanelID.Profile,
                    PanelID.RewardTaskPanel,
                }
            )
                if (panels.panels[(int)id].OrNone() is { } p && p.Owner.ActiveSelf)
                    panels.DisableScreenInstant(id);
            if (panelToGoTo == PanelID.SearchingForGame)
                foreach (var id in new[] { PanelID.ScrollNav, PanelID.Currency })
                    if (panels.panels[(int)id].OrNone() is { } p && p.Owner.ActiveSelf)
                        panels.DisableScreenInstant(id);
            if (panels.HasScreen(panelToGoTo))
                panels.EnableScreenInstant(panelToGoTo);
        }
    }

    void SetAlpha(float a)
    {
        if (canvasGroup is not null)
            canvasGroup.Alpha = a;
    }
}
