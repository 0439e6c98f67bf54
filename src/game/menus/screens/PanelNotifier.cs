using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>Lets a button play transitions on screens by id without code.</summary>
public sealed class PanelNotifier : Component
{
    /// <summary>One screen and the transition to play on it.</summary>
    public sealed record PanelNotifyTarget(PanelID id, string transitionName);

    public List<PanelNotifyTarget> panelNotifyTargets = [];

    public void TransitionAll()
    {
        foreach (var target in panelNotifyTargets)
            PanelManager.Instance?.Transition(target.id, target.transitionName);
    }

    public void Transition(int index)
    {
        var target = panelNotifyTargets[index];
        PanelManager.Instance?.Transition(target.id, target.transitionName);
    }

    public void TransitionOnly() =>
        PanelManager.Instance?.EnableOnlyScreens([.. panelNotifyTargets.Select(t => t.id)]);

    /// <summary>Shows the screen on top of the history again; with an empty history nothing happens.</summary>
    public void TransitionToLastScreen()
    {
        if (PanelManager.Instance is not { } manager || manager.NavHistory.Count == 0)
            return;
        manager.Transition(manager.PeekLastScreen(), PanelFade.On);
    }

    public void NavigateBack() => PanelManager.Instance?.NavigateBack();
}
