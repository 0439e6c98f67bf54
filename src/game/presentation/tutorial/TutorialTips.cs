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

    protected override void OnLateUpdate() => KeepClear();

    /// <summary>
    /// The corners are chosen per step, but the ring or the fighter can stand under the box: then it moves to the
    /// corner across from what it covered.
    /// </summary>
    void KeepClear()
    {
        if (rectTransform is null || Camera.Main is not { } camera)
            return;
        if (Clock.UnscaledTime < steppedAt + StepAsideSeconds)
            return;
        var box = rectTransform.ScreenRect;
        Vector2? covered = null;
        if (TutorialGuide.target is { } goal && Covers(box, camera, goal, out var g))
            covered = g;
        else if (
            TutorialLinks.Fighters is { } fighters
            && fighters.TryGetLocalBodyPosition(out var at)
            && Covers(box, camera, at, out var f)
        )
            covered = f;
        if (covered is not { } p)
            return;
        var away =
            p.X < Engine.Host.ScreenWidth / 2f ? Edge.BottomRight
            : p.Y > Engine.Host.ScreenHeight / 2f ? Edge.BottomLeft
            : Edge.TopLeft;
        if (away == edge)
            return;
        RectPos(away);
        steppedAt = Clock.UnscaledTime;
    }

    static bool Covers(RectF box, Camera camera, Vector3 world, out Vector2 screen)
    {
        var s = camera.WorldToScreen(world);
        screen = new Vector2(s.X, s.Y);
        return screen.X > box.X - ClearMarginPixels
            && screen.X < box.X + box.Width + ClearMarginPixels
            && screen.Y > box.Y - ClearMarginPixels
            && screen.Y < box.Y + box.Height + ClearMarginPixels;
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
