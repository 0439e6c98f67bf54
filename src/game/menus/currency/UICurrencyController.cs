/*
 * Lets other menu code reach the live currency bar through a static instance, to switch its store
 * buttons or slide its objects aside. MoveObject shifts by a relative distance and isMove
 * remembers the last direction, so a move out and a move back cancel.
 */
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The menus' currency bar: its store shortcuts, and the sideways slide while a screen hides the options.</summary>
public sealed class UICurrencyController : Component
{
    static UICurrencyController? current;

    public List<Button> goToStoreButtons = [];
    public List<SceneObject> moveObjects = [];
    public bool isMove;

    /// <summary>Slide distance in canvas units.</summary>
    public float moveValue = 192;

    public static UICurrencyController? instance => current.OrNone();

    protected override void OnWake() => current = this;

    protected override void OnDestroy()
    {
        // A newer bar may already have taken the field, and must keep it.
        if (current == this)
            current = null;
    }

    protected override void OnEnable() => SetButtonsEnabled(true);

    public void SetButtonsEnabled(bool enabled)
    {
        foreach (var button in goToStoreButtons)
            if (button.OrNone() is { } b)
                b.Enabled = enabled;
    }

    public void MoveObject(bool move)
    {
        // Shifts are relative, so a repeat must do nothing: X 100 goes to 292, and a second pass
        // would reach 484.
        if (move == isMove)
            return;
        isMove = move;
        float dx = move ? moveValue : -moveValue;
        foreach (var o in moveObjects)
        {
            if (o.OrNone() is not { } obj)
                continue;
            var p = Presentation.UiPlacement.GetAnchored(obj.Transform);
            Presentation.UiPlacement.SetAnchored(obj.Transform, p with { X = p.X + dx });
        }
    }
}
