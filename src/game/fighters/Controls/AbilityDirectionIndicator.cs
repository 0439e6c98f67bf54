using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>The ground mark under the local fighter while an ability is held: a cone for the jump attack, else a circle.</summary>
public sealed class AbilityDirectionIndicator : Component
{
    public SceneObject? angleAreaJumpAttack;
    public SceneObject? innerCircle;

    protected override void OnWake() => Hide();

    public void ShowAngleArea(float angle, float radius)
    {
        innerCircle?.SetActive(false);
        if (angleAreaJumpAttack is null)
            return;
        angleAreaJumpAttack.SetActive(true);
        angleAreaJumpAttack.Transform.LocalScale = new Vector3(radius);
    }

    public void ShowInnerCircle(Vector3 scale)
    {
        angleAreaJumpAttack?.SetActive(false);
        innerCircle?.SetActive(true);
        Transform.LocalScale = scale;
    }

    public void Hide()
    {
        angleAreaJumpAttack?.SetActive(false);
        innerCircle?.SetActive(false);
    }
}
