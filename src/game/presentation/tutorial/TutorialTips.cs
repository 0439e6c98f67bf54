using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;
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

    float popLeft;

    protected override void OnWake() => rectTransform = Owner.GetComponent<Widget>();

    protected override void OnStart()
    {
        if (!SaveGameManager.showTutorial)
            Owner.SetActive(false);
        SetText(TutorialManager.TipText("NoviceTutrialTips_Welcome"));
        RectPos(Edge.BottomRight);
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
