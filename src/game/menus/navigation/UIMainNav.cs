using System.Numerics;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The menu's tab bar: lights the tab of the current page and slides the highlight under it.</summary>
public sealed class UIMainNav : Component
{
    /// <summary>Up to this profile tutorial value, the tabs hide what the first-time flow is not ready for.</summary>
    const int FirstTimeFlowLastState = 3;

    static UIMainNav? instance;

    public static UIMainNav? Instance => instance.OrNone();

    public PanelID highlightedButton = PanelID.MainMenu;
    public UIMainNavButton[] mainNavButtons = [];
    public Widget? arrowRectTrans;
    public float arrowSlideSpeed = 10;
    public int currentHighlightIndex;
    public Vector3 arrowPos;

    protected override void OnWake()
    {
        if (instance.IsNone())
            instance = this;
        if (arrowRectTrans is not null)
            arrowPos = arrowRectTrans.Transform.Position;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnEnable()
    {
        SetButtonHighlighted(highlightedButton);
        if (
            PlayerProfile.GetStatInt(PlayerProfileStats.HasPlayedTutorial, 0)
            <= FirstTimeFlowLastState
        )
            foreach (var tab in mainNavButtons)
            foreach (var o in tab.objectsToDisableForFTUE)
                o.SetActive(false);
    }

    /// <summary>Lights the tab of a page; every other tab can be pressed.</summary>
    public void SetButtonHighlighted(PanelID id)
    {
        bool any = false;
        for (int i = 0; i < mainNavButtons.Length; i++)
        {
            var tab = mainNavButtons[i];
            bool match = tab.targetPanelID == id;
            if (match)
            {
                currentHighlightIndex = i;
                any = true;
            }
            tab.SetSelected(match);
        }
        arrowRectTrans?.Owner.SetActive(any);
        highlightedButton = id;
    }

    /// <summary>The tab that leads to a page, if there is one.</summary>
    public UIMainNavButton? ButtonFor(PanelID id)
    {
        foreach (var tab in mainNavButtons)
            if (tab.targetPanelID == id)
                return tab;
        return null;
    }

    protected override void OnUpdate()
    {
        if (
            arrowRectTrans is null
            || currentHighlightIndex < 0
            || currentHighlightIndex >= mainNavButtons.Length
        )
            return;
        var t = arrowRectTrans.Transform;
        float goal = mainNavButtons[currentHighlightIndex].Transform.Position.X;
        float x = ScreenScroller.SmoothStep(
            t.Position.X,
            goal,
            Clock.UnscaledDeltaTime * arrowSlideSpeed
        );
        // Height and depth stay where the bar's layout put the highlight.
        var at = t.Position;
        t.Position = new Vector3(x, at.Y, at.Z);
    }
}
