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
    ChestRewardScreen? screen;

    protected override void OnStart()
    {
        screen = ChestRewardScreen.instance;
        if (screen is not null)
            screen.StateEntered += OnState;
    }

    protected override void OnDestroy()
    {
        if (screen is not null)
            screen.StateEntered -= OnState;
    }

    void OnState(ChestRewardScreen.States s)
    {
        if (s == ChestRewardScreen.States.Open)
            flash = 1;
    }

    protected override void OnUpdate()
    {
        if (screen.OrNone() is not { } sc)
            return;
        float dt = Clock.UnscaledDeltaTime;
        bool big =
            sc.state
            is >= ChestRewardScreen.States.Open
                and <= ChestRewardScreen.States.NextChestOrClaimPrompt;
        bool excited =
            sc.state is ChestRewardScreen.States.Idle or ChestRewardScreen.States.Opening;
        bool owned =
            SaveGameInventoryCount(sc.chestType) > 0
            || sc.state != ChestRewardScreen.States.ChestAppear;
        float goal =
            big ? 1
            : excited ? 0.45f
            : owned ? 0.15f
            : 0;
        flare = VMath.MoveTowards(flare, goal, dt * (big ? 3f : 1.5f));
        flash = MathF.Max(0, flash - dt * 2.2f);
        var look = ChestLook.Of(
            sc.isOuhuangChest ? ChestTypes.Free : sc.chestType,
            sc.isOuhuangChest
        );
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

    static int SaveGameInventoryCount(ChestTypes kind) =>
        Game.Core.SaveGameBase<SaveGameInventory>.Instance.GetCurrencyCount(
            ChestRoll.CurrencyOf(kind)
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
