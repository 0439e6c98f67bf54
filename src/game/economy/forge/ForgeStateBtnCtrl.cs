using Vantor.Game.Core;
using Vantor.Game.Rewards;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>The forge screen's action button: receive the finished item, or shorten the countdown with a video.</summary>
public sealed class ForgeStateBtnCtrl : Component
{
    static readonly VideoOffer Offer = new("ForgeSubtractTime", "video_forge_subtract_time");

    public enum ForgeButtonState
    {
        Receive = 0,
        Incompleted = 1,
        Video = 2,
    }

    public SceneObject? receiveObj;
    public SceneObject? incompletedObj;
    public SceneObject? videoObj;
    public Label? t_videoText;
    public Button? m_button;
    public ForgeButtonState m_currentState = ForgeButtonState.Incompleted;

    public void SetState(ForgeButtonState state, params string[] args)
    {
        m_currentState = state;
        if (m_button is not null)
            m_button.Interactable = state != ForgeButtonState.Incompleted;
        receiveObj?.SetActive(state == ForgeButtonState.Receive);
        incompletedObj?.SetActive(state == ForgeButtonState.Incompleted);
        videoObj?.SetActive(state == ForgeButtonState.Video);
        if (state == ForgeButtonState.Video && t_videoText is not null && args.Length > 0)
            t_videoText.Text = args[0];
    }

    public void OnButtonDelegate()
    {
        if (m_currentState == ForgeButtonState.Video)
            OnPlayVideo();
        else if (m_currentState == ForgeButtonState.Receive)
            OnReceive();
    }

    /// <summary>Receives the forged item; a draw that gives nothing changes nothing and the forge stays complete.</summary>
    public void OnReceive()
    {
        if (ForgeManager.Instance is not { IsComplete: true } forge)
            return;
        // One receipt per completion: a second press before the refresh finds the forge counting again.
        if (forge.GetRandomItem() is not { } item)
            return;
        ForgePanel.Instance?.ShowRewardMode(item.m_itemID);
        forge.RefreshData();
        ForgePanel.Instance?.OnRefresh();
    }

    public void OnPlayVideo()
    {
        RewardedVideo.SendClickEvents(Offer);
        RewardedVideo.Request(VideoCallback);
    }

    public void VideoCallback(QuenloAdvertState state)
    {
        if (!RewardedVideo.Report(Offer, state))
            return;
        ForgeSaveGameData.ForgeShowVideoButtonRound = 0;
        ForgeManager.Instance?.VideoSubtractTime();
        // A watched video is paid for good: the shortened time must not wait for the next save to reach the file.
        SaveGameManager.Save();
        ForgePanel.Instance?.OnRefresh();
    }
}
