/*
 * Runs the main menu page: on waking it decides which bars appear, then it hands match requests to
 * the network manager and previews the season podium. OnWake branches on the tutorial state, with
 * routines that wait two frames before showing the currency bar or restoring the option buttons.
 * PlayGame locks the page and stops the menu music, and StopNetworkDiscovery undoes both.
 * UpdateRankedPodiumPreview turns the player's rating into a reward tier, which
 * SpawnPodiumAtRewardTier turns into a model and a name.
 */
using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Input;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The main page: starts matches for the mode buttons, shows help, and times the first screens after the tutorial.</summary>
public sealed class Menu : Component
{
    /// <summary>
    /// RANKED serves as an index into scrollElementRectTransforms, so its number must match that
    /// element's place in the list.
    /// </summary>
    public enum MenuScrollStates
    {
        MAIN = 0,
        UNRANKED = 1,
        RANKED = 2,
    }

    static Menu? current;

    public SceneObject? force5v5FTUE;
    public SceneObject? switchToEquipFTUE;
    public SceneObject? firstBattleFTUE;
    public SceneObject? firstBattleGlowImage;
    public List<Transform> scrollElementRectTransforms = [];
    public Transform? currentPodiumRewardParent;
    public Label? currentPodiumRewardNameText;
    public SceneObject? noPodiumRewardHierarchy;
    public SceneObject? hasPodiumRewardHierarchy;
    public static bool playedGameBefore;
    public CanvasGroup? canvasGroup;
    public int scrollState;

    public static Menu? instance => current.OrNone();

    protected override void OnWake()
    {
        Input.MultiTouchEnabled = false;
        current = this;
        canvasGroup = GetComponent<CanvasGroup>();
        StartRoutine(HideRankedNextFrame());
        if (
            !PlayerProfile.GetIsInTutorialState(
                PlayerProfile.TutorialStates.HasPlayedTutorialButNotClaimedChest
            )
        )
        {
            StartRoutine(ShowBarsLater());
            return;
        }
        // The option buttons leave the main panel's list of companions while the chest screen
        // opens. Remove reports whether the entry was there, so AddOptionButtonsBack restores only
        // what was taken and adds no duplicate.
        if (
            PanelManager.Instance?.panels[(int)PanelID.MainMenu] is { } main
            && main.otherPanelsToShow.Remove(PanelID.OptionButtons)
        )
            StartRoutine(AddOptionButtonsBack(main));
        PanelManager.Instance?.EnableScreenInstant(PanelID.Chest);
        PanelManager.Instance?.DisableScreenInstant(PanelID.OptionButtons);
        StartRoutine(ShowCurrencyLater());
    }

    protected override void OnDestroy()
    {
        // A later menu may have taken the field by now; clearing it then would lose the live one.
        if (current == this)
            current = null;
    }

    IEnumerator HideRankedNextFrame()
    {
        yield return null;
        // Index 2 needs at least three elements; a shorter list is left alone.
        if (scrollElementRectTransforms.Count > (int)MenuScrollStates.RANKED)
            scrollElementRectTransforms[(int)MenuScrollStates.RANKED].Owner.SetActive(false);
    }

    static IEnumerator ShowBarsLater()
    {
        yield return null;
        yield return null;
        // A player quick to the loadout is there by now; its page keeps the bars away.
        if (MenuPageExtras.LoadoutInView)
            yield break;
        PanelManager.Instance?.EnableScreen(PanelID.Currency);
        PanelManager.Instance?.EnableScreen(PanelID.OptionButtons);
        UICurrencyController.instance?.MoveObject(false);
    }

    static IEnumerator AddOptionButtonsBack(Panel main)
    {
        yield return null;
        yield return null;
        main.otherPanelsToShow.Add(PanelID.OptionButtons);
    }

    /// <summary>
    /// Unlike ShowBarsLater, brings back the currency bar alone, since OnWake has just hidden the
    /// option buttons for the chest screen.
    /// </summary>
    static IEnumerator ShowCurrencyLater()
    {
        yield return null;
        yield return null;
        if (MenuPageExtras.LoadoutInView)
            yield break;
        PanelManager.Instance?.EnableScreen(PanelID.Currency);
    }

    protected override void OnStart()
    {
        if (playedGameBefore)
            StopNetworkDiscovery();
        UpdateRankedPodiumPreview();
    }

    protected override void OnEnable() => StartRoutine(DelayedShow5v5FTUE());

    /// <summary>The main tab's press after the first item is worn brings the team-mode hint back.</summary>
    public void StartDelayedShow5v5FTUE() => StartRoutine(DelayedShow5v5FTUE());

    public void PlayGame(GameMode mode, bool ranked, bool forceNoBots)
    {
        firstBattleFTUE?.SetActive(false);
        firstBattleGlowImage?.SetActive(false);
        MusicManager.instance?.StopMainMenu();
        // Blocks further presses while the match is sought; StopNetworkDiscovery makes the page
        // usable again.
        if (canvasGroup is not null)
            canvasGroup.Interactable = false;
        force5v5FTUE?.SetActive(false);
        // Offline play goes round the matchmaking call, so ranked and forceNoBots have no effect
        // there.
        if (mode == GameMode.OFFLINE_BOTS)
            PhotonNetworkManager.instance?.StartSinglePlayerGame();
        else
            PhotonNetworkManager.instance?.StartOrFindGame(mode, ranked, forceNoBots);
    }

    public void JoinFriendsRoom() => PlayGame(GameMode.TEAM_5V5, false, false);

    public void PlayTutorial() => PhotonNetworkManager.instance?.StartTutorialGame(false, false);

    /// <summary>
    /// The counterpart of PlayGame: unlocks the page and starts the menu music. The hints PlayGame
    /// hid stay hidden.
    /// </summary>
    public void StopNetworkDiscovery()
    {
        if (canvasGroup is not null)
            canvasGroup.Interactable = true;
        MusicManager.instance?.MusicMainMenu();
    }

    public void ShowGameModeHelp(int index)
    {
        var rows = GameModeHelpPopupsStats.stats;
        if (index < 0 || index >= rows.Length)
            return;
        MenuManager.instance?.popupController?.PopupOrQueue(
            new PopupInfo(
                rows[index].title,
                null,
                rows[index].description,
                "",
                PopupIDs.LongSingleOption,
                null,
                null,
                null
            ),
            true
        );
    }

    public void ScrollGameModePanel(int index) => StartRoutine(ScrollStep(index));

    IEnumerator ScrollStep(int index)
    {
        // Element 0 is not switched here. Index 2 hides element 1 and shows element 2, while index
        // 0 leaves the elements as they are and only records the state.
        if (index > 0)
            for (int i = 1; i < scrollElementRectTransforms.Count; i++)
                scrollElementRectTransforms[i].Owner.SetActive(i == index);
        scrollState = index;
        yield return null;
    }

    /// <summary>Stores the typed name, without the tabs and line breaks that would break the saved preferences.</summary>
    public void OnUpdateName(string name)
    {
        string clean = name.Replace("\t", "").Replace("\r", "").Replace("\n", "");
        PlayfabPrefs.SetString("name", clean, true);
        if (Economy.ProfileNameUI.instance?.nameText is { } shown)
            shown.Text = clean;
    }

    static IEnumerator DelayedShow5v5FTUE()
    {
        yield return null;
    }

    /// <summary>Shows which podium the player's rank would win this season, or that none would.</summary>
    public void UpdateRankedPodiumPreview()
    {
        if (PlayfabManager.instance is not { } loader)
            return;
        // Cleared here as well as in SpawnPodiumAtRewardTier, because a null tier does not reach
        // that method and the old podium would stay on show.
        ClearPodiumPreview();
        // An index into the season's reward tiers, or null for no podium; a rating with no row
        // gives null. Below, a ranked player whose board position is under the limit gets the last
        // index instead: with five tiers, 4.
        int? tier = LevelIconStats
            .Instance.GetLevelIconStatsForElo(
                PlayerProfile.GetElo(true),
                PlayerProfile.GetStatInt(PlayerProfileStats.GamesRankedCompleted, 0),
                PlayerProfileStats.None
            )
            ?.rewardTier;
        // The unranked row carries -1: no podium, which must show the no-podium view, not an empty one.
        if (tier < 0)
            tier = null;
        // The leaders of the board get the season's top podium whatever their rating says.
        if (
            loader.leaderboardPosition is { } position
            && position < loader.playersToGiveLeaderPodiumTo
            && PlayerProfile.GetIsRanked()
            && SeasonRewardsStats.Instance.GetStatForSeason(loader.Season) is { } season
        )
            tier = season.rewardTiers.Length - 1;
        if (tier is { } t)
            SpawnPodiumAtRewardTier(t);
        // Exactly one of the two views is switched on; with either unassigned, both are left
        // alone.
        if (noPodiumRewardHierarchy is not null && hasPodiumRewardHierarchy is not null)
        {
            noPodiumRewardHierarchy.SetActive(tier is null);
            hasPodiumRewardHierarchy.SetActive(tier is not null);
        }
    }

    void ClearPodiumPreview()
    {
        // ToArray copies the list, so destroying a child cannot upset the loop over it.
        if (currentPodiumRewardParent is not null)
            foreach (var child in currentPodiumRewardParent.Children.ToArray())
                child.Owner.Destroy();
    }

    /// <summary>
    /// Replaces the preview with the podium of one tier. A negative tier leaves the old preview
    /// standing, while a tier past the season's last, or a missing season, clears it and adds
    /// nothing.
    /// </summary>
    public void SpawnPodiumAtRewardTier(int tier)
    {
        if (tier < 0)
            return;
        ClearPodiumPreview();
        if (
            PlayfabManager.instance is not { } loader
            || SeasonRewardsStats.Instance.GetStatForSeason(loader.Season) is not { } season
            || tier >= season.rewardTiers.Length
        )
            return;
        string id = season.rewardTiers[tier];
        int index = Global.GetIndexOfItemWithId(EquipmentTypes.PODIUM, id, false);
        var podiums = Global.settings.podiums;
        if (
            currentPodiumRewardParent is not null
            && index >= 0
            && index < podiums.Count
            && !string.IsNullOrEmpty(podiums[index].template)
        )
        {
            var podium = Templates.Create(podiums[index].template, currentPodiumRewardParent);
            Helpers.SetLayerRecursively(podium, currentPodiumRewardParent.Owner.Layer, true);
        }
        // Looked up apart from the model, so the name can change even when no podium was built.
        if (
            currentPodiumRewardNameText is not null
            && Economy.ShopItems.Instance.GetShopItemInfo(id) is { } item
        )
            currentPodiumRewardNameText.Text = Localisation.Get(item.itemID + "_DISPLAYNAME");
    }
}
