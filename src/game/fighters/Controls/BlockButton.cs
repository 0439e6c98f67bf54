/*
 * Starts a block on release, not on press, and runs the cooldown that follows. OnPointerUp hands
 * the block to the local controller and calls StartCharging; OnUpdate then advances the progress,
 * re-enables the button when it passes 1 and copies the body's block state; OnLateUpdate draws the
 * result. canUse gates the input, while SetEnabled sets the look.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Fighters;

/// <summary>The block button: a press blocks for a limited time, then a 10 s cooldown fills the button again.</summary>
public sealed class BlockButton : Component, IPointerDownHandler, IPointerUpHandler
{
    const float CooldownRate = 0.1f;

    static BlockButton? current;

    public static BlockButton? instance => current.OrNone();

    public SceneObject? blockingHierarchy;
    public Player.BlockState state = Player.BlockState.NotBlocking;
    public bool m_enable = true;
    public SceneObject? onFilledPFX;
    public bool isCoolingDown;
    public float CoolDownProgress = 1;
    public bool canUse = true;
    public float alpha = 1;

    protected override void OnWake()
    {
        current = this;
        state = Player.BlockState.NotBlocking;
        SetEnabled(true, false);
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    public Graphic[] faded = [];
    public Widget? cooldownShade;
    public float shadeDiameter;

    /// <summary>
    /// Null while hidden, so a key bound to the button finds no target.
    /// </summary>
    public Vector3? Centre =>
        Owner.ActiveInHierarchy ? GetComponent<Widget>()?.WorldCenter ?? Transform.Position : null;

    void IPointerDownHandler.OnPointerDown(PointerEvent e) { }

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => OnPointerUp(null);

    protected override void OnLateUpdate()
    {
        foreach (var g in faded)
            if (!g.IsDestroyed)
                g.Alpha = alpha;
        if (cooldownShade is not null)
        {
            var left = isCoolingDown ? 1 - Math.Clamp(CoolDownProgress, 0, 1) : 0;
            cooldownShade.Owner.SetActive(left > 0.001f);
            // The square root makes the shaded area, not the diameter, shrink evenly: at progress
            // 0.75, 0.25 is left, the diameter is half and the area a quarter.
            cooldownShade.Size = new Vector2(shadeDiameter * MathF.Sqrt(left));
        }
    }

    public void OnPointerUp(Vector2? canvasPoint)
    {
        if (!FighterHud.ButtonsEnabled || state != Player.BlockState.NotBlocking || !canUse)
            return;
        var local = PlayerController.localInstance.OrNone();
        local?.StartBlocking();
        // A block started here ends by itself, or it would make the whole life immune.
        if (local?.controlledPlayer.OrNone() is { blockState: Player.BlockState.Blocking } body)
            body.StopBlockAfter(DefaultVariables.Instance.GetFloat("BlockMaxTime"));
        StartCharging();
    }

    public void StartCharging()
    {
        CoolDownProgress = 0;
        isCoolingDown = true;
        StartCooldown();
    }

    void StartCooldown() => SetEnabled(false, false);

    protected override void OnUpdate()
    {
        if (isCoolingDown)
        {
            CoolDownProgress += Clock.DeltaTime * CooldownRate;
            if (CoolDownProgress > 1)
                isCoolingDown = false;
        }
        // Acts only on a change, so the filled effect plays once when the cooldown ends and not
        // every frame.
        var now = !isCoolingDown;
        if (now != canUse)
        {
            canUse = now;
            SetEnabled(canUse, true);
        }
        // Read from the body each frame, so a block that ends elsewhere also clears here, and a
        // missing body counts as not blocking.
        var body = PlayerController.localInstance.OrNone()?.controlledPlayer.OrNone();
        SetState(body?.blockState ?? Player.BlockState.NotBlocking);
    }

    public void SetEnabled(bool enable, bool playPFX)
    {
        var was = m_enable;
        m_enable = enable;
        alpha = enable ? 1 : 0.5f;
        // Only a switch from off to on replays the effect; the call in OnWake and repeated calls
        // do not.
        if (enable && !was && playPFX)
            Controller.Restart(onFilledPFX);
    }

    public void SetState(Player.BlockState s)
    {
        state = s;
        blockingHierarchy?.SetActive(s == Player.BlockState.Blocking);
    }
}
