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

    /// <summary>The rarity of the prize being shown, if any: the light turns to its colour, brighter the rarer.</summary>
    public Func<ItemRarities?>? RevealOf;

    /// <summary>The light over an owned chest that waits: enough to wear its kind's colour.</summary>
    const float RestingFlare = 0.3f;

    float reveal;
    Colour revealColour = Colour.White;

    /// <summary>The light of each rarity's reveal: the card frame's colour.</summary>
    internal static Colour RevealColour(ItemRarities r) =>
        r switch
        {
            ItemRarities.Rare => Colour.Hex("#3FB6FF"),
            ItemRarities.Legendary => Colour.Hex("#FFC83D"),
            ItemRarities.Mythic => Colour.Hex("#C77BFF"),
            _ => Colour.Hex("#D9D4F0"),
        };

    /// <summary>How much wider and brighter the rays flare for a prize of this rarity.</summary>
    static float RevealStrength(ItemRarities r) =>
        r switch
        {
            ItemRarities.Rare => 0.2f,
            ItemRarities.Legendary => 0.45f,
            ItemRarities.Mythic => 0.7f,
            _ => 0,
        };

    protected override void OnUpdate()
    {
        if (StateOf is null || LookOf is null)
            return;
        var state = StateOf();
        if (state == ChestRewardScreen.States.Open && last != state)
            flash = 1;
        bool showing =
            state
            is >= ChestRewardScreen.States.ShowingPrize
                and <= ChestRewardScreen.States.NextChestOrClaimPrompt;
        // The roll is known before the lid lifts: while the chest rattles its light already hints at the prize.
        bool hinting =
            state is >= ChestRewardScreen.States.Idle and <= ChestRewardScreen.States.Open;
        var prize = showing || hinting ? RevealOf?.Invoke() : null;
        if (prize is { } won)
        {
            if (showing && last == ChestRewardScreen.States.Open)
                flash = 0.6f + RevealStrength(won) * 0.5f;
            revealColour = RevealColour(won);
        }
        reveal = VMath.MoveTowards(
            reveal,
            prize is { } p ? (showing ? 1 + RevealStrength(p) : 0.7f) : 0,
            Clock.UnscaledDeltaTime * 2.5f
        );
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
            : owned ? RestingFlare
            : 0;
        flare = VMath.MoveTowards(flare, goal, dt * (big ? 3f : 1.5f));
        flash = MathF.Max(0, flash - dt * 2.2f);
        var look = LookOf();
        // While a prize shows, the chest's colour gives way to the prize's.
        var tint = Blend(look.Glow, revealColour, MathF.Min(1, reveal));
        float extra = MathF.Max(0, reveal - 1);
        float time = Clock.UnscaledTime;
        float spin = 12 + flare * 40 + extra * 40;
        Turn(
            RaysA,
            spin * dt,
            0.9f + flare * 0.9f + extra * 0.5f,
            tint.WithAlpha(0.1f + flare * 0.24f + extra * 0.15f)
        );
        Turn(
            RaysB,
            -spin * 0.7f * dt,
            0.75f + flare * 0.7f + extra * 0.4f,
            Blend(Colour.White, tint, 0.5f).WithAlpha(0.05f + flare * 0.16f)
        );
        if (Glow is not null)
        {
            float s = 0.9f + flare * 0.6f + extra * 0.4f + MathF.Sin(time * 2.4f) * 0.03f;
            Glow.Widget.Transform.LocalScale = new Vector3(s, s, 1);
            Glow.Colour = tint.WithAlpha(0.1f + flare * 0.26f + extra * 0.1f);
        }
        if (Flash is not null)
        {
            Flash.Colour = Blend(Colour.White, revealColour, reveal > 0 ? 0.5f : 0)
                .WithAlpha(flash * flash * 0.85f);
            float s = 0.6f + (1 - flash) * 2.2f;
            Flash.Widget.Transform.LocalScale = new Vector3(s, s, 1);
        }
    }

    static Colour Blend(Colour a, Colour b, float t) =>
        new(
            a.R + (b.R - a.R) * t,
            a.G + (b.G - a.G) * t,
            a.B + (b.B - a.B) * t,
            a.A + (b.A - a.A) * t
        );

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
