/*
 * Shows what a feature has granted and passes control on when the claim button is pressed.
 * Enabling it starts a showing: the state of the last one is reset, a routine picks the text
 * group, a timer brings in the buttons, and FillFromResults fills the popup when it sits under the
 * results screen. RewardPopupHost instead sets the mode flags before enabling it and calls
 * Populate afterwards, which replaces anything drawn during the enable. The amounts Populate keeps
 * are the ones a watched video pays again. OnButtonPushed picks the next step from the same flags,
 * then calls onClaim.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Rewards;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>
/// The reward-obtained popup: says what a feature has just granted (chests, gems and coins as pictures with amounts,
/// or items on a preview), and hands control back through its claim button, which works once per showing.
/// </summary>
public sealed class ChestObtainedScreen : Component
{
    public const float ClaimButtonDelay = 0.3f;

    /// <summary>Claim-button placements in canvas units: alone, and beside the video button.</summary>
    public static readonly (Vector2 pos, Vector2 size) ClaimAlone = (new(0, 35), new(400, 150));
    public static readonly (Vector2 pos, Vector2 size) ClaimBesideVideo = (
        new(-235, 35),
        new(245, 150)
    );

    static readonly VideoOffer AchievementDouble = new("Achievement", "video_achievement");
    static readonly VideoOffer LevelUpDouble = new("DoubleUpgrade", "video_double_upgrade");
    const float StarFirstWait = 0.5f;

    public SceneObject? tutorialFinishedGroup;
    public SceneObject? levelUpGroup;
    public SceneObject? achievementClaimedGroup;
    public SceneObject? RewardGroup;
    public Label? RewardGroup_Title;
    public SceneObject? ForgeObj;
    public float textAppearDelay = 0.25f;
    public IStateAnimator? animator;
    public Button? claimButton;
    public Button? videoButton;
    public Label? VideoText;
    public SceneObject? chestNumText;
    public Label? ForgeRewardName;
    public SceneObject? fxUpgradeHierarchy;
    public SceneObject? star1;
    public SceneObject? star2;
    public SceneObject?[] levelUpChestHierarchy = new SceneObject?[4];
    public SceneObject? levelUpGemHierarchy;
    public SceneObject? levelUpGelHierarchy;
    public SceneObject? levelUpCoinHierarchy;
    public Label? levelUpGemAmountText;
    public Label? levelUpGelAmountText;
    public Label? levelUpCoinAmountText;
    public SceneObject? playerParent;
    public IRewardModels? previewModels;

    public bool isForAchievement;
    public bool isGameReward;
    public bool isForMysteriousGift;
    public bool isChest;
    public bool isForRewardTask;
    public bool isForActivityTask;
    public bool isForge;

    /// <summary>What the claim button hands back to the feature that opened the popup (its close step).</summary>
    public Action? onClaim;

    /// <summary>
    /// The routine that shows the claim button late, kept so that a new run of addDelayClaimButton
    /// can stop it before starting another.
    /// </summary>
    public Routine? delayClaimButtonHandle;
    /// <summary>
    /// Amounts and chest exactly as last given to Populate, so they may be zero, negative or null;
    /// PayDouble works from them.
    /// </summary>
    public int gems;
    public int coins;
    public ChestTypes? chestType;
    /// <summary>
    /// Either flag means that the double was paid in this showing. PayDouble refuses while one is
    /// set, OnEnable clears both, and OnButtonPushed reads them to tell whether the video offer was
    /// passed up.
    /// </summary>
    public bool isReciveDoubleAchievement;
    public bool isReciveDoubleUpdateLevel;
    bool claimed;
    /// <summary>
    /// The fighter made for the last item list. This popup owns it and destroys it before making
    /// the next one.
    /// </summary>
    SceneObject? preview;

    /// <summary>
    /// True for the feature modes but not for achievements. When this and isForAchievement are both
    /// false the popup acts as the level-up view, with its own text group, a late claim button and
    /// the video offer.
    /// </summary>
    bool FeatureMode =>
        isGameReward
        || isChest
        || isForMysteriousGift
        || isForRewardTask
        || isForActivityTask
        || isForge;

    protected override void OnStart()
    {
        InitPanel();
        resetClaimButton();
        videoButton?.Owner.SetActive(false);
        chestNumText?.SetActive(false);
        ForgeObj?.SetActive(false);
        star1?.SetActive(false);
        star2?.SetActive(false);
    }

    /// <summary>
    /// The mode flags must be set before this runs, because FillFromResults reads isForAchievement
    /// at once. Amounts set before it may be overwritten, so a feature populates after enabling.
    /// </summary>
    protected override void OnEnable()
    {
        claimed = false;
        if (claimButton is not null)
            claimButton.Interactable = true;
        resetClaimButton();
        videoButton?.Owner.SetActive(false);
        chestNumText?.SetActive(false);
        StartRoutine(DelayedEnableGroup());
        claimButton?.Owner.SetActive(false);
        // Drops a call left from an earlier showing, so that its buttons don't appear early in
        // this one.
        CancelInvoke(addDelayClaimButton);
        Invoke(addDelayClaimButton, ClaimButtonDelay);
        isReciveDoubleAchievement = false;
        isReciveDoubleUpdateLevel = false;
        FillFromResults();
    }

    /// <summary>
    /// The results screen's own popup: in the tutorial a common chest; a reward chest the screen chose; otherwise the
    /// level reached, with its gems, coins and chest. A feature that populates afterwards overrides this.
    /// </summary>
    void FillFromResults()
    {
        // Achievements are filled by their opener, and without a game mode manager there is no
        // match result to show.
        if (isForAchievement || Match.GameModeManager.instance is not { } modes)
            return;
        if (modes.inTutorial)
        {
            // The chest pictures are indexed by the numeric value of ChestTypes, here and in
            // Populate, so the array order must follow that enum.
            for (int i = 0; i < levelUpChestHierarchy.Length; i++)
                levelUpChestHierarchy[i]?.SetActive(i == (int)ChestTypes.Common);
            levelUpGemHierarchy?.SetActive(false);
            levelUpGelHierarchy?.SetActive(false);
            levelUpCoinHierarchy?.SetActive(false);
            playerParent?.SetActive(false);
            return;
        }
        // Only a popup placed under the results screen takes its content from there; a copy
        // elsewhere, such as the shared one over the top canvas, is left for its feature to fill.
        if (
            Presentation.GameEndedPopup.instance is not { } results
            || !Owner.Transform.IsChildOf(results.Transform)
        )
            return;
        // The results screen shares this popup between its level-up chest and its reward chest.
        isGameReward = results.chestShown is not null;
        // A reward chest comes with zero gems and coins, so Populate hides both of those pictures
        // and leaves the chest alone.
        if (results.chestShown is { } chest)
            Populate(0, 0, chest);
        else if (Presentation.HUDManager.instance?.Owner.ActiveSelf == true)
        {
            // The level reached is paid from its own row (its Level column), so the popup shows that row.
            int level = Presentation.GameEndedPopup.lerpLevel;
            var table = Progression.OutOfGameXPStats.Instance;
            Populate(
                table.GetGemRewardForLevel(level),
                table.GetCoinRewardForLevel(level),
                table.GetChestRewardTypeForLevel(level)
            );
        }
    }

    public void InitPanel()
    {
        tutorialFinishedGroup?.SetActive(false);
        levelUpGroup?.SetActive(false);
        achievementClaimedGroup?.SetActive(false);
        RewardGroup?.SetActive(false);
    }

    IEnumerator DelayedEnableGroup()
    {
        // The mode flags are read after this wait, not before, so the isGameReward value that
        // FillFromResults sets later in the same enable still decides which group appears.
        yield return Wait.Seconds(textAppearDelay);
        InitPanel();
        if (isForAchievement)
            achievementClaimedGroup?.SetActive(true);
        else if (!FeatureMode)
            levelUpGroup?.SetActive(true);
        else
        {
            RewardGroup?.SetActive(true);
            ForgeObj?.SetActive(isForge);
            if (RewardGroup_Title is not null)
                RewardGroup_Title.Term = isForge ? "Forge_Finish" : "GameEndReward";
        }
    }

    public void Populate(int gems, int coins, ChestTypes? chestType)
    {
        foreach (var h in levelUpChestHierarchy)
            h?.SetActive(false);
        playerParent?.SetActive(false);
        // A null chest fails this range test and leaves all the chest pictures off, as does a
        // value outside the range, which could otherwise index past the array.
        if (chestType is >= ChestTypes.Common and <= ChestTypes.Legendary)
            levelUpChestHierarchy[(int)chestType.Value]?.SetActive(true);
        // An amount of zero or less hides its picture, though its label is still written. For 50
        // gems and 0 coins, only the gem picture shows.
        levelUpGemHierarchy?.SetActive(gems > 0);
        levelUpCoinHierarchy?.SetActive(coins > 0);
        levelUpGelHierarchy?.SetActive(false);
        SetText(levelUpGemAmountText, gems);
        SetText(levelUpCoinAmountText, coins);
        (this.gems, this.coins, this.chestType) = (gems, coins, chestType);
    }

    /// <summary>Shows items: the first one with a catalog row is shown on the preview; forge mode also names them.</summary>
    public void Populate(string[] itemNames)
    {
        foreach (var h in levelUpChestHierarchy)
            h?.SetActive(false);
        levelUpGemHierarchy?.SetActive(false);
        levelUpCoinHierarchy?.SetActive(false);
        levelUpGelHierarchy?.SetActive(false);
        playerParent?.SetActive(true);
        var counts = SaveGameBase<SavePlayerObtainEquipeCount>.Instance;
        if (isForge)
        {
            star1?.SetActive(false);
            star2?.SetActive(false);
            string names = "";
            foreach (var id in itemNames)
            {
                // Empty entries are skipped both here and in the look below, so a caller may pass
                // an array with unused slots.
                if (string.IsNullOrEmpty(id))
                    continue;
                names += GUIUtils.GetTermTranslation(id + "_DISPLAYNAME");
                fxUpgradeHierarchy?.SetActive(counts.GetData(id) != 0);
                StartRoutine(PlayStarAnimator(id));
            }
            if (ForgeRewardName is not null)
                ForgeRewardName.Text = names;
        }
        // Removed before any early return below, so an item list without a known item leaves no
        // fighter from the previous showing.
        if (preview.OrNone() is { } old)
            old.Destroy();
        preview = null;
        // One fighter wears every item: a later id overwrites what an earlier one set. It starts in the free
        // green, which the forge asks for and every other feature's fighter wears by default.
        string colour = ForgeColour,
            weapon = "",
            hat = ChestRewardCard.NoHat,
            face = ChestRewardCard.NoFace,
            tail = ChestRewardCard.NoTail;
        // Only the first known item gives the look its reward id and rarity; later ones can still
        // change what the fighter wears.
        ChestRewardScreen.Reward? first = null;
        foreach (var id in itemNames)
        {
            if (string.IsNullOrEmpty(id))
                continue;
            // An id without a shop row is logged and passed over, and the remaining items still
            // count.
            if (ShopItems.Instance.GetShopItemInfo(id) is not { } row)
            {
                Log.Error("Invalid item !");
                continue;
            }
            first ??= new ChestRewardScreen.Reward(row.itemID, "");
            // The first matching word decides, and case matters: an id holding both "COLOR" and
            // "HAT" would set the colour only. Packs are tested before the single pieces for the
            // same reason.
            if (id.Contains("COLOR", StringComparison.Ordinal))
                colour = row.itemID;
            else if (id.Contains("WEAPON", StringComparison.Ordinal))
                weapon = row.itemID;
            else if (id.Contains("Pack_", StringComparison.Ordinal))
            {
                if (PackLook.Of(id) is { } pack)
                {
                    // An empty part of a pack keeps what is already worn. A pack with only a hat,
                    // after a face item, changes the hat and leaves that face on.
                    hat = pack.hat.Length > 0 ? pack.hat : hat;
                    face = pack.face.Length > 0 ? pack.face : face;
                    tail = pack.tail.Length > 0 ? pack.tail : tail;
                }
            }
            // A lone hat, face or back is worn as well, so that the fighter shows what was given.
            else if (id.Contains("HAT", StringComparison.Ordinal))
                hat = row.itemID;
            else if (id.Contains("FACE", StringComparison.Ordinal))
                face = row.itemID;
            else if (id.Contains("TAIL", StringComparison.Ordinal))
                tail = row.itemID;
        }
        if (first is null || previewModels is null || playerParent is null)
            return;
        preview = previewModels.MakeFacingPlayer(
            new RewardLook(
                ChestItemTypes.Equipment,
                first.rarity,
                first.RewardID,
                colour,
                weapon,
                hat,
                face,
                tail
            ),
            playerParent
        );
    }

    /// <summary>The colour the preview fighter wears unless an item gives another.</summary>
    public const string ForgeColour = "COLOR_Green";

    IEnumerator PlayStarAnimator(string rewardId) =>
        ChestRewardCard.PlayStars(StarFirstWait, fxUpgradeHierarchy, star1, star2, rewardId);

    /// <summary>
    /// Runs ClaimButtonDelay seconds after the popup is enabled. Feature modes get their claim
    /// button at once, while achievements and level-ups may show the video button first and get the
    /// claim button after a further delayExitButtonTime seconds.
    /// </summary>
    public void addDelayClaimButton()
    {
        CancelInvoke(addDelayClaimButton);
        if (delayClaimButtonHandle is not null)
            StopRoutine(delayClaimButtonHandle);
        // The popup may have been hidden during the delay; no button or routine is then started
        // for it.
        if (!Owner.ActiveInHierarchy)
            return;
        if (!isForAchievement && FeatureMode)
        {
            claimButton?.Owner.SetActive(true);
            return;
        }
        // The offer needs the remote switch, a loaded video and a button to press. Without one of
        // them the claim button keeps its lone placement and only its delay remains.
        if (
            QuenloOnlineManager.achieveAndleveupVideoDouble
            && QuenloSdkManager.Instance?.VideoIsReady() == true
            && videoButton is not null
        )
        {
            // Moved while still hidden, so the claim button first appears in its place beside the
            // video button.
            Place(claimButton, ClaimBesideVideo);
            videoButton.Owner.SetActive(true);
            if (VideoText is not null)
                VideoText.Text = GUIUtils.GetTermTranslation("TripleReceive", 2);
        }
        delayClaimButtonHandle = StartRoutine(
            delayClaimButton(QuenloOnlineManager.delayExitButtonTime)
        );
    }

    IEnumerator delayClaimButton(float time)
    {
        yield return Wait.Seconds(time);
        claimButton?.Owner.SetActive(true);
    }

    /// <summary>The video button: pays the shown gems and coins once more (and an achievement's chest).</summary>
    public void videoDouble()
    {
        RewardedVideo.SendClickEvents(DoubleOffer);
        RewardedVideo.Request(VideoCallback);
    }

    VideoOffer DoubleOffer => isForAchievement ? AchievementDouble : LevelUpDouble;

    /// <summary>The double's video result: only a watched video pays, and only once per showing.</summary>
    public void VideoCallback(QuenloAdvertState state)
    {
        // Report stands first so that it receives the result even when the popup was hidden while
        // the video played; in that case nothing is paid.
        if (!RewardedVideo.Report(DoubleOffer, state) || !Owner.ActiveInHierarchy)
            return;
        PayDouble();
    }

    void PayDouble()
    {
        // A second successful callback in the same showing ends here, before any currency is
        // added.
        if (isReciveDoubleAchievement || isReciveDoubleUpdateLevel)
            return;
        // Negative amounts count as zero, so the double can't take currency away.
        int g = Math.Max(gems, 0);
        int c = Math.Max(coins, 0);
        var inventory = SaveGameBase<SaveGameInventory>.Instance;
        inventory.AddCurrency(CurrencyTypes.Gems, g, false);
        inventory.AddCurrency(CurrencyTypes.Coins, c, false);
        levelUpGemHierarchy?.SetActive(gems > 0);
        levelUpCoinHierarchy?.SetActive(coins > 0);
        // The labels show the total of both payments, while the inventory above gets one more
        // share. With 10 gems shown, 10 are added here and the label turns to 20.
        SetText(levelUpCoinAmountText, 2 * c);
        SetText(levelUpGemAmountText, 2 * g);
        if (isForAchievement)
        {
            isReciveDoubleAchievement = true;
            // A common chest is not paid again; only Rare to Legendary pass.
            if (chestType is >= ChestTypes.Rare and <= ChestTypes.Legendary)
            {
                var kind = chestType.Value;
                ChestAnalytics.Got(kind, "achievment_reward");
                // The chest is credited as a currency whose number is the chest's own number plus
                // 2, so CurrencyTypes and ChestTypes must keep their orders in step.
                inventory.AddCurrency((CurrencyTypes)((int)kind + 2), 1, false);
                chestNumText?.SetActive(true);
            }
        }
        else
        {
            isReciveDoubleUpdateLevel = true;
            if (Presentation.GameEndedPopup.instance is not null)
                Presentation.GameEndedPopup.isShowInterstitial = false;
        }
        videoButton?.Owner.SetActive(false);
        // The video button is gone now, so the claim button returns to the lone placement.
        resetClaimButton();
    }

    /// <summary>Puts the claim button back in its lone placement.</summary>
    public void resetClaimButton() => Place(claimButton, ClaimAlone);

    static void Place(Button? button, (Vector2 pos, Vector2 size) placement)
    {
        // A missing button and a button without a Widget both end here, so callers needn't check
        // for either.
        if (button?.Owner.GetComponent<Widget>() is not { } w)
            return;
        w.AnchoredPosition = placement.pos;
        w.Size = placement.size;
    }

    /// <summary>
    /// Closes the showing once. The flags are tested in order: achievement, reward chest, opened
    /// chest, then level-up outside the tutorial. The other feature modes take none of these
    /// branches and rely on onClaim alone.
    /// </summary>
    public void OnButtonPushed()
    {
        // Set on the first press and cleared only by OnEnable, so a double press can't advance the
        // results screen twice.
        if (claimed)
            return;
        claimed = true;
        if (isForAchievement)
        {
            if (!isReciveDoubleAchievement)
                QuenloSdkManager.ToutiaoAnalyticsData(
                    "cancel_reward",
                    ["cancel_type", "achievment_reward"]
                );
            // With an animator the popup stays active for its fade and FadeOutComplete is what
            // hides it; without one it is hidden straight away.
            if (animator is not null)
                animator.SetTrigger("FadeOut");
            else
                FadeOutComplete();
            Menus.UICurrencyController.instance?.SetButtonsEnabled(true);
        }
        else if (isGameReward && Presentation.GameEndedPopup.instance is { } reward)
        {
            // Cleared before the results screen moves on, so that the next enable finds no reward
            // chest in FillFromResults and can show the level reached instead.
            reward.chestShown = null;
            reward.GendChestReward();
        }
        else if (isChest)
            ChestRewardScreen.instance?.ObtainedScreenDelegate();
        else if (
            !FeatureMode
            && Presentation.GameEndedPopup.instance is { } results
            && !(Match.GameModeManager.instance?.inTutorial ?? false)
        )
            results.ContinueFromLevelUpChestPanel();
        // Called after the built-in steps in every mode; it is null when the opener needs no step
        // of its own.
        onClaim?.Invoke();
        // Reports a level-up claimed without its double; the achievement counterpart was sent in
        // its own branch above.
        if (!isForAchievement && !FeatureMode && !isReciveDoubleUpdateLevel)
            QuenloSdkManager.ToutiaoAnalyticsData(
                "cancel_reward",
                ["cancel_type", "update_reward"]
            );
        Audio.Play("UI_Select");
        if (claimButton is not null)
            claimButton.Interactable = false;
    }

    public void FadeOutComplete() => Owner.SetActive(false);

    static void SetText(Label? label, int n)
    {
        if (label is not null)
            label.Text = n.ToString(CultureInfo.InvariantCulture);
    }
}
