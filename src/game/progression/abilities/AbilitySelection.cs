/*
 * Runs the picker from opening to equip or try-out. OnEnable hides the info panel and refreshes
 * the rows; a row then calls EnableInfoHierarchy, which fills the panel and stores selectedIndex.
 * EquipAbility and the trial methods take no index and act on that stored one, so the panel has to
 * be filled first. A trial goes from TrialAbiliy through the advert video to VideoCallback, which
 * either starts a match or queues the failure popup.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>
/// The ability picker popup: one row per ability, an info panel that equips an unlocked ability into the slot being
/// set or offers a one-match try-out of a locked one after a video, and the share of upgrades owned.
/// </summary>
public sealed class AbilitySelection : PopupItemSelection
{
    public Label? upgradedPercent;
    public SceneObject? abilityInfoHierarchy;
    public Label? abilityNameText,
        abilityDescriptionText;
    public Image? abilityPreviewImage;
    public SceneObject? equipButton,
        unlockButton,
        trialButton;
    public Label? requiredLevelText;
    public int selectedIndex;

    /// <summary>The upgrades screen's abilities tab badge, which the rows' badges report to.</summary>
    static NotiIconWithChildren? abilitiesTabNotiIcon =>
        UIUpgradesScreen.instance?.abilitiesTabNotiIcon;

    static AbilitySelection? s_instance;
    public static AbilitySelection? instance => s_instance.OrNone();

    /// <summary>Ad position and event word of the four abilities whose try-out is reported apart.</summary>
    static readonly (string position, string word)?[] trialEvents =
    [
        null,
        null,
        ("video_skill_hook_attempt", "Hook"),
        ("video_skill_slam_attempt", "Slam"),
        ("video_skill_spin_attempt", "SpinAtlack"),
        ("video_skill_jump_attempt", "JumpAtlack"),
    ];

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        // A newer picker may already have replaced this one in OnWake, so only the current holder
        // clears the reference.
        if (s_instance == this)
            s_instance = null;
    }

    protected override void OnEnable()
    {
        QuenloSdkManager.SwrveAnalyticsData("Ability.ClickChangeButton", null);
        abilityInfoHierarchy?.SetActive(false);
        if (upgradedPercent is not null)
            upgradedPercent.Text = MetaAbilitiesStats.UpgradedShare();
        // The row count is the number of ladder entries, and row i looks up type i + 1.
        // MetaAbilitiesStats.Of raises for a missing type, so the ladder's types must run from 1
        // without a gap.
        RefreshList(MetaAbilitiesStats.sortedStats.Count, abilitiesTabNotiIcon);
        SelectionMenuAbility.instance?.SetStarPFXEnabled(false);
    }

    /// <summary>
    /// Undoes the switch-off in OnEnable, so the menu's star effect is off only while the picker is
    /// enabled.
    /// </summary>
    protected override void OnDisable() => SelectionMenuAbility.instance?.SetStarPFXEnabled(true);

    static int ProfileLevel => PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0);

    public void EnableInfoHierarchy(int index)
    {
        abilityInfoHierarchy?.SetActive(true);
        byte type = (byte)(index + 1);
        var e = MetaAbilitiesStats.Of(type);
        if (abilityNameText is not null)
            abilityNameText.Text = SelectionMenuAbility.AbilityName(type);
        if (abilityPreviewImage is not null)
            abilityPreviewImage.Sprite = e.previewSprite;
        if (abilityDescriptionText is not null)
            abilityDescriptionText.Text = GUIUtils.GetTermTranslation(
                MetaAbilitiesStats.DescriptionTermOf(type)
            );
        // Same comparison as in the rows. It shows either the equip button or the unlock and trial
        // pair, never both.
        bool locked = ProfileLevel < e.unlockLevel;
        equipButton?.SetActive(!locked);
        unlockButton?.SetActive(locked);
        trialButton?.SetActive(locked);
        if (requiredLevelText is not null)
            requiredLevelText.Text = e.unlockLevel.ToString(CultureInfo.InvariantCulture);
        selectedIndex = index;
    }

    public void DisableInfoHierarchy() => abilityInfoHierarchy?.SetActive(false);

    public void EquipAbility()
    {
        SelectionMenuAbility.instance?.ItemSelected(selectedIndex, false);
        Close();
        Audio.Play("UI_SelectAbility");
    }

    static void Close()
    {
        // The panel is disabled only when the manager reports having it, so equipping also works
        // with no panel manager or no such screen.
        if (PanelManager.Instance is { } panels && panels.HasScreen(PanelID.AbilitySelect))
            panels.DisableScreen(PanelID.AbilitySelect);
    }

    /// <summary>A locked ability cannot be bought or unlocked here.</summary>
    public void UnlockAbility() { }

    /// <summary>
    /// Unlock has an empty body, so the visible effect here is equipping the selected ability and
    /// closing the picker.
    /// </summary>
    public void UnlockAbilityComplete()
    {
        MetaAbilitiesStats.Of((byte)(selectedIndex + 1)).Unlock();
        EquipAbility();
    }

    /// <summary>Bound to the trial button: a video, then one match with the ability.</summary>
    public void TrialAbiliy()
    {
        QuenloSdkManager.SwrveAnalyticsData("VideoAdvert.TryUseSkill.All.Click", null);
        if (TrialEvent(selectedIndex) is { } ev)
        {
            QuenloSdkManager.ToutiaoAnalyticsData("ad_button_click", ["ad_position", ev.position]);
            QuenloSdkManager.SwrveAnalyticsData(
                "VideoAdvert.TryUseSkill." + ev.word + ".Click",
                null
            );
        }
        // Without an SDK the callback runs at once with NOADVERT, which leads to the failure popup
        // and starts no match.
        if (QuenloSdkManager.Instance is { } sdk)
            sdk.ShowAdVideo(VideoCallback);
        else
            VideoCallback(QuenloAdvertState.NOADVERT);
    }

    /// <summary>
    /// Index 2 gives the Hook entry and index 5 the JumpAtlack one; 0, 1 and anything outside the
    /// table give null, so those abilities send only the "All" events.
    /// </summary>
    static (string position, string word)? TrialEvent(int index) =>
        index >= 0 && index < trialEvents.Length ? trialEvents[index] : null;

    /// <summary>
    /// Looks the event up again from selectedIndex when the video ends, so the selection must still
    /// be the one the trial button was pressed for.
    /// </summary>
    public void VideoCallback(QuenloAdvertState state)
    {
        var ev = TrialEvent(selectedIndex);
        if (state == QuenloAdvertState.SUCCESSFUL)
        {
            QuenloSdkManager.SwrveAnalyticsData("VideoAdvert.TryUseSkill.All.Finish", null);
            if (ev is { } e)
            {
                QuenloSdkManager.ToutiaoAnalyticsData(
                    "ad_show",
                    ["ad_position", e.position, "is_success", "yes"]
                );
                QuenloSdkManager.ToutiaoAnalyticsData(
                    "ad_view",
                    ["ad_position", e.position, "is_completed", "yes"]
                );
                QuenloSdkManager.SwrveAnalyticsData(
                    "VideoAdvert.TryUseSkill." + e.word + ".Finish",
                    null
                );
            }
            // The trial ability is handed to the menu before PlayGame, so that it is in place when
            // the match is requested.
            SelectionMenuAbility.instance?.TrialAbility(selectedIndex);
            PlayButtonCtrl.Instance?.PlayGame();
            return;
        }
        if (ev is { } f)
            QuenloSdkManager.ToutiaoAnalyticsData(
                "ad_show",
                ["ad_position", f.position, "is_success", "no"]
            );
        // Reached for every state other than SUCCESSFUL, including the missing SDK; the picker
        // stays open and the slots are untouched.
        MenuManager.instance?.popupController?.PopupOrQueue(PopupInfo.VideoFailed(), true);
    }
}
