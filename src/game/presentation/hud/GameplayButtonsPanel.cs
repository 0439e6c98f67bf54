/*
 * Chooses which button groups ignore their parent group, and so escape the dimming and blocked
 * input that HUDManager.SetButtonsEnabled applies. SetAbilityButtonState and
 * ResetAbilityButtonState both write all five groups, so neither depends on the state left before.
 */
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>Which gameplay buttons stay usable at full strength while the rest of the button area is dimmed.</summary>
public sealed class GameplayButtonsPanel : Component
{
    public CanvasGroup? m_abilityButton1;
    public CanvasGroup? m_abilityButton2;
    public CanvasGroup? m_attackButton;
    public CanvasGroup? m_PeckUpButton;
    public CanvasGroup? m_abilityAndPickup_VirtualStick;

    public void SetAbilityButtonState(bool isAttack)
    {
        // With isAttack true the attack button alone escapes the parent; with false the two
        // abilities and their stick do.
        Ignore(m_attackButton, isAttack);
        Ignore(m_abilityButton1, !isAttack);
        Ignore(m_abilityButton2, !isAttack);
        Ignore(m_abilityAndPickup_VirtualStick, !isAttack);
        Ignore(m_PeckUpButton, false);
    }

    public void ResetAbilityButtonState()
    {
        Ignore(m_attackButton, false);
        Ignore(m_abilityButton1, false);
        Ignore(m_abilityButton2, false);
        Ignore(m_abilityAndPickup_VirtualStick, false);
        // After a reset only the pick-up button escapes the parent.
        Ignore(m_PeckUpButton, true);
    }

    static void Ignore(CanvasGroup? group, bool ignore)
    {
        if (group is not null)
            group.IgnoreParentGroups = ignore;
    }
}
