/*
 * Shows a change of rank after the match, and manages the fighter and podium that share the screen
 * with the popup's panels. PopLevelIcon compares the current rank with the one saved for the mode,
 * hides the podium while it announces a difference, and saves the new rank. closeLevelIcon brings
 * the podium back, by timer or by an earlier call. ShowPodium is the common switch that the
 * popup's other panels use as well.
 */
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Audio;

namespace Vantor.Game.Presentation;

public sealed partial class GameEndedPopup
{
    /// <summary>Seconds the rank-change panel stays before the fighter and podium return.</summary>
    const float RankPanelSeconds = 4;

    /// <summary>
    /// The rank-change panel: a rise or fall of the rank since the last match of this mode. Only free-for-all and
    /// 5v5 keep a rank to compare with, so no other mode announces one.
    /// </summary>
    public void PopLevelIcon()
    {
        var mode = Modes.Current;
        if (Modes.InInfiniti)
            return;
        bool team = mode == GameMode.TEAM_5V5;
        var rank = mode is GameMode.FREE_FOR_ALL or GameMode.TEAM_5V5
            ? LevelIconStats.Instance.GetLevelIconStatsForElo(
                PlayerProfile.GetElo(false),
                LevelIconStats.AlwaysRanked,
                PlayerProfileStats.None
            )
            : null;
        if (rank is null)
        {
            GameEndLevel?.SetActive(false);
            return;
        }
        // Each of the two modes has its own saved value, so a 5v5 result is never compared with a
        // free-for-all one.
        int stored = team ? SaveGameManager.PlayerCurrent5v5Elo : SaveGameManager.PlayerCurrentElo;
        Log.Info($"currentElo {rank.elo} levelIcon {stored}");
        string term;
        // The value compared is the elo of the rank entry, not the player's own. With 300 saved,
        // an entry of 400 is a rise and 400 is saved; the next match at that same entry finds them
        // equal and shows nothing.
        if (rank.elo > stored)
        {
            var name = rank.rankName.ToLowerInvariant();
            Analytics.Event(
                string.Format(
                    "{0}.{1}",
                    team ? "Team5V5EloLevel" : "EloLevel",
                    name + "_" + rank.romanLevel
                )
            );
            Analytics.KeyValue("update_level", ("elo", name + "_" + rank.arabiclevel));
            Audio.Play("UI_Upgrade");
            term = "GAMEEND_LEVELICON";
            GameEndLevel_TitleFX?.SetActive(true);
        }
        else if (rank.elo < stored)
        {
            term = "GAMEEND_LEVELICONDowm";
            GameEndLevel_TitleFX?.SetActive(false);
        }
        else
        {
            GameEndLevel?.SetActive(false);
            return;
        }
        GameEndLevel?.SetActive(true);
        ShowPodium(false);
        GameEndLevel_Title?.SetTerm(term);
        if (team)
            SaveGameManager.PlayerCurrent5v5Elo = rank.elo;
        else
            SaveGameManager.PlayerCurrentElo = rank.elo;
        // The panel closes itself after RankPanelSeconds unless closeLevelIcon runs sooner.
        Invoke(closeLevelIcon, RankPanelSeconds);
    }

    public void closeLevelIcon()
    {
        GameEndLevel?.SetActive(false);
        ShowPodium(true);
        // Drops the timed call when the panel is closed early; otherwise it would fire later and
        // show the podium over whatever panel is open by then.
        CancelInvoke(closeLevelIcon);
    }

    void ShowPodium(bool shown)
    {
        playerSpawner?.Owner.SetActive(shown);
        m_podiumParent?.Owner.SetActive(shown);
    }

    public void ChangePodiumByTask()
    {
        newPodium.OrNone()?.Destroy();
        newPodium = null;
        if (
            m_podiumParent is null
            || GetPodiumTemplate("Basic", Global.settings.featsPodiums) is not { } template
        )
            return;
        // Walks a copy of the children, because destroying them can change the list. This runs
        // only once a template is found, so a missing one leaves these children in place.
        foreach (var child in m_podiumParent.Children.ToArray())
            child.Owner.Destroy();
        newPodium = Templates.Create(template.template, m_podiumParent);
        // The new podium takes its parent's layer, so it is drawn with the things around it.
        newPodium.WithLayer(m_podiumParent.Owner.Layer);
    }

    public static UnlockableTemplate? GetPodiumTemplate(
        string id,
        IReadOnlyList<UnlockableTemplate> list
    )
    {
        // The first entry with the id wins. A missing id is logged and gives null, which callers
        // must handle.
        foreach (var t in list)
            if (t.id == id)
                return t;
        Log.Error($"No podium template with the id {id}");
        return null;
    }
}
