using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>
/// The menu's pages stacked one above the other in one container: slides the current one into view, follows a
/// vertical drag and turns a released swipe into the next or previous page.
/// </summary>
public sealed class ScreenScroller : Component
{
    /// <summary>Within this share of a page of its target, the slide no longer blocks the menu.</summary>
    const float UnblockDistance = 0.1f;

    /// <summary>Within this share of a page of its target, the slide ends and the pages snap into place.</summary>
    const float SnapDistance = 0.001f;

    /// <summary>A release counts as the end of the last touch this long, in seconds, after its press.</summary>
    const float ReleaseAfterPress = 0.02f;

    static ScreenScroller? instance;

    public static ScreenScroller? Instance => instance.OrNone();

    public PanelID startPanel = PanelID.MainMenu;
    public TouchGestures? touchGestures;
    public float scrollSpeed = 10;
    public bool scrolling;
    public int currentPanelIndex;
    public int previousPanelIndex;
    public List<Panel> scrollPanelList = [];
    public bool scrollEnabled = true;
    public Widget[] scrollRectTransList = [];
    public float targetMinPosX;
    public float offset;
    public System.Numerics.Vector2 anchorMin;
    public System.Numerics.Vector2 anchorMax;
    public TouchGestures.GestureTypes gesture;

    /// <summary>Told whenever another page becomes current, by a tab or by a swipe.</summary>
    public event Action<PanelID>? PageChanged;

    protected override void OnWake()
    {
        if (instance.IsNone())
            instance = this;
        scrollRectTransList = scrollPanelList
            .Select(p => p.Owner.GetComponent<Widget>()!)
            .ToArray();
        anchorMin = new(0, 0);
        anchorMax = new(1, 1);
        gesture = TouchGestures.GestureTypes.None;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnStart() => StartRoutine(LateStart());

    IEnumerator LateStart()
    {
        yield return Wait.EndOfFrame;
        if (PanelManager.Instance is { } panels)
            foreach (var page in scrollPanelList)
                panels.EnableScreen(page.id);
        SetCurrentPanel(startPanel);
        yield return Wait.EndOfFrame;
        PlaceAll();
    }

    protected override void OnUpdate()
    {
        if (SaveGameManager.showTutorial)
            return;
        if (touchGestures is not null)
            gesture = touchGestures.UpdateGestures();
        if (gesture != TouchGestures.GestureTypes.None && scrollEnabled)
        {
            if (
                touchGestures is not null
                && touchGestures.touchUpTime > touchGestures.touchDownTime + ReleaseAfterPress
            )
                Turn(gesture);
            else if (gesture == TouchGestures.GestureTypes.Dragging && offset != 0)
                Follow();
        }
        if (gesture == TouchGestures.GestureTypes.None && offset != 0)
        {
            offset = 0;
            scrolling = true;
        }
        if (scrolling)
            Slide(Clock.UnscaledDeltaTime);
    }

    // Nothing reads the copy between the late update and the end of the frame.
    protected override void OnLateUpdate() => previousPanelIndex = currentPanelIndex;

    /// <summary>A released swipe turns one page; at either end of the stack it does nothing.</summary>
    void Turn(TouchGestures.GestureTypes g)
    {
        int was = currentPanelIndex;
        if (
            g == TouchGestures.GestureTypes.SwipeLeft
            && currentPanelIndex + 1 < scrollPanelList.Count
        )
            currentPanelIndex++;
        else if (g == TouchGestures.GestureTypes.SwipeRight && currentPanelIndex > 0)
            currentPanelIndex--;
        else
            return;
        scrolling = true;
        if (currentPanelIndex != was)
            TurnedBySwipe(scrollPanelList[currentPanelIndex].id);
    }

    /// <summary>
    /// A swipe lands on a page as its tab would: the page's own set-up runs and its tab lights up, so the tab of
    /// the page left behind can be pressed again.
    /// </summary>
    void TurnedBySwipe(PanelID id)
    {
        if (UIMainNav.Instance is { } nav)
        {
            nav.ButtonFor(id)?.PreparePage();
            nav.SetButtonHighlighted(id);
        }
        PageChanged?.Invoke(id);
    }

    void Follow()
    {
        scrolling = false;
        for (int i = 0; i < scrollRectTransList.Length; i++)
            Place(i, offset + (i - currentPanelIndex));
    }

    void Slide(float dt)
    {
        float m = 0,
            t = 0;
        for (int i = 0; i < scrollRectTransList.Length; i++)
        {
            offset = 0;
            t = i - currentPanelIndex;
            var w = scrollRectTransList[i];
            float before = w.AnchorMin.Y;
            m = SmoothStep(before, t, dt * scrollSpeed);
            // The top edge follows the bottom edge as it stood before this frame's step.
            anchorMin = new(0, m);
            anchorMax = new(1, before + 1);
            w.AnchorMin = anchorMin;
            w.AnchorMax = anchorMax;
            targetMinPosX = m;
        }
        if (scrollRectTransList.Length == 0)
            return;
        if (MathF.Abs(m - t) <= UnblockDistance)
            MenuManager.instance?.fullScreenBlocker?.SetActive(false);
        if (MathF.Abs(m - t) <= SnapDistance)
        {
            scrolling = false;
            PlaceAll();
        }
    }

    void PlaceAll()
    {
        for (int i = 0; i < scrollRectTransList.Length; i++)
            Place(i, i - currentPanelIndex);
    }

    void Place(int i, float bottom)
    {
        anchorMin = new(0, bottom);
        anchorMax = new(1, bottom + 1);
        targetMinPosX = bottom;
        var w = scrollRectTransList[i];
        w.AnchorMin = anchorMin;
        w.AnchorMax = anchorMax;
    }

    /// <summary>a + (b − a) × (3s² − 2s³), s = x clamped to [0, 1].</summary>
    public static float SmoothStep(float a, float b, float x)
    {
        float s = Math.Clamp(x, 0, 1);
        return a + (b - a) * (3 * s * s - 2 * s * s * s);
    }

    /// <summary>Makes the page with this id current and starts the slide; an unknown id keeps the page but still slides.</summary>
    public void SetCurrentPanel(PanelID id)
    {
        for (int i = 0; i < scrollPanelList.Count; i++)
            if (scrollPanelList[i].id == id)
                currentPanelIndex = i;
        scrolling = true;
        MenuManager.instance?.fullScreenBlocker?.SetActive(true);
        if (
            id == PanelID.Equipment
            && PlayerProfile.GetIsInTutorialState(PlayerProfile.TutorialStates.HasClaimedChest)
        )
        {
            SelectionMenuEquipment.Instance?.DisplayFirstItemEquipFTUE();
            Menu.instance?.switchToEquipFTUE?.SetActive(false);
        }
        PageChanged?.Invoke(id);
    }

    public PanelID GetCurrentPanel() =>
        currentPanelIndex >= 0 && currentPanelIndex < scrollPanelList.Count
            ? scrollPanelList[currentPanelIndex].id
            : startPanel;

    public Panel? GetScrollPanel(PanelID id) => scrollPanelList.FirstOrDefault(p => p.id == id);

    public void OnValueChanged() => previousPanelIndex = currentPanelIndex;

    public void NewValueChanges() => previousPanelIndex = currentPanelIndex;

    public void OldValueChanges() { }

    public static bool FastApproximately(float a, float b, float threshold) =>
        MathF.Abs(a - b) <= threshold;
}
