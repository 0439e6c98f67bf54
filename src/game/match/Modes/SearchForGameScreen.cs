/*
 * Shows the part of the search screen that fits the chosen mode and passes a cancel request on to
 * its button component. The screen registers itself on start, so the static cancel does nothing
 * before then or once it is destroyed.
 */
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>The searching-for-game screen: shows the part of the screen that belongs to the chosen mode.</summary>
public sealed class SearchForGameScreen : Component
{
    public SceneObject? hierarchyFFA;
    public SceneObject? hierarchyBR;
    public SceneObject? hierarchy5v5;
    public SceneObject? hierarchyCancelButton;
    public CancelSearchButton? cancelButton;

    static SearchForGameScreen? m_InstanceField;

    public static SearchForGameScreen? m_Instance => m_InstanceField.OrNone();

    protected override void OnStart() => m_InstanceField = this;

    protected override void OnDestroy()
    {
        // Only the registered screen clears the field, so an older screen destroyed late leaves
        // its successor registered.
        if (m_InstanceField == this)
            m_InstanceField = null;
    }

    /// <summary>
    /// Sets all three parts on each call, so the previous mode's part is hidden; TEAM_2V2 matches
    /// none and hides them all.
    /// </summary>
    public void SetGameMode(GameMode mode)
    {
        hierarchyFFA?.SetActive(
            mode is GameMode.FREE_FOR_ALL or GameMode.FFA_TUTORIAL or GameMode.INFINITI
        );
        hierarchyBR?.SetActive(mode == GameMode.BATTLE_ROYALE);
        hierarchy5v5?.SetActive(mode == GameMode.TEAM_5V5);
    }

    public void DisableCancelButton() => hierarchyCancelButton?.SetActive(false);

    public void Cancel() => cancelButton?.CancelSearch();

    public static void CancelSearching() => m_Instance?.Cancel();
}
