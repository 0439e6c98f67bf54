using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>The pieces every screen is built from: a panel root with its fade, and a few recurring plates.</summary>
static class ScreenParts
{
    /// <summary>A full-screen panel root under <paramref name="parent"/>, authored closed.</summary>
    public static Panel PanelRoot(
        string name,
        PanelID id,
        SceneObject parent,
        bool history = true,
        float popFrom = 1,
        Vector3 slideFrom = default
    )
    {
        var w = Ui.Create(name, parent).Stretched();
        w.Owner.AddComponent<CanvasGroup>();
        w.Owner.AddComponent(new PanelFade { popFromScale = popFrom, slideFrom = slideFrom });
        var panel = w.Owner.AddComponent(new Panel { id = id, addToNavigationHistory = history });
        w.Owner.SetActive(false);
        return panel;
    }

    /// <summary>Makes a kit window a screen: the panel fades it and the window's own pop scales it.</summary>
    public static Panel WindowPanel(
        SceneObject window,
        PanelID id,
        SceneObject parent,
        bool history = false
    )
    {
        window.Transform.SetParent(parent.Transform, keepWorld: false);
        // The window's pop scales it; the screen's fade owns its alpha and input.
        if (window.GetComponent<PopIn>() is { } pop)
            pop.Fade = null;
        window.AddComponent(new PanelFade { popFromScale = 1 });
        var panel = window.AddComponent(new Panel { id = id, addToNavigationHistory = history });
        // The corner's close button hides the window through the screens, so history and callbacks stay right.
        if (window.FindDeep("Close")?.GetComponent<Button>() is { } close)
        {
            close.OnClick.RemoveAllListeners();
            close.Leaving().OnClick.AddListener(() => PanelManager.Instance?.DisableScreen(id));
        }
        window.SetActive(false);
        return panel;
    }

    /// <summary>A dark rounded plate behind a HUD group.</summary>
    public static SolidRect Plate(string name, float alpha = 0.72f, float radius = 24) =>
        Kit.Solid(name, Palette.Ink.WithAlpha(alpha), radius);

    /// <summary>A label with the kit's look, given a fixed size.</summary>
    public static Label Text(
        string? term,
        float size,
        float width,
        float height,
        Align align = Align.Center
    )
    {
        var l = Kit.Label(term, size, align: align);
        l.Wrap = false;
        l.ShrinkToFit = true;
        l.Sized(width, height);
        return l;
    }

    /// <summary>A check box: an ink-edged square that shows a green tick when on.</summary>
    public static Toggle CheckBox(string name, Action<bool> onChanged, float size = 64)
    {
        var root = Ui.Create(name).Sized(size, size);
        var ink = root.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = 14;
        ink.RaycastTarget = true;
        Kit.Solid("Box", Colour.White, 10, root).Stretched(5, 5, 5, 5);
        var tick = Kit.Solid("Tick", Palette.Confirm, 8, root).Stretched(12, 12, 12, 12);
        var toggle = root.Owner.AddComponent<Toggle>();
        toggle.TransitionTarget = root;
        // The tick follows the player's presses through the switch look; the box starts empty.
        var look = root.Owner.AddComponent(new ToggleCustom { mark = tick.Owner });
        toggle.OnValueChanged.AddListener(look.OnToggle);
        toggle.OnValueChanged.AddListener(onChanged);
        toggle.SetIsOnWithoutNotify(false);
        look.OnToggle(false);
        return toggle;
    }
}
