using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The bottom navigation: each tab shows its screen in place of the main page; Battle brings the page back.</summary>
public sealed class MainMenuTabs : Component
{
    public Toggle? loadout;
    public Toggle? battle;
    public Toggle? upgrades;
    public Toggle? promote;
    public PromoteAttributeUI? promoteScreen;

    static readonly PanelID[] TabScreens =
    [
        PanelID.Equipment,
        PanelID.Upgrades,
        PanelID.PromoteAttributeUI,
    ];

    /// <summary>While the loadout shows, the camera moves this far right (world units) so the fighter stands clear of it on the left.</summary>
    public float loadoutCameraShift = 5.9f;

    PanelID? open;

    protected override void OnStart()
    {
        loadout?.OnValueChanged.AddListener(on => Select(on, PanelID.Equipment));
        upgrades?.OnValueChanged.AddListener(on => Select(on, PanelID.Upgrades));
        promote?.OnValueChanged.AddListener(on => Select(on, PanelID.PromoteAttributeUI));
        battle?.OnValueChanged.AddListener(on =>
        {
            if (on)
                ShowBattle();
        });
    }

    /// <summary>A tab screen closed by its own close button or the back key hands the bar back to Battle.</summary>
    protected override void OnUpdate()
    {
        if (open is not { } id || PanelManager.Instance is not { } panels)
            return;
        if (panels.IsScreenEnabled(id))
            return;
        open = null;
        battle?.SetIsOnWithoutNotify(true);
        ShowMainPage(panels);
    }

    /// <summary>The main page brings its bars back; the currency bar returns to its place from where a tab moved it.</summary>
    static void ShiftCamera(float x)
    {
        if (Presentation.CameraLerp.instance is { } camera)
            camera.offset = new System.Numerics.Vector3(x, 0, 0);
    }

    static void ShowMainPage(PanelManager panels)
    {
        ShiftCamera(0);
        if (panels.HasScreen(PanelID.MainMenu) && !panels.IsScreenEnabled(PanelID.MainMenu))
            panels.EnableScreen(PanelID.MainMenu);
        UICurrencyController.instance?.MoveObject(false);
    }

    void Select(bool on, PanelID id)
    {
        if (!on || PanelManager.Instance is not { } panels || !panels.HasScreen(id))
            return;
        foreach (var other in TabScreens)
            if (other != id && panels.IsScreenEnabled(other))
                panels.DisableScreen(other);
        if (panels.IsScreenEnabled(PanelID.MainMenu))
            panels.DisableScreen(PanelID.MainMenu);
        panels.EnableScreen(id);
        open = id;
        ShiftCamera(id == PanelID.Equipment ? loadoutCameraShift : 0);
        switch (id)
        {
            case PanelID.Equipment:
            case PanelID.Upgrades:
                // The loadout shows the kind last looked at, freshly listed.
                SelectionMenuEquipment.Instance?.ReturnCurrentEquipmentType();
                break;
            case PanelID.PromoteAttributeUI:
                promoteScreen?.RefreshUI();
                break;
        }
    }

    void ShowBattle()
    {
        if (PanelManager.Instance is not { } panels)
            return;
        open = null;
        foreach (var id in TabScreens)
            if (panels.HasScreen(id) && panels.IsScreenEnabled(id))
                panels.DisableScreen(id);
        ShowMainPage(panels);
    }
}
