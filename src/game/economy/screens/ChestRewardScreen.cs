/*
 * Holds the chest screen's scene references, timings and shared state, and decides which chest
 * kind is shown. OnWake builds the loot box and reward cards, reads the tuning variables and
 * remembers the carousel's resting pose, which later animations scale from. OnEnable picks a kind
 * from the inventory counts, and ChangeChestType spreads it to the title, chest model, buy button
 * and label; CurrencyAmountChanged then follows the inventory. Clip events, the back key and
 * OuHuangChest drive the opening through SetState, which refuses changes while the carousel
 * scrolls.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>
/// The chest screen: a carousel of chest kinds, the owned count, open and buy buttons, and the timed opening
/// sequence from the chest's burst to its reward card and the prompt to open the next one or finish.
/// </summary>
public sealed partial class ChestRewardScreen : Component, IAnimationEventReceiver
{
    public const int NUM_REWARDS_FROM_CHEST = 3;
    public const string ExcitedTrigger = "Excited";

    /// <summary>
    /// How many reward slots a reveal shows, not how many chests are spent, which is one per
    /// opening. At 1 only slot 0 is shown.
    /// </summary>
    public static int NUM_CONSUME = 1;
    static ChestRewardScreen? current;

    public static ChestRewardScreen? instance => current.OrNone();

    /// <summary>
    /// The numeric order is the order of play: AdvanceState and a successful opening add one.
    /// Insert a value only where the states on both sides should lead through it.
    /// </summary>
    public enum States
    {
        ChestAppear = 0,
        CalculateRewards = 1,
        Idle = 2,
        Opening = 3,
        Open = 4,
        ShowingPrize = 5,
        ChestDisappear = 6,
        NextChestOrClaimPrompt = 7,
        NextChestFallingIn = 8,
        Finished = 9,
    }

    public enum ScrollStates
    {
        NotScrolling = 0,
        Left = 1,
        Right = 2,
    }

    // Loot box.
    public Func<SceneObject>? chestTemplate;
    public SceneObject? chestParentContainer;
    public LootBox? lootBoxScript;
    public string animIntroName = "FX_LootBox_Intro";
    public string animOpenTrigger = "Open";
    public string animDisappearTrigger = "Disappear";
    public string anim2DTo3DTrigger = "SwitchTo3D";

    // Buttons and groups.
    public Button? backButton;
    public Button? openChestButton;
    public PurchaseChestButton? buyChestButton;
    public Button? nextChestButton;
    public Button? okayButton;
    public SceneObject? preOpenButtonContainer;
    public SceneObject? postOpenButtonContainer;
    public SceneObject? preOpenHierarchy;
    public SceneObject? postOpenHierarchy;
    public SceneObject? hasChestButton;
    public SceneObject? noChestButton;
    public SceneObject? noChestsHierarchy;
    public IStateAnimator? chestQuantityLayout;
    public IStateAnimator? buyButtonAnimator;
    public IStateAnimator? openButtonAnimator;
    public IStateAnimator? backButtonAnimator;

    // Effects.
    public SceneObject? pfxToDisableOnChestDisappear;
    public SceneObject? scrollFinishedPFX;
    public SceneObject? spawnObjectOnCreate;

    // Tutorial.
    public List<SceneObject> tutorialObjectsToEnable = [];
    public List<SceneObject> tutorialObjectsToDisable = [];

    // Per kind, Common to Legendary.
    public SceneObject?[] kindHierarchy = new SceneObject?[4];
    /// <summary>
    /// Shown for the current kind only, and only while at least one is owned. Indexed by
    /// (int)ChestTypes, so a new kind needs a longer array and a wider loop in ChangeChestType.
    /// </summary>
    public SceneObject?[] kindHierarchyOnlyIfHasChests = new SceneObject?[4];
    public string[] noChestSprites =
    [
        "ui/chest",
        "ui/chest_rare",
        "ui/chest_epic",
        "ui/chest_legendary",
    ];
    public string[] chestSprites =
    [
        "ui/chest",
        "ui/chest_rare",
        "ui/chest_epic",
        "ui/chest_legendary",
    ];

    // Carousel: left, centre, right, buffer.
    public Image? leftChestImage;
    public Image? centerChestImage;
    public Image? rightChestImage;
    public Image? bufferImage;
    public IStateAnimator? leftChestAnimator;
    public IStateAnimator? centerChestAnimator;
    public IStateAnimator? rightChestAnimator;
    public IStateAnimator? bufferChestAnimator;
    public Label? leftChestAmountText;
    public Label? centerChestAmountText;
    public Label? rightChestAmountText;
    public Label? bufferChestAmountText;
    public SceneObject? leftChestNotification;
    public SceneObject? centerChestNotification;
    public SceneObject? rightChestNotification;
    public SceneObject? bufferChestNotification;
    public CanvasGroup? leftCanvasGroup;
    public CanvasGroup? rightCanvasGroup;
    /// <summary>
    /// Takes progress from 0 to 1 and returns a factor for the remembered scale. This curve falls
    /// from 1 to 0, and appearChestCurve rises from 0 to 1.
    /// </summary>
    public Func<float, float> disappearChestCurve = t => 1 - Smooth(t);
    public Func<float, float> appearChestCurve = Smooth;
    public Func<float, float> moveAnimationCurve = Smooth;
    public float transitionDuration = 0.3f;
    public float removeCarouselChestsOnOpeningChestDuration = 0.3f;
    public float reAddCarouselChestsAfterChestOpenDuration = 0.4f;

    // Remembered at wake.
    Vector2 leftPosition,
        centerPosition,
        rightPosition;
    float leftScale = 1,
        centerScale = 1,
        rightScale = 1;
    float leftAlpha = 1,
        centerAlpha = 1,
        rightAlpha = 1;
    /// <summary>
    /// The size that counts as Zoom 1; the reveal divides by it, so it must not be 0.
    /// </summary>
    public float cameraStartingOrthoSize = 4;

    // Reveal.
    public ModelView? camera3D;
    public SceneObject? rewardCardParentContainer;
    public Func<SceneObject>? rewardCardTemplate;
    public ChestRewardCard[] rewardCards = [];
    /// <summary>
    /// A null slot is empty. A successful opening clears the slots and refills them from a random
    /// start, so slot order is not grant order.
    /// </summary>
    public readonly Reward?[] rewards = new Reward?[NUM_REWARDS_FROM_CHEST];

    // State.
    public ChestTypes chestType = ChestTypes.Rare;
    public States state = States.ChestAppear;
    public ScrollStates scrollState = ScrollStates.NotScrolling;
    public float stateStartTime;
    public float scrollProgress;
    /// <summary>
    /// Seconds elapsed, as is growChestsProgress. Zero or less means not started, and a value equal
    /// to the duration means done. OnUpdate advances the growth only while no shrinking is running.
    /// </summary>
    public float shrinkChestsProgress = -1;
    public float growChestsProgress;
    /// <summary>
    /// Marks the special opening: it spends a Free chest, offers no next one, and is cleared by
    /// Finished or by a failure.
    /// </summary>
    public bool isOuhuangChest;
    ChestTypes bufferKind;

    // Timings, read from the variables at wake.
    public float rewardsShowingDuration = 0.5f;
    public float prizeDisplayDuration = 2;
    public float disappearAnimDuration = 0.5f;
    public float nextChestFallInDuration = 1;
    public float zoomedInOrthoSize = 2.5f;

    /// <summary>Raised after every state change, for the screen's art (rays, flashes) and for tests.</summary>
    public event Action<States>? StateEntered;

    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    /// <summary>
    /// Smoothstep with clamped input, flat at both ends: 0.25 gives 0.15625 and 0.5 gives 0.5.
    /// </summary>
    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    AndroidBackButtonHandler.ScreenKey backKey;

    protected override void OnWake()
    {
        current = this;
        // The back key is this screen's own way out of the reveal, where its home button is off.
        backKey = new(() => Owner.ActiveInHierarchy, OnAndroidBackButtonPushed);
        AndroidBackButtonHandler.ScreenKeys.Add(backKey);
        // Looks up the instance when called and captures nothing, so the link itself does not keep
        // this screen alive. The drag block set here is lifted when the opening finishes or fails.
        Rewards.RewardLinks.OpenSpecialChest = static () =>
        {
            RotateChest.BlockDragging = true;
            instance?.OuHuangChest();
        };
        rewardsShowingDuration = Variable("ChestScreenRewardsShowDuration", rewardsShowingDuration);
        prizeDisplayDuration = Variable("ChestScreenPrizeDisplayDuration", prizeDisplayDuration);
        disappearAnimDuration = Variable("ChestScreenDisappearAnimDuration", disappearAnimDuration);
        nextChestFallInDuration = Variable(
            "ChestScreenNextChestFallInDuration",
            nextChestFallInDuration
        );
        zoomedInOrthoSize = Variable("ChestScreenZoomedInOrthoSize", zoomedInOrthoSize);

        // A loot box already assigned is kept. Creating one has to come before the relays are
        // linked below, or its clip events would not reach this screen.
        if (chestTemplate is not null && lootBoxScript.OrNone() is null)
        {
            lootBoxScript = LootBox.CreateIn(chestTemplate, chestParentContainer);
        }
        // The chest model's clip events reach this screen through its relays.
        AnimationEventRelay.LinkChildAnimRelays(Owner);
        if (InChestTutorial())
            StartRoutine(NextFrameAtRest(art => art.Play(animIntroName)));

        // Cards assigned beforehand are kept; otherwise one is made per reward slot, so both
        // arrays share their indexes.
        if (rewardCardTemplate is not null && rewardCards.Length == 0)
        {
            rewardCards = ChestRewardCard.CreateHidden(
                rewardCardTemplate,
                rewardCardParentContainer,
                NUM_REWARDS_FROM_CHEST
            );
        }

        // Has to happen before anything scales or scrolls the images, since a pose read in
        // mid-animation would become the resting pose.
        Remember(leftChestImage, out leftPosition, out leftScale, out leftAlpha);
        Remember(centerChestImage, out centerPosition, out centerScale, out centerAlpha);
        Remember(rightChestImage, out rightPosition, out rightScale, out rightAlpha);
        if (bufferImage is not null)
            bufferImage.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Lets a variable replace a timing only with a positive value: 1.5 is taken, while 0 or -1
    /// leaves the fallback. A duration can therefore not be switched off by setting 0.
    /// </summary>
    static float Variable(string name, float fallback)
    {
        float v = DefaultVariables.Instance.GetFloat(name);
        return v > 0 ? v : fallback;
    }

    /// <summary>
    /// A missing image yields position zero, scale 1 and alpha 1. Only the X scale is read, as
    /// ScaleSides applies one factor to all axes.
    /// </summary>
    static void Remember(Image? image, out Vector2 position, out float scale, out float alpha)
    {
        position = image?.Widget.AnchoredPosition ?? Vector2.Zero;
        scale = image?.Transform.LocalScale.X ?? 1;
        alpha = image?.Colour.A ?? 1;
    }

    protected override void OnStart()
    {
        // Removing first keeps a single subscription if this runs again; removing an absent
        // handler does nothing.
        Inventory.CurrencyChangedDelegate -= CurrencyAmountChanged;
        Inventory.CurrencyChangedDelegate += CurrencyAmountChanged;
    }

    protected override void OnDestroy()
    {
        AndroidBackButtonHandler.ScreenKeys.Remove(backKey);
        Inventory.CurrencyChangedDelegate -= CurrencyAmountChanged;
        // A newer screen may already have taken over current, and the end of the old one must not
        // clear it.
        if (current == this)
            current = null;
    }

    protected override void OnEnable()
    {
        bool tutorial = InChestTutorial();
        foreach (var o in tutorialObjectsToEnable)
            o.SetActive(tutorial);
        foreach (var o in tutorialObjectsToDisable)
            o.SetActive(!tutorial);

        int c = Count(ChestTypes.Common),
            r = Count(ChestTypes.Rare),
            e = Count(ChestTypes.Epic),
            l = Count(ChestTypes.Legendary);
        // Picks the kind owned most, with ties going to the higher kind. Counts of 2, 5, 5 and 1
        // give Epic, and no chests at all give Legendary.
        var kind =
            l >= c && l >= r && l >= e ? ChestTypes.Legendary
            : e >= c && e >= r && e >= l ? ChestTypes.Epic
            : r >= c && r >= e && r >= l ? ChestTypes.Rare
            : ChestTypes.Common;
        ChangeChestType(kind);
        // A request wins over the counts and is cleared as it is taken, so it applies to one
        // showing only.
        if (RequestedKind is { } asked)
        {
            RequestedKind = null;
            ChangeChestType(asked);
        }
        // Shown again in the middle of an opening, the chest keeps its pose: the intro would cut short the open
        // clip whose end moves the opening on, and leave the screen with nothing to press.
        if (c + r + e + l > 0 && state == States.ChestAppear)
            lootBoxScript?.lootBoxAnimator?.Play(animIntroName);
        lootBoxScript?.lootBoxAnimator?.SetGlowEmission(true);
        UpdateNotifications();
        UpdateSideChestSprites();
        scrollFinishedPFX?.SetActive(false);
        spawnObjectOnCreate?.SetActive(false);
    }

    protected override void OnDisable()
    {
        ChestScreenRarityTitle.HideAll();
    }

    /// <summary>A kind another screen asked to show when this one opens (the loadout's chest button).</summary>
    public static ChestTypes? RequestedKind;

    public static bool InChestTutorial() =>
        PlayerProfile.GetIsInTutorialState(
            PlayerProfile.TutorialStates.HasPlayedTutorialButNotClaimedChest
        );

    static int Count(ChestTypes kind) => Inventory.GetCurrencyCount(ChestRoll.CurrencyOf(kind));

    bool CurrentOwned => Count(chestType) > 0;

    /// <summary>
    /// Steps round Rare, Epic, Legendary and back to Rare. Common is never a result but is accepted
    /// as a start: it leads to Rare here and to Legendary in previousChestType.
    /// </summary>
    public ChestTypes nextChestType =>
        chestType is ChestTypes.Legendary or ChestTypes.Common ? ChestTypes.Rare : chestType + 1;

    public ChestTypes previousChestType =>
        chestType is ChestTypes.Rare or ChestTypes.Common ? ChestTypes.Legendary : chestType - 1;

    /// <summary>
    /// Relies on the numbering of States, so from the prompt it leads to NextChestFallingIn, not to
    /// Finished.
    /// </summary>
    public void AdvanceState() => SetState(state + 1);

    /// <summary>An event of the chest model's clips, relayed: calls the screen's operation of that name.</summary>
    public void OnAnimationEvent(string name, int argument)
    {
        // Clips carry these operation names as text, so renaming one of the methods breaks its
        // events. An unknown name is logged and the state stays as it is.
        if (name == nameof(AdvanceState))
            AdvanceState();
        else if (name == nameof(SetFinishState))
            SetFinishState();
        else if (name == nameof(ResetState))
            ResetState();
        else
            Log.Error($"ChestRewardScreen has no operation \"{name}\" for an animation event");
    }

    /// <summary>
    /// Ends up in ChestAppear within the same call, since Finished moves straight on.
    /// </summary>
    public void SetFinishState() => SetState(States.Finished);

    public void ResetState() => SetState(States.ChestAppear);

    public void NextChestType() => SetScrollState(ScrollStates.Left);

    public void PreviousChestType() => SetScrollState(ScrollStates.Right);

    public void ChangeChestType(ChestTypes kind)
    {
        chestType = kind;
        for (int i = 0; i < 4; i++)
        {
            kindHierarchy[i]?.SetActive(i == (int)kind);
            kindHierarchyOnlyIfHasChests[i]
                ?.SetActive(
                    i == (int)kind
                        && Count((ChestTypes)i) > 0
                        && scrollState == ScrollStates.NotScrolling
                );
        }
        ChestScreenRarityTitle.ShowOnly(kind);
        lootBoxScript?.SetType(kind);
        if (buyChestButton is not null)
        {
            buyChestButton.chestType = kind;
            // The key is built from the enum name, as in "EpicChestProductId", so renaming a kind
            // changes the variable looked up.
            buyChestButton.itemId = StringVariables.GetString(kind + "ChestProductId");
            buyChestButton.currency = kind is ChestTypes.Common or ChestTypes.Rare
                ? CurrencyTypes.Coins
                : CurrencyTypes.Gems;
            buyChestButton.UpdateDetails();
        }
        SetAmount(centerChestAmountText, Count(kind));
    }

    static void SetAmount(Label? label, int count)
    {
        if (label is not null)
            label.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Poses the chest on the next frame, unless an opening has begun by then: its open clip, whose end moves the
    /// opening on, must not be replaced by a pose of the carousel.
    /// </summary>
    System.Collections.IEnumerator NextFrameAtRest(Action<ILootBoxArt> pose)
    {
        yield return null;
        if (state == States.ChestAppear && lootBoxScript?.lootBoxAnimator is { } art)
            pose(art);
    }

    /// <summary>
    /// Starts the special opening on the chest shown. The flag must be set before SetState, because
    /// entering CalculateRewards reads it to choose the Free chest. Adding one reaches that state
    /// only from ChestAppear.
    /// </summary>
    public void OuHuangChest()
    {
        isOuhuangChest = true;
        centerChestImage?.Owner.SetActive(false);
        chestParentContainer?.SetActive(true);
        lootBoxScript?.SwapMaterials(chestType, special: true);
        SetState(state + 1);
    }

    public void ObtainedScreenDelegate()
    {
        ChestFadeOut.instance?.Owner.SetActive(true);
        camera3D?.Owner.SetActive(true);
        spawnObjectOnCreate?.SetActive(false);
        RotateChest.BlockDragging = false;
    }

    /// <summary>
    /// Leaves the screen, starts the open clip or finishes, depending on the state. At the prompt
    /// it finishes even when more chests are owned. In the other states it does nothing, so a
    /// reveal is not cut short.
    /// </summary>
    public void OnAndroidBackButtonPushed()
    {
        switch (state)
        {
            case States.ChestAppear:
                ChestFadeOut.Leave(PanelID.MainMenu);
                break;
            case States.Idle:
                SetState(States.Opening);
                break;
            case States.NextChestOrClaimPrompt:
                SetState(States.Finished);
                break;
        }
    }

    public void CurrencyAmountChanged(CurrencyTypes type, int amount)
    {
        if (chestType is < ChestTypes.Common or > ChestTypes.Legendary)
            throw new InvalidOperationException("Unhandled chest type!");
        // Only the currency of the kind in the centre matters here; coins, gems and other kinds of
        // chest end at this test.
        if (type != ChestRoll.CurrencyOf(chestType))
            return;
        UpdateCurrentOnlyIfHasChestsVisibility();
        SetAmount(centerChestAmountText, amount);
        UpdateNotifications();
        UpdateSideChestSprites();
        UpdateChestParentActive();
        // Replays the intro when the count arrives at 1, as when a first chest is gained; going
        // from 1 to 2 leaves the chest as it stands.
        if (amount == 1 && state == States.ChestAppear && Owner.ActiveInHierarchy)
            StartRoutine(NextFrameAtRest(art => art.Play(animIntroName)));
    }
}
