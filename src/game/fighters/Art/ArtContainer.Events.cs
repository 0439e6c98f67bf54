/*
 * Turns clip events from the body's and the weapon's animators into calls on the player, the
 * weapon art or the model itself, and spawns particle bursts from pools shared between fighters.
 * OnWake subscribes OnAnimationEvent to the body's animator, and EquipWeapon subscribes
 * OnWeaponAnimationEvent to the weapon's. Body and weaponArt are looked up as an event arrives, so
 * a menu preview without a player skips the calls meant for one. The heavy hurt and the charged
 * swing also end through delayed calls, which Park cancels.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Fighters;

public sealed partial class ArtContainer
{
    /// <summary>The weapon's clips mark where the charged swing's outline starts and stops.</summary>
    void OnWeaponAnimationEvent(string function, int n)
    {
        // With no weapon worn the event is dropped silently, so the warning below appears only for
        // a model that has weapon art.
        if (weaponArt is not { } w)
            return;
        switch (function)
        {
            case "AddAttackFX":
                w.AddAttackFX(n);
                break;
            case "StopAttackFX":
                w.StopAttackFX(n);
                break;
            case "RemoveAttackForInterupt":
                w.RemoveAttackForInterupt();
                break;
            default:
                Log.Warning($"Weapon animation event '{function}' has no receiver");
                break;
        }
    }

    public void SpawnDeathParticles(UnlockableColour? colour) =>
        SpawnColouredParticle(deathPFXTemplate, colour);

    /// <summary>A burst at the model, in the fighter's colour; it goes back to its pool when its particles end.</summary>
    public void SpawnColouredParticle(string? template, UnlockableColour? colour)
    {
        if (string.IsNullOrEmpty(template) || !Templates.Exists(template))
            return;
        // The first burst of a template creates its stack; later ones, from any fighter, draw on
        // the same stack.
        if (!pfxPools.TryGetValue(template, out var pool))
            pfxPools[template] = pool = new RecycleStack();
        var fx = pool.RetrieveOrCreate(template, true);
        fx.Transform.Position = Transform.Position;
        if (Body is { } b)
            fx.Transform.LocalScale = b.Transform.LocalScale;
        // Only a burst with both a colour and a ColourBasedOnBlob is handed its pool; any other is
        // destroyed after UncolouredBurstSeconds, 10 seconds.
        if (colour is not null && fx.GetComponent<ColourBasedOnBlob>() is { } tint)
            tint.Init(colour, pool);
        else
            fx.Destroy(UncolouredBurstSeconds);
        fx.GetComponent<Presentation.PFXGravityBasedOnScale>()?.Init();
    }

    public static void ResetRecyclePools() => pfxPools.Clear();

    public void OnAttackBegin(int n)
    {
        if (Body is { } b)
        {
            b.currentAttackNumber = n;
            if (n == 3)
                b.AddAttack3Move(10, 0.3f);
        }
        // Needs no body, so a preview's weapon grows too; OnAttackFinish sets the scale back to
        // one.
        if (n == 4 && weaponHierarchy is { } w)
            w.LocalScale = Global.settings.weaponHierarchyScale * Vector3.One;
    }

    /// <summary>
    /// Undoes OnAttackBegin whatever the attack: n is not read.
    /// </summary>
    public void OnAttackFinish(int n)
    {
        if (Body is { } b)
            b.currentAttackNumber = 0;
        if (weaponHierarchy is { } w)
            w.LocalScale = Vector3.One;
        weaponArt?.StopTrail();
    }

    public void DeathAnimationComplete() =>
        GetComponentInParent<Player>()?.OnDeathAnimationComplete();

    // Made on first use and kept: a fresh lambda per event would allocate on every charged swing and heavy hit.
    Action? finishHurt4;
    /// <summary>
    /// Park cancels a pending ending by passing this same delegate to CancelInvoke, so the instance
    /// scheduled must be the one kept here.
    /// </summary>
    Action? finishAttack4;

    /// <summary>Routes a clip event to the body, the art or the weapon, as the clip names it.</summary>
    public void OnAnimationEvent(string function, int n)
    {
        var body = Body;
        switch (function)
        {
            // The hurt is ended 0.5 seconds later even if the clip never reaches its own
            // OnHurt4Finish; when it does, the body gets both calls.
            case "OnHurt4Begin":
                body?.OnHurt4Begin();
                Invoke(finishHurt4 ??= () => Body?.OnHurt4Finish(), 0.5f);
                break;
            case "OnHurt4Finish":
                body?.OnHurt4Finish();
                break;
            case "OnAttackCheckContact":
                body?.OnAttackCheckContact(n);
                break;
            case "OnJumpAttackCheckContact":
                body?.OnJumpAttackCheckContact();
                break;
            case "OnAttackBegin":
                OnAttackBegin(n);
                if (n == 4)
                    Invoke(finishAttack4 ??= () => OnAttackFinish(4), 1.2f);
                break;
            case "OnAttackFinish":
                body?.OnAttackAnimationFinished();
                // Attack 4 is left to the 1.2 second timer started at its beginning, so its weapon
                // scale and attack number outlast this event if it comes sooner.
                if (n != 4)
                    OnAttackFinish(n);
                break;
            case "SpawnDeathParticles":
                body?.SpawnDeathParticles();
                break;
            case "OnDeathAnimationComplete":
                body?.OnDeathAnimationComplete();
                break;
            case "PlayAttackParticles":
                PlayAttackParticles(n);
                break;
            case "PlayFireballOrHookStartPFX":
                body?.PlayFireballOrHookStartPFX();
                break;
            case "ThrowFireballOrHook":
                body?.ThrowFireballOrHookFromAnim();
                break;
            // A bot's bounce sounds at the model's position, another player's without one, and a
            // model with no body stays silent.
            case "PlayBounceAudio":
                if (body?.controller is { isBot: true })
                    FighterSound.PlayAt("NPC_Bounce", Transform.Position);
                else if (body is not null)
                    FighterSound.Play("Player_Bounce");
                break;
            case "FidgetEnd":
                animator?.SetFloat("Fidgets", 0);
                break;
            case "SheenEnd":
                Economy.PromoteAttributeUI.animPlay = false;
                break;
            default:
                Log.Warning($"Animation event '{function}' has no receiver");
                break;
        }
    }

    void PlayAttackParticles(int n)
    {
        if (animator is null)
            return;
        // During a blend into the counter the current state is still the old one, so the next
        // state is tested as well.
        var counter =
            animator.CurrentStateName == "CounterAttack"
            || animator.NextStateName == "CounterAttack";
        if (weaponArt is { } w)
        {
            if (counter)
                w.PlayCounterAttackPFX();
            else
                w.PlayAttackPFX(n);
        }
        // Independent of the weapon's effects above: a fighter with both plays both.
        if (Body?.controller is { } c)
        {
            if (counter)
                Controller.Restart(c.counterAttackPfx);
            else
                c.PlayAttackPFX(n);
        }
    }
}
