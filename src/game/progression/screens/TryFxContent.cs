/*
 * Shows the skill effect of the item chosen in the loadout and runs its try-out. InitData takes
 * the item and starts at level 1, and SelectSkillType switches the level; both refresh the
 * ownership buttons and the picture from ItemId and currentType. SkillTryButton reports the click
 * and asks for a video, whose result arrives in VideoCallback. Only a successful video leads to
 * StartTryOut, which swaps the menu for the match interface and equips the local fighter. ItemId
 * and currentType are read again at that point, so they must still name the effect being tried.
 */
using System.Globalization;
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>
/// The loadout's skill-effect panel: the effect of an item at level 1 or 2, owned or offered as a short try-out match
/// after a video.
/// </summary>
public sealed class TryFxContent : Component
{
    const int TryOutLevel = 5;
    static readonly Vector3 TryOutSpot = new(-5, 0, 0);
    const string AdPosition = "video_effect_attempt";

    public List<Animator?> tabButtonAnimators = [];
    /// <summary>
    /// The effect level on show, counted from 1, while the tabs count from 0: tab 1 is level 2.
    /// </summary>
    public int currentType = 1;
    public Image? skillImage;
    public SceneObject? BtnVideo;
    public SceneObject? BtnCollected;
    public Label? skillName;
    public SceneObject? OneStarFx;
    public SceneObject? TwoStarFx;
    public EquipmentTypes m_ItemType;
    public string ItemId = "";

    /// <summary>The level tabs' looks when no animator drives them: lit for the level shown.</summary>
    public List<Toggle> tabToggles = [];

    /// <summary>
    /// Only the tab marks are set here; the item and the level come from InitData, which the
    /// loadout calls after showing the panel.
    /// </summary>
    protected override void OnEnable() => Tabs(0);

    void Tabs(int pressed)
    {
        for (int i = 0; i < tabButtonAnimators.Count; i++)
            tabButtonAnimators[i]?.SetTrigger(i == pressed ? "Pressed" : "Normal");
        for (int i = 0; i < tabToggles.Count; i++)
            tabToggles[i].SetIsOnWithoutNotify(i == pressed);
    }

    static int Obtained(string id) =>
        SaveGameBase<SavePlayerObtainEquipeCount>.Instance.GetData(id);

    public void InitData(EquipmentTypes type, string itemId)
    {
        m_ItemType = type;
        ItemId = itemId;
        currentType = 1;
        ShowOwned();
        Tabs(currentType - 1);
        ShowEffect();
    }

    /// <summary>Bound to the two level tabs.</summary>
    public void SelectSkillType(int tab)
    {
        Tabs(tab);
        currentType = tab + 1;
        ShowOwned();
        ShowEffect();
    }

    void ShowOwned()
    {
        // The level doubles as the number needed: an obtained count of 1 owns level 1 but still
        // offers the video for level 2, and a count of 2 owns both.
        bool owned = Obtained(ItemId) >= currentType;
        BtnVideo?.SetActive(!owned);
        BtnCollected?.SetActive(owned);
    }

    /// <summary>The sprite of an item's effect at a level: its ability's, else its attack's; none when it has neither.</summary>
    public static string? EffectIcon(string itemId, int level)
    {
        // An ability takes precedence over an attack value. The attack sprite has no folder
        // prefix, so level 2 gives FX_Icon_Attack_2.
        byte ability = SkillEffects.GetSkillForItemID(itemId);
        string lvl = level.ToString(CultureInfo.InvariantCulture);
        if (ability != AbilityTypes.NONE)
            return SelectionMenuAbility.SpriteFolder
                + "FX_Icon_"
                + AbilityTypes.Name(ability)
                + "_"
                + lvl;
        if (SkillEffects.GetDicAttackValue(itemId, level).Length > 0)
            return "FX_Icon_Attack_" + lvl;
        return null;
    }

    void ShowEffect()
    {
        // When the item has no icon the earlier sprite stays in place, while the star objects
        // below still follow the level.
        if (EffectIcon(ItemId, currentType) is { } sprite && skillImage is not null)
            skillImage.Sprite = sprite;
        OneStarFx?.SetActive(currentType == 1);
        TwoStarFx?.SetActive(currentType != 1);
    }

    /// <summary>
    /// Spaces are removed from the id so the event name has none: item "A B" at stage Click gives
    /// VideoAdvert.SkillEffectAttempt.AB.Click.
    /// </summary>
    string Events(string stage) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "VideoAdvert.SkillEffectAttempt.{0}.",
            ItemId.Replace(" ", "", StringComparison.Ordinal)
        ) + stage;

    /// <summary>
    /// Groups the events of all items by level: level 2 at stage Finish ends in AllLevel_2.Finish.
    /// </summary>
    string LevelEvent(string stage) =>
        "VideoAdvert.SkillEffectAttempt.AllLevel_"
        + currentType.ToString(CultureInfo.InvariantCulture)
        + "."
        + stage;

    /// <summary>Bound to the try button: a video, then a short match wearing the item's effect.</summary>
    public void SkillTryButton()
    {
        QuenloSdkManager.SwrveAnalyticsData(
            SwrveAnalyticsEvent.VideoAdvertSkillEffectAttemptAllClick,
            null
        );
        QuenloSdkManager.SwrveAnalyticsData(Events("Click"), null);
        QuenloSdkManager.SwrveAnalyticsData(LevelEvent("Click"), null);
        QuenloSdkManager.ToutiaoAnalyticsData("ad_button_click", ["ad_position", AdPosition]);
        // Without an SDK the callback is run at once with NOADVERT, so the player gets the same
        // failure popup as after a video that did not play.
        if (QuenloSdkManager.Instance is { } sdk)
            sdk.ShowAdVideo(VideoCallback);
        else
            VideoCallback(QuenloAdvertState.NOADVERT);
    }

    public void VideoCallback(QuenloAdvertState state)
    {
        // Every state but SUCCESSFUL is reported as not shown and stops here, before the finish
        // events and the match.
        if (state != QuenloAdvertState.SUCCESSFUL)
        {
            QuenloSdkManager.ToutiaoAnalyticsData(
                "ad_show",
                ["ad_position", AdPosition, "is_success", "no"]
            );
            MenuManager.instance?.popupController?.PopupOrQueue(PopupInfo.VideoFailed(), true);
            return;
        }
        QuenloSdkManager.ToutiaoAnalyticsData(
            "ad_show",
            ["ad_position", AdPosition, "is_success", "yes"]
        );
        QuenloSdkManager.ToutiaoAnalyticsData(
            "ad_view",
            ["ad_position", AdPosition, "is_completed", "yes"]
        );
        QuenloSdkManager.SwrveAnalyticsData(
            SwrveAnalyticsEvent.VideoAdvertSkillEffectAttemptAllFinish,
            null
        );
        QuenloSdkManager.SwrveAnalyticsData(Events("Finish"), null);
        QuenloSdkManager.SwrveAnalyticsData(LevelEvent("Finish"), null);
        StartTryOut();
    }

    /// <summary>Starts the try-out match in place, the fighter at level 5 wearing the item with its effect.</summary>
    void StartTryOut()
    {
        byte ability = SkillEffects.GetSkillForItemID(ItemId);
        // May be missing; the steps that go through it are then skipped, but the menu, the game
        // mode and the match start still change.
        var local = PlayerController.localInstance.OrNone();
        // The menu gives way to the match's interface, as the play button does.
        MenuManager.instance?.Owner.SetActive(false);
        HUDManager.instance?.Owner.SetActive(true);
        if (ability != AbilityTypes.NONE)
        {
            HUDManager.instance?.ShowAbilityButton(false);
            // The same ability fills both slots, so whichever is used shows the effect being
            // tried.
            local?.SetAbilities(ability, ability);
        }
        else
            HUDManager.instance?.ShowAbilityButton(true);
        local?.TryUseSkillEffect((EAbilityType)ability, ItemId, currentType);
        if (GameModeManager.instance is { } modes)
        {
            // The current mode is noted before the change, since reading it afterwards could
            // record the try-out mode instead.
            GameModeManager.PregameMode = modes.gameMode;
            modes.ChangeGameMode(GameMode.SKILLTRYPLAY);
        }
        NPCSpawner.instance?.Init();
        PhotonNetworkManager.instance?.SkillTryPlayerGame();
        // The rest needs a fighter: level, position and look are set after the match has been
        // started.
        if (local is null)
            return;
        local.SetLevel(TryOutLevel, true, true);
        if (local.controlledPlayer.OrNone() is { } body)
            body.Transform.Position = TryOutSpot;
        // The look is built from the tried item's category and id, so an item the player does not
        // own can be worn without going through the saved choices.
        local.ResetEquip(Equipment.MakeFromSkillEffectAttempt(m_ItemType, ItemId));
    }
}
