/*
 * Dresses the play button for the current mode and takes a press through to a running match. The
 * style is applied on waking, after a language change, and when MoreModePanel has switched the
 * mode. A press goes first to the trial offer, which receives PlayGame as the start to run.
 * PlayGame then records the start, swaps the menu for the HUD, starts the single-player game and
 * initialises the NPC spawner.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The main play button: styled for the current mode, it starts a match in place.</summary>
public sealed class PlayButtonCtrl : Component
{
    static PlayButtonCtrl? current;

    public Label? m_des;
    public Image? m_background;
    public Label? m_titleColor;
    public List<PlayButtonStyle> m_buttonStyleList = [];

    public static PlayButtonCtrl? Instance => current.OrNone();

    protected override void OnWake()
    {
        // The first live button keeps the registration; a second one still styles itself but is
        // not reached through Instance.
        if (Instance is null)
            current = this;
        ResetButtonStyle();
        Localisation.LanguageChanged += ResetButtonStyle;
    }

    protected override void OnDestroy()
    {
        Localisation.LanguageChanged -= ResetButtonStyle;
        // The trial offer keeps the start it was given; left there, it holds this button's whole scene.
        Rewards.TrialInDay.ForgetStart(PlayGame);
        if (current == this)
            current = null;
    }

    /// <summary>
    /// If no style matches, the button keeps its present look; if several match, they are applied
    /// in list order and the last one wins.
    /// </summary>
    public void ResetButtonStyle()
    {
        var mode = Modes.Current;
        foreach (var style in m_buttonStyleList)
            if (style.m_modeTyoe == mode)
                Apply(style);
        // Runs after the loop so that the tutorial mode ends up with the first style in the list,
        // whatever mode that style names.
        if (mode == GameMode.NOVICETUTORIAL && m_buttonStyleList.Count > 0)
            Apply(m_buttonStyleList[0]);
    }

    void Apply(PlayButtonStyle style)
    {
        if (m_des is not null)
        {
            m_des.Text = Localisation.Get(style.m_modeDesKey);
            m_des.Colour = style.m_modeDesColor;
        }
        // A style without a picture leaves the previous background in place, while its colours and
        // text still change.
        if (m_background is not null && style.m_modeBackground is not null)
            m_background.Sprite = style.m_modeBackground;
        if (m_titleColor is not null)
        {
            m_titleColor.Colour = style.m_modeTitleColor;
            m_titleColor.OutlineColour = style.m_modeTitleOutlineColor;
        }
    }

    /// <summary>
    /// Starts nothing itself: the match begins when the offer calls PlayGame back, and OnDestroy
    /// withdraws that callback.
    /// </summary>
    public void Click_PlayGame() => Rewards.TrialInDay.Instance.RandomTrialPop(PlayGame);

    public void PlayGame()
    {
        GameAnalytic();
        // Each manager is optional here; a missing one skips its own step and the rest of the
        // start goes on.
        MenuManager.instance?.Owner.SetActive(false);
        HUDManager.instance?.Owner.SetActive(true);
        PhotonNetworkManager.instance?.StartSinglePlayerGame();
        InitializeNeeded();
        if (Modes.InInfiniti)
            PlayerController.localInstance.OrNone()?.DelayStopBlocking();
    }

    public static void GameAnalytic()
    {
        // The first start of a match lets the menu open the daily sign-in by itself from then on.
        Rewards.RewardHooks.PlayPressed();
        // Counts starts, one per call, and does not measure time.
        SaveGameManager.PlayGameTime += 1;
        if (PlayerProfile.GetStatInt(PlayerProfileStats.TotalGames, 0) <= 0)
            PerformanceManagerSpawner.Instance?.Resumed(false);
        Analytics.Event("ClickStartGame.AllCount");
        // Adding before reading makes the count include this press, so the first one reports 1.
        PlayerProfile.AddStat(PlayerProfileStats.ClickGameStart, 1);
        int n = PlayerProfile.GetStatInt(PlayerProfileStats.ClickGameStart, 0);
        Analytics.Property("Prop_ClickStartGame", n.ToString());
        // The first ten starts also get a numbered event: the third sends ClickStartGame.3, while
        // the eleventh sends just the AllCount event above.
        if (n <= 10)
            Analytics.Event("ClickStartGame." + n);
        // The 5v5 mode reports its start without a counter of its own; modes not listed send no
        // battle event.
        switch (Modes.Current)
        {
            case GameMode.TEAM_5V5:
                Analytics.KeyValue(
                    "battle",
                    ("battle_node", "battle_start"),
                    ("battle_mode", "team_5v5")
                );
                Analytics.Event("ClickTeam5V5ModeStartGame.AllCount");
                break;
            case GameMode.FREE_FOR_ALL:
                ModeStart(
                    "ladder_tournamen",
                    "ClickLadderTournamentModeStartGame",
                    PlayerProfileStats.ClickLadderTournamentModeGameStart,
                    "Prop_ClickLadderTournamentStartGame"
                );
                break;
            case GameMode.INFINITI:
                ModeStart(
                    "infiniti",
                    "ClickInfinitiModeStartGame",
                    PlayerProfileStats.ClickInfinitiModeGameStart,
                    "Prop_ClickInfinitiStartGame"
                );
                break;
        }
    }

    /// <summary>
    /// Reports a start of one mode with its own profile counter, numbered like the general one. A
    /// second Infiniti start sends ClickInfinitiModeStartGame.AllCount, sets the property to 2 and
    /// sends ClickInfinitiModeStartGame.2.
    /// </summary>
    static void ModeStart(string word, string eventName, PlayerProfileStats stat, string property)
    {
        Analytics.KeyValue("battle", ("battle_node", "battle_start"), ("battle_mode", word));
        Analytics.Event(eventName + ".AllCount");
        PlayerProfile.AddStat(stat, 1);
        int v = PlayerProfile.GetStatInt(stat, 0);
        Analytics.Property(property, v.ToString());
        if (v <= 10)
            Analytics.Event(eventName + "." + v);
    }

    public static void InitializeNeeded() => NPCSpawner.instance?.Init();
}
