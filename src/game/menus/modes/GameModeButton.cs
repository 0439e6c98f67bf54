using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>
/// The main page's mode buttons: each starts a match of its mode; the free-for-all pair is split by the player's
/// test group until the player outgrows the test.
/// </summary>
public sealed class GameModeButton : Component
{
    const string LockedTitle = "LV.10 UNLOCK";

    public Button? FFAModeButton;
    public Button? JRModeButton;
    public List<Label> FFATitleTexts = [];
    public List<Label> JRTitleTexts = [];
    public List<Image> FFALockImages = [];
    public List<Image> JRLockImages = [];
    public List<Image> FFAGrayImages = [];
    public List<Image> JRGrayImages = [];

    protected override void OnStart()
    {
        var level = PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0);
        if (level < DefaultVariables.Instance.GetInt("ABTestDisableLevel"))
        {
            UseFFAMode(
                PlayfabManager.instance?.PlayerType == PlayfabManager.PlayerTypeAB.PlayerType_A
            );
            return;
        }
        SetShown(FFALockImages, false);
        SetShown(JRLockImages, false);
    }

    /// <summary>Locks the side the player's group does not get: grey images and titles, a lock, no press.</summary>
    public void UseFFAMode(bool useffa)
    {
        var (grey, titles, lockedImages, openImages) = useffa
            ? (JRGrayImages, JRTitleTexts, JRLockImages, FFALockImages)
            : (FFAGrayImages, FFATitleTexts, FFALockImages, JRLockImages);
        foreach (var image in grey)
            image.Colour = Grey(image.Colour);
        if (FFAModeButton is not null)
            FFAModeButton.Interactable = useffa;
        if (JRModeButton is not null)
            JRModeButton.Interactable = !useffa;
        SetShown(lockedImages, true);
        SetShown(openImages, false);
        foreach (var title in titles)
        {
            title.Colour = Grey(title.Colour);
            title.Text = LockedTitle;
        }
    }

    /// <summary>The colour's luminance as a grey of the same alpha.</summary>
    public static Colour Grey(Colour c)
    {
        var l = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        return new Colour(l, l, l, c.A);
    }

    static void SetShown(List<Image> images, bool shown)
    {
        foreach (var image in images)
            image.Owner.SetActive(shown);
    }

    static void Play(GameMode mode, bool ranked) => Menu.instance?.PlayGame(mode, ranked, false);

    public void PlayFreeForAll(bool ranked) => Play(GameMode.FREE_FOR_ALL, ranked);

    public void Play2v2() => Play(GameMode.TEAM_2V2, false);

    public void Play5v5() => Play(GameMode.TEAM_5V5, false);

    public void PlayOffline() => Play(GameMode.OFFLINE_BOTS, false);

    public void PlayBattleRoyale() => Play(GameMode.BATTLE_ROYALE, false);
}
