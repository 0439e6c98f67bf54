/*
 * Runs the copying in OnLateUpdate, after the frame's OnUpdate changes, so the panel follows where
 * this element ended up. The panel is also switched on and off together with this component.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>Keeps a background panel that lives elsewhere in the interface under this element, and fading with it.</summary>
public sealed class UpdateBackgroundPanel : Component
{
    public Widget? backgroundPanel;
    public CanvasGroup? backgroundCG;
    public bool updatePosition = true;
    public bool updateScale;
    public bool positionUpdateWorld;

    Widget? own;
    CanvasGroup? group;

    protected override void OnWake()
    {
        own = GetComponent<Widget>();
        group = GetComponent<CanvasGroup>();
    }

    protected override void OnEnable() => backgroundPanel?.Owner.SetActive(true);

    protected override void OnDisable() => backgroundPanel?.Owner.SetActive(false);

    protected override void OnLateUpdate()
    {
        if (backgroundPanel is null)
            return;
        if (updatePosition)
        {
            // World mode copies the position; otherwise only the anchors are copied, and the panel
            // keeps its own offsets.
            if (positionUpdateWorld)
                backgroundPanel.Transform.Position = Transform.Position;
            else if (own is not null)
            {
                backgroundPanel.AnchorMin = own.AnchorMin;
                backgroundPanel.AnchorMax = own.AnchorMax;
            }
        }
        if (updateScale)
        {
            float parentScale = backgroundPanel.Transform.Parent?.LocalScale.X ?? 1;
            // Divides out the parent's scale, which would otherwise multiply in again: a world
            // scale of 2 under a parent of 4 gives 0.5. A zero parent scale counts as 1 to avoid
            // dividing by zero.
            float s = Transform.LossyScale.X / (parentScale == 0 ? 1 : parentScale);
            backgroundPanel.Transform.LocalScale = new Vector3(s, s, s);
        }
        if (backgroundCG is not null && group is not null)
            backgroundCG.Alpha = group.Alpha;
    }
}
