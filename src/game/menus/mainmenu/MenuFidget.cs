/*
 * Counts down a random delay while the match has yet to begin, then sends the animator a random
 * fidget number and a trigger, and draws the next delay. Once the game state leaves the three
 * waiting states, the component disables itself.
 */
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Animation;

namespace Vantor.Game.Menus;

/// <summary>Random idle fidgets of the menu fighter while it waits for a match.</summary>
public sealed class MenuFidget : Component
{
    public string fidgetParamName = "Fidgets";
    public string fidgetTriggerName = "FidgetTrigger";
    public float minRandTimeBetweenFidgets = 3;
    public float maxRandTimeBetweenFidgets = 7;
    public float timeUntilPlayFidget;
    public int numberOfFidgets = 4;
    public Animator? animator;

    protected override void OnWake()
    {
        timeUntilPlayFidget = GameRandom.Cosmetic.Range(
            minRandTimeBetweenFidgets,
            maxRandTimeBetweenFidgets
        );
        animator ??= GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        // With no controller the state is null, which matches none of the three and also switches
        // the component off.
        var state = PhotonGameController.instance?.gameState;
        if (
            state
            is not (
                PhotonGameController.GameStates.ReadyForFight
                or PhotonGameController.GameStates.PreGame
                or PhotonGameController.GameStates.PreGameAlmostEnded
            )
        )
        {
            Enabled = false;
            return;
        }
        timeUntilPlayFidget -= Clock.DeltaTime;
        if (timeUntilPlayFidget > 0)
            return;
        timeUntilPlayFidget = GameRandom.Cosmetic.Range(
            minRandTimeBetweenFidgets,
            maxRandTimeBetweenFidgets
        );
        if (animator is null)
            return;
        // The number goes in before the trigger, so the transition it sets off reads the new
        // choice.
        animator.SetFloat(fidgetParamName, GameRandom.Cosmetic.Range(1, numberOfFidgets + 1));
        animator.SetTrigger(fidgetTriggerName);
    }
}
