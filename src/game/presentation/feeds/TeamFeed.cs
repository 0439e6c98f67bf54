/*
 * Drives a single banner that shows either a plain coloured message, a kill-chain callout or the
 * activity message. Each display method first switches the content objects it needs, then calls
 * Open, which sets the closing time, places the banner under the visible HUD pieces and plays the
 * fade. OnUpdate closes it when that time has passed. All messages share one timer and one object,
 * so a new one takes over from the last instead of queueing.
 */
using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The banner at the top of the HUD: time warnings, kill-chain callouts and the activity message.</summary>
public sealed class TeamFeed : Component
{
    public Label? messageLabel;
    public Colour textColorOwnTeam = Colour.Hex("#5FE06A");
    public Colour textColorOtherTeam = Colour.Hex("#FF4D5E");
    public Colour textColorNeutral = Colour.White;
    public float displayDuration = 3;
    public PanelFade? anim;
    public string enableAnimationName = "Enable";
    public string disableTriggerName = "Disable";
    public SceneObject? oldContent;
    public SceneObject? newContent;
    public SceneObject? friendlyObj;
    public Label? friendly_content;
    public Label? friendly_reachName;
    public SceneObject? friendly_style1;
    public SceneObject? friendly_style2;
    public SceneObject? friendly_style3;
    public SceneObject? enemyObj;
    public Label? enemy_content;
    public Label? enemy_reachName;
    public SceneObject? enemy_style1;
    public SceneObject? enemy_style2;
    public SceneObject? enemy_style3;
    public SceneObject? activityObj;
    public float timeToDisable;

    /// <summary>Top-anchored HUD pieces the banner sits under; it rises into the room of the hidden ones so that it
    /// keeps clear of the name labels over the fighters near the screen's centre.</summary>
    public Widget[] sitsUnder = [];
    public float gapBelow = 12;

    static void Show(SceneObject? o, bool shown)
    {
        // Acts only on a change of state, and accepts null so that layouts may leave pieces
        // unassigned.
        if (o is not null && o.ActiveSelf != shown)
            o.SetActive(shown);
    }

    public void ShowTimeRemaining(int a_time) =>
        Show(null, Localisation.Format("TEAMTIPS_REMAINING", a_time));

    public void Show(bool? a_ownTeam, string a_message)
    {
        Show(oldContent, true);
        Show(newContent, false);
        if (messageLabel is not null)
        {
            messageLabel.Text = a_message;
            messageLabel.Colour = a_ownTeam switch
            {
                true => textColorOwnTeam,
                false => textColorOtherTeam,
                null => textColorNeutral,
            };
        }
        Open();
    }

    public void ShowPlayerKillStreak(Controller a_player)
    {
        // Only an exact kill count with a row brings up a callout: with rows for 3 and 5, a fourth
        // kill shows nothing.
        if (
            !KillChainPopupsStats.Instance.statsById.TryGetValue(
                a_player.killsThisLife,
                out var row
            )
        )
            return;
        var local = PlayerController.localInstance.OrNone();
        // Without teams, only the local fighter's own chain gets the friendly look; with teams, a
        // teammate's does too.
        bool own =
            a_player == local
            || (Modes.TeamsEnabled && local is not null && a_player.team == local.team);
        ShowNew(own, a_player.playerNameString, row);
    }

    public void ShowNew(
        bool a_ownTeam,
        string a_name,
        KillChainPopupsStats.KillChainPopupsStat a_message
    )
    {
        Show(oldContent, false);
        Show(newContent, true);
        Show(activityObj, false);
        Show(friendlyObj, a_ownTeam);
        Show(enemyObj, !a_ownTeam);
        var (s1, s2, s3, content, name) = a_ownTeam
            ? (
                friendly_style1,
                friendly_style2,
                friendly_style3,
                friendly_content,
                friendly_reachName
            )
            : (enemy_style1, enemy_style2, enemy_style3, enemy_content, enemy_reachName);
        // At most one style object is left on; a DisplayStyle that matches none of the three hides
        // them all.
        Show(s1, a_message.DisplayStyle == "style1");
        Show(s2, a_message.DisplayStyle == "style2");
        Show(s3, a_message.DisplayStyle == "style3");
        if (content is not null)
            content.Text = Localisation.Get("TEAMTIPS_" + a_message.KillChainName);
        if (name is not null)
            name.Text = a_name;
        Open();
    }

    public void ShowActivitySingleDogMessage()
    {
        Show(oldContent, false);
        Show(friendlyObj, false);
        Show(enemyObj, false);
        Show(newContent, true);
        Show(activityObj, true);
        Open();
    }

    void Open()
    {
        // Opening again while shown pushes the closing time back, so the newest message gets its
        // full duration.
        timeToDisable = Clock.Time + displayDuration;
        Settle();
        Owner.SetActive(true);
        anim?.Play(PanelFade.On);
    }

    protected override void OnUpdate()
    {
        // Zero means no closing is pending. It is reset below before the fade, so the fade out
        // starts once and not on every frame.
        if (timeToDisable == 0 || Clock.Time <= timeToDisable)
            return;
        timeToDisable = 0;
        anim?.Play(PanelFade.Off);
        // With no fade to play, the object is switched off at once.
        if (anim is null)
            DisableAnimComplete();
    }

    /// <summary>Moves the banner just below the lowest shown piece of <see cref="sitsUnder"/>.</summary>
    public void Settle()
    {
        if (sitsUnder.Length == 0 || Owner.GetComponent<Widget>() is not { } self)
            return;
        // Positions run downwards from the top edge as negative Y, so the minimum finds the lowest
        // piece. If none is shown, the banner sits gapBelow under the top edge itself.
        float bottom = 0;
        foreach (var piece in sitsUnder)
            if (piece.OrNone() is { } w && w.Owner.ActiveInHierarchy)
                bottom = MathF.Min(bottom, w.AnchoredPosition.Y - w.Height * w.Pivot.Y);
        // The pivot term turns the wanted top edge into an anchored position. With bottom at -50,
        // a gap of 12, height 60 and pivot 0.5, Y becomes -50 - 12 - 30 = -92, which puts the top
        // edge at -62.
        self.AnchoredPosition = new Vector2(
            self.AnchoredPosition.X,
            bottom - gapBelow - self.Height * (1 - self.Pivot.Y)
        );
    }

    public void DisableAnimComplete() => Owner.SetActive(false);

    public void ShowOwnTeamHasFlag() { }

    public void ShowOtherTeamHasFlag() { }

    public void ShowOwnTeamHasDroppedFlag() { }

    public void ShowOtherTeamHasDroppedFlag() { }

    public void ShowFlagSpawned() { }

    public void ShowFlagAboutToSpawn(int a_timeUntilSpawn) { }

    public void ShowOwnTeamIsWinning() { }

    public void ShowOwnTeamIsLosing() { }

    public void ShowOwnTeamCloseVictory() { }

    public void ShowOtherTeamCloseVictory() { }

    public void ShowPlayerDisconnected(string a_playerName) { }
}
