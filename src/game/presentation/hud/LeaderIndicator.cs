/*
 * Steers a HUD arrow towards a target that lies too far from a reference transform. Other code
 * hands over the target through SetLeadersTransform, and OnUpdate then measures the offset each
 * frame, places and turns the arrow, and switches its object on or off. One instance at a time is
 * registered in a static field: OnWake claims it and OnDestroy gives it up.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>An arrow at the rim of a circle on the HUD, pointing at the marked fighter's bar when it is far off.</summary>
public sealed class LeaderIndicator : Component
{
    static LeaderIndicator? current;

    public Transform? parentRectTransform;
    public Widget? mainCanvasTransform;
    public Transform? arrowTransform;
    public SceneObject? enableInTeamMode;
    public float cutOffWidth = 9;
    public float cutOffHeight = 5;
    public Transform? leadersTransform;
    public Vector2 anchoredPosition;
    public Vector3 arrowEulerAngles;
    public Colour alliedFlagColour = Colour.Hex("#3FB6FF");
    public Colour enemyFlagColour = Colour.Hex("#FF4D5E");
    public List<Image> teamTintImages = [];
    public bool isVisible;
    public float radius = 0.42f;

    public static LeaderIndicator? instance => current.OrNone();

    protected override void OnWake()
    {
        // A second indicator waking while the first is still registered throws here, before it can
        // replace the registration or touch its own objects.
        if (instance is not null)
            throw new InvalidOperationException("Singleton instance already exists");
        current = this;
        isVisible = false;
        mainCanvasTransform?.Owner.SetActive(false);
        enableInTeamMode?.SetActive(Modes.TeamsEnabled);
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    public void SetLeadersTransform(Transform? a_leadersTransform, bool? a_friendly = null)
    {
        enableInTeamMode?.SetActive(Modes.TeamsEnabled);
        leadersTransform = a_leadersTransform;
        // With a_friendly null the target changes but the images keep their last tint.
        if (a_friendly is not { } friendly)
            return;
        foreach (var image in teamTintImages)
            image.Colour = friendly ? alliedFlagColour : enemyFlagColour;
    }

    protected override void OnUpdate()
    {
        bool visible = false;
        if (
            leadersTransform is { } target
            && !target.Owner.IsNone()
            && parentRectTransform is not null
        )
        {
            var v = target.Position - parentRectTransform.Position;
            // Passing the limit on either axis is enough. With the defaults, an offset of (9, 0)
            // shows the arrow and (8, 4) hides it.
            if (MathF.Abs(v.X) >= cutOffWidth || MathF.Abs(v.Y) >= cutOffHeight)
            {
                visible = true;
                v = Vector3.Normalize(v);
                // Anchors run from 0 to 1 with 0.5 as the centre, so a direction of (1, 0) and a
                // radius of 0.42 gives (0.92, 0.5).
                anchoredPosition = new Vector2(v.X * radius + 0.5f, v.Y * radius + 0.5f);
                if (mainCanvasTransform is not null)
                    mainCanvasTransform.AnchorMin = mainCanvasTransform.AnchorMax =
                        anchoredPosition;
                // Zero degrees points up and angles grow anticlockwise: a target straight right
                // gives -90, one straight left gives 90.
                arrowEulerAngles.Z = MathF.Atan2(-v.X, v.Y) * 180 / MathF.PI;
                if (arrowTransform is not null)
                    arrowTransform.LocalEulerAngles = arrowEulerAngles;
            }
        }
        // The object is switched only when visibility changes; position and angle above are still
        // refreshed on each visible frame.
        if (visible == isVisible)
            return;
        isVisible = visible;
        mainCanvasTransform?.Owner.SetActive(visible);
    }
}
