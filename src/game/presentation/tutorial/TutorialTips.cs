using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>The hint box of the tutorial HUD: one text, placed in one of three corners of the screen.</summary>
public sealed class TutorialTips : Component
{
    /// <summary>The corner the box sits in.</summary>
    public enum Edge
    {
        TopLeft = 0,
        BottomLeft = 1,
        BottomRight = 2,
    }

    /// <summary>How long a new text makes the box swell and settle, so a change is noticed.</summary>
    const float PopSeconds = 0.3f;

    /// <summary>How much larger the box is at the start of the pop.</summary>
    const float PopScale = 0.1f;

    public Vector2 topLeft;
    public Vector2 bottomLeft;
    public Vector2 bottomRight;
    public Label? des;
    public Widget? rectTransform;

    /// <summary>Screen pixels kept free around what the box must not hide.</summary>
    const float ClearMarginPixels = 40;

    /// <summary>Seconds the box stays in a corner it stepped to before it may step again, so it never flickers.</summary>
    const float StepAsideSeconds = 1;

    float popLeft;
    Edge edge = Edge.BottomRight;
    float steppedAt = float.NegativeInfinity;

    protected override void OnWake() => rectTransform = Owner.GetComponent<Widget>();

    protected override void OnStart()
    {
        if (!SaveGameManager.showTutorial)
            Owner.SetActive(false);
        SetText(TutorialManager.TipText("NoviceTutrialTips_Welcome"));
        RectPos(Edge.BottomRight);
    }

    /// <summary>The HUD's controls: the box never stands over one that shows.</summary>
    public Widget[] keepClearOf = [];

    static readonly Edge[] Corners = [Edge.TopLeft, Edge.BottomLeft, Edge.BottomRight];

    protected override void OnLateUpdate()
    {
        WaitWhileKnockedOut();
        KeepClear();
    }

    CanvasGroup? group;
    bool fighterSeen;

    /// <summary>
    /// Knocked out, the death screen and its respawn button speak: the box would stand over its title, so it waits
    /// unseen until the fighter is back. Before the first spawn (the welcome) there is no fighter yet, and it shows.
    /// </summary>
    void WaitWhileKnockedOut()
    {
        bool present = TutorialLinks.Fighters?.LocalBody is not null;
        fighterSeen |= present;
        group ??= Owner.GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();
        group.Alpha = fighterSeen && !present ? 0 : 1;
    }

    /// <summary>Whether the box can be seen (it waits unseen while the fighter is knocked out).</summary>
    public bool Seen => Owner.ActiveInHierarchy && (group?.Alpha ?? 1) > 0;

    /// <summary>
    /// The corners are chosen per step, but the ring, the fighter or a control in use can lie under the box: then
    /// it moves to the corner where it hides the least of them.
    /// </summary>
    void KeepClear()
    {
        if (rectTransform is null || Camera.Main is not { } camera)
            return;
        if (Clock.UnscaledTime < steppedAt + StepAsideSeconds)
            return;
        if (Conflicts(rectTransform.ScreenRect, camera) == 0)
            return;
        var best = edge;
        int fewest = int.MaxValue;
        foreach (var corner in Corners)
        {
            int n = Conflicts(RectAt(corner), camera);
            if (n < fewest)
            {
                fewest = n;
                best = corner;
            }
        }
        if (best == edge)
            return;
        RectPos(best);
        steppedAt = Clock.UnscaledTime;
    }

    /// <summary>Where the box would stand in a corner, in screen pixels.</summary>
    RectF RectAt(Edge corner)
    {
        var size = rectTransform!.Rect.Size;
        float s = Engine.Host.ScreenWidth / Canvas.ReferenceWidth;
        var (x, y) = corner switch
        {
            Edge.TopLeft => (topLeft.X, Canvas.ReferenceHeight + topLeft.Y - size.Y),
            Edge.BottomLeft => (bottomLeft.X, bottomLeft.Y),
            _ => (Canvas.ReferenceWidth + bottomRight.X - size.X, bottomRight.Y),
        };
        return new RectF(x * s, y * s, size.X * s, size.Y * s);
    }

    /// <summary>How many of the ring, the fighter and the shown controls a box there would hide.</summary>
    int Conflicts(RectF box, Camera camera)
    {
        int n = 0;
        if (TutorialGuide.target is { } goal && Covers(box, camera, goal))
            n++;
        if (
            TutorialLinks.Fighters is { } fighters
            && fighters.TryGetLocalBodyPosition(out var at)
            && Covers(box, camera, at)
        )
            n++;
        foreach (var w in keepClearOf)
            if (w.OrNone() is { } c && c.Owner.ActiveInHierarchy && c.ScreenRect.Overlaps(box))
                n++;
        return n;
    }

    static bool Covers(RectF box, Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreen(world);
        return s.X > box.X - ClearMarginPixels
            && s.X < box.X + box.Width + ClearMarginPixels
            && s.Y > box.Y - ClearMarginPixels
            && s.Y < box.Y + box.Height + ClearMarginPixels;
    }

    protected override void OnUpdate()
    {
        if (popLeft <= 0)
            return;
        popLeft = MathF.Max(0, popLeft - Clock.UnscaledDeltaTime);
        float s = 1 + PopScale * (popLeft / PopSeconds);
        Owner.Transform.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>Shows a new text in the box.</summary>
    public void SetText(string text)
    {
        if (des is null || des.Text == text)
            return;
        des.Text = text;
        popLeft = PopSeconds;
    }

    /// <summary>Anchors the box to one corner and moves it to that corner's position.</summary>
    public void RectPos(Edge edge)
    {
        if (rectTransform is null)
            return;
        this.edge = edge;
        (Vector2 corner, Vector2 position) = edge switch
        {
            Edge.TopLeft => (new Vector2(0, 1), topLeft),
            Edge.BottomLeft => (new Vector2(0, 0), bottomLeft),
            Edge.BottomRight => (new Vector2(1, 0), bottomRight),
            _ => (rectTransform.AnchorMin, rectTransform.AnchoredPosition),
        };
        rectTransform.AnchorMin = corner;
        rectTransform.AnchorMax = corner;
        rectTransform.Pivot = corner;
        rectTransform.AnchoredPosition = position;
    }
}
