using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Fighters;

/// <summary>
/// The art of a fighter model, in the arena and in menu previews: dresses it, colours it, flashes it, blinks it while
/// invincible and turns its animation events into calls on the body.
/// </summary>
public sealed class ArtContainer : Component
{
    public enum FlashState
    {
        NotFlashing = 0,
        Hit = 1,
        Hit_DeathWall = 2,
        ChargeUp = 3,
        CounterOn = 4,
        CounterOff = 5,
        InvincibleOn = 6,
        InvincibleOff = 7,
    }

    static readonly Colour HitFlash = new(1, 1, 1, 1);
    static readonly Colour DeathWallFlash = new(1, 0.25f, 0.3f, 1);
    static readonly Colour CounterFlash = new(0.35f, 0.7f, 1, 1);
    static readonly Colour ChargeFlash = new(1, 0.85f, 0.3f, 1);

    public string? deathPFXTemplate = "FX_FighterPop";
    static readonly List<MeshRenderer> tintedByDeath = [];
    public string Crown = "Crown";

    /// <summary>The animated model root; its animator plays the body's clips.</summary>
    public SceneObject? artObject;
    public Animator? animator;
    public MeshRenderer? blobInnerRenderer;
    public MeshRenderer? blobOuterRenderer;
    public float onHitFlashDuration = 0.12f;
    public float onChargeIncreasedFlashDuration = 0.15f;
    public float invincibleVisibleFlashDuration = 0.12f;
    public float invincibleInvisibleFlashDuration = 0.08f;
    public WeaponLocator? weaponLocator;
    public ArtLocator? leftHandLocator,
        hatLocator,
        faceLocator,
        tailLocator;
    public SceneObject? spawnedHat,
        spawnedFace,
        spawnedTail,
        spawnedLeftHand;
    public Player? receiverBody;
    public bool alwaysAnimate;
    public FlashState flashing;
    public float timeLeftToFlash;
    public float currentInvincibleInvisibleTime;
    readonly List<MeshRenderer> childRenderersForFlashing = [];
    public readonly List<MeshRenderer> renderersToNotFlashOnHit = [];

    public WeaponArt? weaponArt => weaponLocator?.weaponArt;

    Player? Body => receiverBody.OrNone() ?? GetComponentInParent<Player>();

    public float ModelWorldScaleX => (artObject ?? Owner).Transform.LossyScale.X;

    public Vector3 ModelWorldScale => (artObject ?? Owner).Transform.LossyScale;

    protected override void OnWake()
    {
        animator ??= artObject?.GetComponent<Animator>();
        if (animator is not null)
            animator.EventRaised += OnAnimationEvent;
        currentInvincibleInvisibleTime = invincibleVisibleFlashDuration;
        RebuildFlashList();
    }

    public void RebuildFlashList()
    {
        childRenderersForFlashing.Clear();
        foreach (var r in Owner.GetComponentsInChildren<MeshRenderer>(true))
            if (!renderersToNotFlashOnHit.Contains(r) && !r.Material.Decal)
                childRenderersForFlashing.Add(r);
    }

    public void EquipItems(string? weaponTemplate, string? hat, string? face, string? tail)
    {
        if (weaponTemplate is not null && weaponLocator is not null)
        {
            weaponLocator.EquipItem(weaponTemplate);
            if (Body?.controller is { } c)
                weaponArt?.SetPlayer(c);
        }
        spawnedHat = hatLocator?.EquipItem(hat);
        spawnedFace = faceLocator?.EquipItem(face);
        spawnedTail = tailLocator?.EquipItem(tail);
        RebuildFlashList();
    }

    public void ClearItems()
    {
        weaponLocator?.Clear();
        leftHandLocator?.Clear();
        hatLocator?.Clear();
        faceLocator?.Clear();
        tailLocator?.Clear();
    }

    public void SwapMaterial(Material inner, Material? outer)
    {
        if (blobInnerRenderer is not null)
            blobInnerRenderer.Material = inner;
        if (blobOuterRenderer is not null && outer is not null)
            blobOuterRenderer.Material = outer;
    }

    public void SetAnimTrigger(string a_triggerName, string? a_weaponTriggerName = null)
    {
        // Death is final: nothing may leave it, and once it is asked for no other trigger counts.
        if (animator is null || (animator.CurrentStateName == "Death" && a_triggerName != "Death"))
            return;
        if (a_triggerName == "Death")
            foreach (var t in FighterTriggers)
                animator.ResetTrigger(t);
        animator.SetTrigger(a_triggerName);
    }

    static readonly string[] FighterTriggers =
    [
        "Attack1",
        "Attack2",
        "Attack3",
        "JumpAttack",
        "Spin_Special",
        "Fireball",
        "Slam",
        "Stun",
        "Idle",
        "BlockRecoil",
    ];

    public void ResetAnimTrigger(string name) => animator?.ResetTrigger(name);

    public void SetAnimBool(string name, bool value) => animator?.SetBool(name, value);

    public void SetAnimFloat(string name, float value) => animator?.SetFloat(name, value);

    public void SetMoveSpeed(bool a_isRunning) =>
        animator?.SetFloat("MoveSpeed", a_isRunning ? 1 : 0);

    public void OnHit(bool a_deathWall)
    {
        if (timeLeftToFlash <= 0)
            SetFlashState(a_deathWall ? FlashState.Hit_DeathWall : FlashState.Hit);
        timeLeftToFlash = onHitFlashDuration;
    }

    public void OnChargeIncreased()
    {
        if (timeLeftToFlash <= 0)
            SetFlashState(FlashState.ChargeUp);
        timeLeftToFlash = onChargeIncreasedFlashDuration;
    }

    public void SetBlockFlash(bool on)
    {
        if (on && flashing != FlashState.CounterOn)
            SetFlashState(FlashState.CounterOn);
        else if (!on && flashing == FlashState.CounterOn)
            SetFlashState(FlashState.NotFlashing);
    }

    static bool Restoring(FlashState s) =>
        s is FlashState.NotFlashing or FlashState.CounterOff or FlashState.InvincibleOff;

    void SetFlashState(FlashState state)
    {
        var previous = flashing;
        flashing = state;
        if (Restoring(state) && Restoring(previous))
            return;
        // The blink hides the drawn parts rather than the nodes, which the clips switch on and off themselves.
        var shown = state != FlashState.InvincibleOn;
        foreach (var r in childRenderersForFlashing)
            if (!r.IsDestroyed)
                r.Enabled = shown;
        var flash = state switch
        {
            FlashState.Hit => HitFlash,
            FlashState.Hit_DeathWall => DeathWallFlash,
            FlashState.ChargeUp => ChargeFlash,
            FlashState.CounterOn => CounterFlash,
            _ => Colour.Clear,
        };
        if (state == FlashState.InvincibleOn)
            return;
        foreach (var r in childRenderersForFlashing)
            if (!r.IsDestroyed)
                r.Flash = flash;
    }

    protected override void OnUpdate()
    {
        var dt = Clock.DeltaTime;
        // The menu shows its fighter whole: the spawn shield blinks only once a match is under way.
        var invincible =
            (Body?.controller?.IsInvincible() ?? false)
            && !MatchState.isReadyForFight
            && !MatchState.isInPreGame;
        if (invincible || flashing == FlashState.InvincibleOn)
        {
            currentInvincibleInvisibleTime -= dt;
            if (currentInvincibleInvisibleTime <= 0)
            {
                if (flashing == FlashState.InvincibleOn)
                {
                    SetFlashState(FlashState.InvincibleOff);
                    currentInvincibleInvisibleTime = invincibleInvisibleFlashDuration;
                }
                else
                {
                    SetFlashState(FlashState.InvincibleOn);
                    currentInvincibleInvisibleTime = invincibleVisibleFlashDuration;
                }
            }
        }
        if (timeLeftToFlash > 0)
        {
            timeLeftToFlash -= dt;
            if (timeLeftToFlash < 0)
                SetFlashState(FlashState.NotFlashing);
        }
        else if (flashing is FlashState.Hit or FlashState.Hit_DeathWall)
            SetFlashState(FlashState.NotFlashing);
    }

    public void SpawnDeathParticles(int colourIndex)
    {
        if (deathPFXTemplate is null || !Templates.Exists(deathPFXTemplate))
            return;
        var fx = EffectPool.Play(deathPFXTemplate, Transform.Position, Quaternion.Identity);
        fx.Transform.LocalScale = Body is { } b ? b.Transform.LocalScale : Vector3.One;
        fx.GetComponentsInChildren(tintedByDeath, true);
        foreach (var r in tintedByDeath)
            r.Tint = FighterPalette.ColourOf(colourIndex);
        tintedByDeath.Clear();
        if (!EffectPool.Returns(fx))
            fx.Destroy(10);
    }

    public void OnAttackBegin(int n)
    {
        if (Body is { } b)
        {
            b.currentAttackNumber = n;
            if (n == 3)
                b.AddAttack3Move(10, 0.3f);
        }
    }

    public void OnAttackFinish(int n)
    {
        if (Body is { } b)
            b.currentAttackNumber = 0;
        weaponArt?.StopTrail();
    }

    /// <summary>Routes a clip event to the body, the art or the weapon, as the clip names it.</summary>
    public void OnAnimationEvent(string function, int n)
    {
        var body = Body;
        switch (function)
        {
            case "OnHurt4Begin":
                body?.OnHurt4Begin();
                Invoke(() => Body?.OnHurt4Finish(), 0.5f);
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
                    Invoke(() => OnAttackFinish(4), 1.2f);
                break;
            case "OnAttackFinish":
                body?.OnAttackAnimationFinished();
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
        if (Body?.controller is { } c)
        {
            if (counter)
                Controller.Restart(c.counterAttackPfx);
            else
                c.PlayAttackPFX(n);
        }
    }
}
