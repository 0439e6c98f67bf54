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

    public void FadeOutChest(PanelID panelToGoTo)
    {
        if (running is not null)
            return;
        running = StartRoutine(DelayedFadeOutChest(panelToGoTo));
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
        if (PanelManager.Instance is { } panels)
        {
            foreach (var id in new[] { PanelID.Chest, PanelID.Profile, PanelID.RewardTaskPanel })
                if (panels.panels[(int)id].OrNone() is { } p && p.Owner.ActiveSelf)
                    panels.DisableScreenInstant(id);
            if (panelToGoTo == PanelID.SearchingForGame)
                foreach (var id in new[] { PanelID.ScrollNav, PanelID.Currency })
                    if (panels.panels[(int)id].OrNone() is { } p && p.Owner.ActiveSelf)
                        panels.DisableScreenInstant(id);
            if (panels.HasScreen(panelToGoTo))
                panels.EnableScreenInstant(panelToGoTo);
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

    void SetAlpha(float a)
    {
        if (canvasGroup is not null)
            canvasGroup.Alpha = a;
    }
}
