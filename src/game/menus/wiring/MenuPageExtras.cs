using System.Numerics;
using Vantor.Game.Economy;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>
/// What the menu around the pages does when another page comes into view: the camera makes room for the loadout,
/// the top bars step aside for it, the promote page refreshes; a page closed by its own button hands back to the
/// main page.
/// </summary>
public sealed class MenuPageExtras : Component
{
    public ScreenScroller? scroller;
    public PromoteAttributeUI? promoteScreen;

    /// <summary>
    /// While the loadout shows, the camera moves right by this share of the visible width, so the fighter stands in
    /// the middle of the free left part; a share, not a distance, because the view's width follows the zoom.
    /// </summary>
    public float loadoutCameraShift = 0.3f;

    PanelID shown = PanelID.MainMenu;

    static MenuPageExtras? current;

    /// <summary>
    /// Whether the loadout page is in view: the bars it hides must stay hidden when a late start-up step would
    /// bring them back over its tabs.
    /// </summary>
    public static bool LoadoutInView => current.OrNone()?.shown == PanelID.Equipment;

    protected override void OnWake()
    {
        current = this;
        if (scroller is not null)
            scroller.PageChanged += OnPageChanged;
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
        if (scroller is not null)
            scroller.PageChanged -= OnPageChanged;
    }

    void OnPageChanged(PanelID id)
    {
        shown = id;
        ShiftCamera(id == PanelID.Equipment ? loadoutCameraShift * VisibleWidth() : 0);
        if (PanelManager.Instance is { } panels)
        {
            // The loadout fills the page to its top edge.
            bool bars = id != PanelID.Equipment;
            Show(panels, PanelID.Currency, bars);
            Show(panels, PanelID.OptionButtons, bars);
            UICurrencyController.instance?.MoveObject(false);
        }
        if (id == PanelID.PromoteAttributeUI)
            promoteScreen?.RefreshUI();
        // The Upgrades page shows its own tip above "Change ability"; the tab's would double it. On the loadout
        // it would cover the buy button.
        MenuManager.instance?.TryskillTips?.SetActive(
            id != PanelID.Upgrades && id != PanelID.Equipment && MenuManager.ShowTrySillTips()
        );
    }

    static void Show(PanelManager panels, PanelID id, bool on)
    {
        if (!panels.HasScreen(id) || panels.IsScreenEnabled(id) == on)
            return;
        if (on)
            panels.EnableScreen(id);
        else
            panels.DisableScreen(id);
    }

    /// <summary>The rig's own offset, which holds the camera back along its view: the shift is added to it.</summary>
    Vector3? baseOffset;

    /// <summary>The world width the menu camera shows now.</summary>
    static float VisibleWidth() =>
        CameraLerp.instance?.childCameras.FirstOrDefault().OrNone() is { } c
            ? c.OrthographicSize * 2 * c.Aspect
            : 0;

    void ShiftCamera(float x)
    {
        if (CameraLerp.instance is not { } camera)
            return;
        baseOffset ??= camera.offset;
        camera.offset = baseOffset.Value + new Vector3(x, 0, 0);
    }

    /// <summary>A page window closed by its own close button or the back key: it stays a page, and the main page returns.</summary>
    protected override void OnUpdate()
    {
        if (
            shown == PanelID.MainMenu
            || scroller is null
            || PanelManager.Instance is not { } panels
        )
            return;
        if (scroller.GetScrollPanel(shown) is not { } page || page.Owner.ActiveSelf)
            return;
        var closed = shown;
        panels.EnableScreen(closed);
        if (UIMainNav.Instance?.ButtonFor(PanelID.MainMenu) is { } home)
            home.SetCurrentPanel();
        else
            scroller.SetCurrentPanel(PanelID.MainMenu);
    }
}
