using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Fighters;

/// <summary>
/// The art of a fighter model, in the arena and in menu previews: dresses it, colours it, flashes it, blinks it while
/// invincible and turns its animation events into calls on the body.
/// </summary>
public sealed partial class ArtContainer : Component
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

    public enum ReticleColors
    {
        Default = 0,
        Stronger = 1,
        Weaker = 2,
    }

    /// <summary>Seconds an uncoloured burst lives when it cannot go back to a pool.</summary>
    const float UncolouredBurstSeconds = 10;

    /// <summary>The expression grid's cell size in texture offsets.</summary>
    const float EyeCell = 0.33f;

    /// <summary>Bursts by template name, shared by every fighter across matches until the scene resets them.</summary>
    public static readonly Dictionary<string, RecycleStack> pfxPools = [];

    static readonly Colour HitFlash = new(1, 1, 1, 1);
    static readonly Colour DeathWallFlash = new(1, 0.25f, 0.3f, 1);
    static readonly Colour CounterFlash = new(0.35f, 0.7f, 1, 1);
    static readonly Colour ChargeFlash = new(1, 0.85f, 0.3f, 1);

    public string? deathPFXTemplate = "FX_FighterPop";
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

    /// <summary>The model's attach nodes; each holds a holder template whose locator wears the art.</summary>
    public UnitArtObject? unitArt;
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

    /// <summary>Whether the flash list was built; a model dressed outside play never flashes until dressed again.</summary>
    public bool hasFlashList;

    /// <summary>The aim mark under the fighter, shown for the local one only.</summary>
    public MeshRenderer? reticleRenderer;
    public ReticleColors reticleColor;
    Material? reticleMaterial;

    /// <summary>
    /// Eye expressions: each eye's grid of expressions (our stand-in for an eye texture, picked by offset) and the
    /// node per eye whose position the clips key to choose one.
    /// </summary>
    public bool eyesUseUVsDirectly = true;
    public EyeExpressionCells?[] eyeCells = [];
    public Transform[] eyesAnimController = [];
    public Vector2[] eyeUVs = [];
    public Vector2[] lastFrameEyeUVs = [];

    /// <summary>The weapon holder's animator, which plays the weapon's own clips and raises their events.</summary>
    public Animator? weaponAnimator;

    SceneObject? weaponHolder;

    /// <summary>The weapon holder, scaled up for the charged swing.</summary>
    public Transform? weaponHierarchy => weaponHolder.OrNone()?.Transform;

    /// <summary>The worn weapon holder's locator, which knows the weapon's art.</summary>
    public WeaponLocator? weaponLocator { get; private set; }

    public WeaponArt? weaponArt => weaponLocator.OrNone()?.weaponArt;

    Player? Body => receiverBody.OrNone() ?? GetComponentInParent<Player>();

    public float ModelWorldScaleX => (artObject ?? Owner).Transform.LossyScale.X;

    public Vector3 ModelWorldScale => (artObject ?? Owner).Transform.LossyScale;

    protected override void OnWake()
    {
        animator ??= artObject?.GetComponent<Animator>();
        if (animator is not null)
            animator.EventRaised += OnAnimationEvent;
        if (eyeCells.Length > 0)
            lastFrameEyeUVs = new Vector2[eyeCells.Length];
        currentInvincibleInvisibleTime = invincibleVisibleFlashDuration;
    }

    protected override void OnStart()
    {
        if (Body?.controller is not { } c || reticleRenderer is null)
            return;
        if (!c.isMe)
            reticleRenderer.Owner.SetActive(false);
        else
            reticleRenderer.Material = reticleMaterial = reticleRenderer.Material.Clone();
    }

    public void RebuildFlashList()
    {
        childRenderersForFlashing.Clear();
        foreach (var r in Owner.GetComponentsInChildren<MeshRenderer>(true))
            if (!renderersToNotFlashOnHit.Contains(r) && !r.Material.Decal)
                childRenderersForFlashing.Add(r);
        hasFlashList = true;
    }

    public void SwapMaterial(Material inner, Material? outer)
    {
        if (blobInnerRenderer is not null)
            blobInnerRenderer.Material = inner;
        if (blobOuterRenderer is not null && outer is not null)
            blobOuterRenderer.Material = outer;
        FollowSkin();
    }

    SkinFollower[]? skinFollowers;

    /// <summary>Hands and feet take the body's material at once, so a freshly dressed model never shows them in the old one.</summary>
    void FollowSkin()
    {
        skinFollowers ??= [.. Owner.GetComponentsInChildren<SkinFollower>(true)];
        foreach (var follower in skinFollowers)
            if (!follower.IsNone())
                follower.Follow();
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
        if (!string.IsNullOrEmpty(a_weaponTriggerName))
            weaponAnimator?.SetTrigger(a_weaponTriggerName);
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
        if (state != FlashState.NotFlashing && !hasFlashList)
            return;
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
        // A model dressed outside play has no flash list, so the menu's fighter never blinks.
        var invincible = Body?.controller?.IsInvincible() ?? false;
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
        if (eyeCells.Length > 0)
            UpdateEyeExpressions();
    }

    /// <summary>
    /// Reads the expression the clips put on each eye's controller node and shows it once it has held for two
    /// updates in a row: the node's position, snapped to the grid, is the expression's offset.
    /// </summary>
    public void UpdateEyeExpressions()
    {
        var n = Math.Min(
            Math.Min(eyeCells.Length, eyesAnimController.Length),
            lastFrameEyeUVs.Length
        );
        for (var i = 0; i < n; i++)
        {
            var local = eyesAnimController[i].LocalPosition;
            var p = -new Vector2(local.X, local.Y);
            // Clips may key one axis in hundredths.
            if (MathF.Abs(p.X) < 0.01f || MathF.Abs(p.Y) < 0.01f)
                p *= 100;
            p = new Vector2(MathF.Round(p.X / EyeCell), MathF.Round(p.Y / EyeCell)) * EyeCell;
            if (p.Approx(lastFrameEyeUVs[i]) && ExpressionOffset(p, local.X) is { } offset)
                eyeCells[i]?.Show(offset);
            lastFrameEyeUVs[i] = p;
        }
    }

    /// <summary>The offset shown for a snapped expression: itself, or the lookup row the node's x names (none outside it).</summary>
    Vector2? ExpressionOffset(Vector2 snapped, float nodeX)
    {
        if (eyesUseUVsDirectly)
            return snapped;
        var k = (int)(nodeX * 100);
        return k >= 0 && k < eyeUVs.Length ? eyeUVs[k] : null;
    }

    public void UpdateReticleColor(ReticleColors colour)
    {
        if (colour == reticleColor)
            return;
        reticleColor = colour;
        var tint = colour switch
        {
            ReticleColors.Default => Colour.White,
            ReticleColors.Stronger => Global.settings.playerReticleColorStronger,
            ReticleColors.Weaker => Global.settings.playerReticleColorWeaker,
            _ => throw new InvalidOperationException("Unhandled Reticle Color " + colour),
        };
        if (reticleMaterial is not null)
            reticleMaterial.Colour = tint;
    }
}
