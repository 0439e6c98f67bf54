/*
 * Plays the promotion: enabling the screen fills the texts and puts a ball at the top, StartFall
 * releases it after a delay, and OnUpdate moves it until it lands and the podium is replaced.
 * RewardTaskPanel calls InitPodium with the earlier rank after opening the screen, so the change
 * is visible. The static helpers dress the fighter and swap podiums for RewardTaskPanel's preview
 * too. Closing the screen hands control back to that panel.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Rewards;

/// <summary>The promotion screen: a light ball falls onto the podium, which changes to the new rank's.</summary>
public sealed class RewardTaskRewardPanel : Component
{
    public const float BallStartY = 800;
    /// <summary>
    /// Lies below zero on purpose: OnUpdate counts the ball as landed at Y 0 or less, and easing
    /// towards exactly 0 would only creep closer.
    /// </summary>
    public const float BallTargetY = -25;
    public const float BallSpeed = 15;

    static RewardTaskRewardPanel? s_instance;

    public static RewardTaskRewardPanel? Instance => s_instance.OrNone();

    public Widget? fx_changePodium;
    public Label? m_extraRewardDes;
    public Label? m_rewardTitle;

    /// <summary>Where the rank's podium stands, under the preview fighter.</summary>
    public Transform? podiumParent;

    /// <summary>The preview fighter, dressed in the player's saved look.</summary>
    public SceneObject? playerPreviews;

    /// <summary>
    /// The podium made last by InitPodium, handed back on the next call so it can be destroyed.
    /// Null if no podium could be made.
    /// </summary>
    public SceneObject? newPodium;

    /// <summary>
    /// Makes the landing steps run once per showing; OnEnable resets it.
    /// </summary>
    bool landed;

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    protected override void OnStart()
    {
        if (playerPreviews is not null)
            RefreshBlobEquipment(playerPreviews);
    }

    protected override void OnEnable()
    {
        // Without a ladder the reward type is Null, and the text is looked up under
        // "Null_Prerogative".
        var reward =
            RewardTaskManager.Instance?.m_currentLevel.m_rewardType
            ?? RewardTaskLevel.RewardType.Null;
        if (m_extraRewardDes is not null)
            m_extraRewardDes.Text = GUIUtils.GetTermTranslation(reward + "_Prerogative");
        if (m_rewardTitle is not null)
            m_rewardTitle.Text = GUIUtils.GetTermTranslation(
                "RewardTask_Title",
                GUIUtils.GetTermTranslation(SaveGameManager.PlayerFeatType)
            );
        landed = false;
        if (fx_changePodium is not null)
        {
            fx_changePodium.Owner.SetActive(true);
            fx_changePodium.AnchoredPosition = new Vector2(0, BallStartY);
        }
        Invoke(StartFall, 1);
    }

    bool falling;

    void StartFall() => falling = true;

    /// <summary>
    /// Stops the movement, so a screen shown again waits for StartFall before the ball drops.
    /// </summary>
    protected override void OnDisable() => falling = false;

    protected override void OnUpdate()
    {
        if (!falling || landed || fx_changePodium is not { } ball)
            return;
        var p = ball.AnchoredPosition;
        if (p.Y > 0)
        {
            // Covers a share of the remaining distance each frame, so the ball slows down as it
            // nears the target. With a frame of 0.02 the share is 0.3, taking it from 800 to
            // 552.5. The cap of 1 keeps a long frame from overshooting the target.
            ball.AnchoredPosition = Vector2.Lerp(
                p,
                new Vector2(0, BallTargetY),
                Math.Min(1, Clock.DeltaTime * BallSpeed)
            );
            return;
        }
        landed = true;
        // The ball stays visible for a moment over the new podium before it is hidden.
        Invoke(destory, 1);
        InitPodium(SaveGameManager.PlayerFeatType);
    }

    void destory() => fx_changePodium?.Owner.SetActive(false);

    public void InitPodium(string rank)
    {
        if (podiumParent is not null)
            newPodium = ChangePodiumByTask(rank, podiumParent, newPodium);
    }

    /// <summary>Replaces what stands under the parent by the rank's podium; answers the new podium.</summary>
    public static SceneObject? ChangePodiumByTask(
        string rank,
        Transform parent,
        SceneObject? shownBefore = null
    )
    {
        shownBefore.OrNone()?.Destroy();
        var template = GetPodiumTemplate(rank, Global.settings.featsPodiums);
        // Loops over a copy, because destroying children can change the collection being walked.
        foreach (var child in parent.Children.ToArray())
            child.Owner.Destroy();
        // The old podium is already gone here, so an unknown rank or missing template leaves the
        // parent empty.
        if (template is null || !Templates.Exists(template.template))
            return null;
        // Takes the parent's layer, so the podium is drawn along with its surroundings.
        return Templates.Create(template.template, parent).WithLayer(parent.Owner.Layer);
    }

    /// <summary>Dresses the preview fighter and stands it on the rank's podium.</summary>
    public static void getPlayerAndPodium(string rank, Transform parent, SceneObject fighter)
    {
        RefreshBlobEquipment(fighter);
        ChangePodiumByTask(rank, parent);
    }

    /// <summary>The rank podium of the settings' list with that id (rank value names, "Basic" included).</summary>
    public static UnlockableTemplate? GetPodiumTemplate(string id, List<UnlockableTemplate> list)
    {
        // The first entry with a matching id wins; a missing one is logged and returned as null,
        // which the caller has to handle.
        var found = list.FirstOrDefault(p => p.id == id);
        if (found is null)
            Log.Error($"No podium '{id}' in the settings asset's list featsPodiums");
        return found;
    }

    /// <summary>The player's saved look, the pack's hat, face and tail over the chosen ones.</summary>
    public static void RefreshBlobEquipment(SceneObject fighter)
    {
        var look = Progression.Equipment.MakeFromPreferences();
        PreviewLook.Dress(fighter, look.colour, look.weapon, look.hat, look.face, look.tail, true);
    }

    public void closeUI()
    {
        RewardLinks.DisableScreen((int)PanelID.RewardTaskRewardPanel);
        // The short delay puts the callback after the screen is disabled; RewardTaskPanel then
        // shows the fighter if its selected rank is promoted.
        Invoke(InvokeCallback, 0.5f);
    }

    void InvokeCallback() => RewardTaskPanel.Instance?.OnRewardCallback();
}
