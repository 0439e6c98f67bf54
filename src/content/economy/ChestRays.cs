using System.Numerics;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>
/// The light behind the chest: two counter-turning ray bursts and a soft glow in the kind's colour, calm while
/// the chest waits, flaring wide and bright when it opens and holding while the prize is shown.
/// </summary>
internal sealed class ChestRays : Component
{
    public Image? RaysA;
    public Image? RaysB;
    public SolidRect? Glow;
    public SolidRect? Flash;
    float flare;
    float flash;
    ChestRewardScreen.States last;

    /// <summary>The state of the screen the light belongs to.</summary>
    public Func<ChestRewardScreen.States>? StateOf;

    /// <summary>The look whose colour the light takes.</summary>
    public Func<ChestLook>? LookOf;

    /// <summary>Whether the current kind has chests (the light is off over an empty place).</summary>
    public Func<bool>? Owned;

    protected override void OnUpdate()
    {
        if (StateOf is null || LookOf is null)
            return;
        var state = StateOf();
        if (state == ChestRewardScreen.States.Open && last != state)
            flash = 1;
        last = state;
        float dt = Clock.UnscaledDeltaTime;
        bool big =
            state
            is >= ChestRewardScreen.States.Open
                and <= ChestRewardScreen.States.NextChestOrClaimPrompt;
        bool excited = state is ChestRewardScreen.States.Idle or ChestRewardScreen.States.Opening;
        bool owned = (Owned?.Invoke() ?? true) || state != ChestRewardScreen.States.ChestAppear;
        float goal =
            big ? 1
            : excited ? 0.45f
            : owned ? 0.15f
            : 0;
        flare = VMath.MoveTowards(flare, goal, dt * (big ? 3f : 1.5f));
        flash = MathF.Max(0, flash - dt * 2.2f);
        var look = LookOf();
        float time = Clock.UnscaledTime;
        float spin = 12 + flare * 40;
        Turn(RaysA, spin * dt, 0.9f + flare * 0.9f, look.Glow.WithAlpha(0.1f + flare * 0.24f));
        Turn(
            RaysB,
            -spin * 0.7f * dt,
            0.75f + flare * 0.7f,
            Colour.White.WithAlpha(0.05f + flare * 0.16f)
        );
        if (Glow is not null)
        {
            float s = 0.9f + flare * 0.6f + MathF.Sin(time * 2.4f) * 0.03f;
            Glow.Widget.Transform.LocalScale = new Vector3(s, s, 1);
            Glow.Colour = look.Glow.WithAlpha(0.1f + flare * 0.26f);
        }
        if (Flash is not null)
        {
            Flash.Colour = Colour.White.WithAlpha(flash * flash * 0.85f);
            float s = 0.6f + (1 - flash) * 2.2f;
            Flash.Widget.Transform.LocalScale = new Vector3(s, s, 1);
        }
    }

    static void Turn(Image? image, float degrees, float scale, Colour colour)
    {
        if (image is null)
            return;
        var e = image.Transform.LocalEulerAngles;
        image.Transform.LocalEulerAngles = new Vector3(0, 0, e.Z + degrees);
        image.Transform.LocalScale = new Vector3(scale, scale, 1);
        image.Colour = colour;
    }
}
