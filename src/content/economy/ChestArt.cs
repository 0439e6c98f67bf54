using System.Numerics;
using Vantor.Game.Economy;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Economy;

/// <summary>
/// The chest's motion and look: it drops in with a squash, breathes while it waits, rattles when excited, throws its
/// lid open with a flash of light and a burst, and shrinks away.
/// </summary>
/// <remarks>
/// The open animation ends by telling the screen once.
/// </remarks>
internal sealed class ChestArt : Component, ILootBoxArt
{
    enum Pose
    {
        Hidden,
        Intro,
        Idle,
        Excited,
        Opening,
        Opened,
        Disappear,
        Pop,
    }

    const float IntroTime = 0.7f;
    const float ExcitedTime = 0.5f;

    /// <summary>The open clip: a rattle that builds and a crouch; it ends as the lid flies.</summary>
    const float OpenTime = 0.65f;

    /// <summary>Share of the open clip spent rattling; the crouch takes the rest.</summary>
    const float RattleEnd = 0.72f;

    /// <summary>How long the lid springs open once the clip has ended.</summary>
    const float LidTime = 0.42f;

    /// <summary>Seconds into the open pose when the chest starts settling: as the card flies out.</summary>
    const float SettleStart = 0.5f;
    const float DisappearTime = 0.45f;

    /// <summary>The open chest's size at the burst, and where it settles behind the card (scale, drop in chest units).</summary>
    const float OpenScale = 1.12f;
    const float RestScale = 0.9f;
    const float RestDrop = 0.35f;
    const float SettleTime = 0.5f;
    const float PopTime = 0.3f;
    const float LidOpenAngle = -104;

    public SceneObject Motion = null!;
    public SceneObject LidPivot = null!;
    public SceneObject GlowPlate = null!;
    public SceneObject Beam = null!;
    public SceneObject EpicDecoration = null!;
    public SceneObject LegendaryDecoration = null!;
    public SceneObject BurstAnchor = null!;
    public readonly List<Material> BoxMaterials = [];
    public readonly List<Material> BandMaterials = [];
    public readonly List<Material> KeyMaterials = [];
    public Material GlowMaterial = null!;
    public Material BeamMaterial = null!;

    /// <summary>The colour of the prize inside, once it is known: the light from the open chest takes it.</summary>
    public Func<Colour?>? PrizeColour;

    Pose pose = Pose.Idle;
    float t;
    bool sentOpenEnd;
    bool running = true;
    SceneObject? sparkles;
    ChestLook look = ChestLook.Of(ChestTypes.Rare, false);

    public bool Running
    {
        get => running;
        set => running = value;
    }

    public void Play(string state)
    {
        if (state == "FX_LootBox_Intro")
            Enter(Pose.Intro);
    }

    public void SetTrigger(string trigger)
    {
        switch (trigger)
        {
            case "Excited":
                Enter(Pose.Excited);
                break;
            case "Open":
                Enter(Pose.Opening);
                break;
            case "Disappear":
                Enter(Pose.Disappear);
                break;
            case "SwitchTo3D":
                Enter(Pose.Pop);
                break;
        }
    }

    public void SetBool(string name, bool value) { }

    public void SwapMaterials(ChestTypes kind, bool special)
    {
        look = ChestLook.Of(kind, special);
        foreach (var m in BoxMaterials)
            (m.Colour, m.ShadowColour) = (look.Box, Shade(look.Box));
        foreach (var m in BandMaterials)
            (m.Colour, m.ShadowColour) = (look.Band, Shade(look.Band));
        foreach (var m in KeyMaterials)
            m.Colour = look.Key;
        GlowMaterial.Emission = look.Glow;
        GlowMaterial.Colour = look.Glow;
        BeamMaterial.Colour = look.Glow.WithAlpha(0);
    }

    /// <summary>A warm, fairly light shade, so that the open lid's underside reads as the box's colour in shadow.</summary>
    static Colour Shade(Colour c) => new(c.R * 0.72f, c.G * 0.62f, c.B * 0.78f, c.A);

    public void ShowDecorations(bool epic, bool legendary)
    {
        EpicDecoration.SetActive(epic);
        LegendaryDecoration.SetActive(legendary);
    }

    public void SetOpenEffect(bool shown)
    {
        if (!shown)
            return;
        Burst("FX_Confetti", 0.7f);
        Burst(ChestEffects.Burst, 1.0f);
    }

    void Burst(string template, float scale)
    {
        if (!Templates.Exists(template))
            return;
        var fx = Templates.Create(template, BurstAnchor.Transform);
        fx.Transform.LocalPosition = Vector3.Zero;
        fx.Transform.LocalScale = new Vector3(scale);
        fx.WithLayer(Owner.Layer);
    }

    public void SetGlowEmission(bool on)
    {
        if (on && sparkles.OrNone() is null && Templates.Exists(ChestEffects.Sparkle))
        {
            sparkles = Templates.Create(ChestEffects.Sparkle, Motion.Transform);
            sparkles.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
            sparkles.Transform.LocalScale = Vector3.One;
            sparkles.WithLayer(Owner.Layer);
        }
        sparkles?.SetActive(on);
    }

    void Enter(Pose p)
    {
        pose = p;
        t = 0;
        if (p is Pose.Intro or Pose.Pop)
        {
            sentOpenEnd = false;
            LidPivot.Transform.LocalEulerAngles = Vector3.Zero;
            GlowPlate.SetActive(false);
            Beam.SetActive(false);
        }
        if (p == Pose.Opening)
            sentOpenEnd = false;
    }

    protected override void OnUpdate()
    {
        float dt = Clock.DeltaTime;
        t += dt;
        var pos = Vector3.Zero;
        var euler = Vector3.Zero;
        var scale = Vector3.One;
        float lid = 0;
        float time = Clock.Time;
        switch (pose)
        {
            case Pose.Hidden:
                scale = Vector3.Zero;
                break;
            case Pose.Intro:
            {
                float k = MathF.Min(1, t / IntroTime);
                // Falls in along an ease-in, then squashes and springs back.
                float fall = MathF.Min(1, k / 0.55f);
                pos.Y = (1 - fall * fall) * 3.2f;
                if (k > 0.55f)
                {
                    float b = (k - 0.55f) / 0.45f;
                    float squash = MathF.Sin(b * MathF.PI * 2.2f) * (1 - b) * 0.28f;
                    scale = new Vector3(1 + squash, 1 - squash, 1 + squash);
                }
                lid = k > 0.55f ? -14 * MathF.Sin((k - 0.55f) / 0.45f * MathF.PI) : 0;
                if (k >= 1)
                    Enter(Pose.Idle);
                break;
            }
            case Pose.Idle:
                if (running)
                {
                    float breathe = MathF.Sin(time * 2.6f);
                    pos.Y = 0.05f + breathe * 0.05f;
                    scale = new Vector3(
                        1 + breathe * 0.015f,
                        1 - breathe * 0.015f,
                        1 + breathe * 0.015f
                    );
                    euler.Y = MathF.Sin(time * 0.9f) * 9;
                    // Now and then the lid lifts a crack, as if something inside pushed it.
                    float knock = MathF.Max(0, MathF.Sin(time * 1.7f) - 0.93f) * 14;
                    lid = -knock * 10;
                }
                break;
            case Pose.Excited:
            {
                float k = MathF.Min(1, t / ExcitedTime);
                euler.Z = MathF.Sin(t * 48) * 7 * (0.4f + k);
                euler.Y = MathF.Sin(t * 31) * 5;
                float swell = 1 + k * 0.12f;
                scale = new Vector3(swell, swell * (1 - 0.04f * MathF.Sin(t * 40)), swell);
                lid = -MathF.Abs(MathF.Sin(t * 36)) * 10 * k;
                break;
            }
            case Pose.Opening:
            {
                float k = MathF.Min(1, t / OpenTime);
                if (k < RattleEnd)
                {
                    // The rattle builds: faster, wider, the lid knocking and light of the prize leaking out.
                    float r = k / RattleEnd;
                    float beat = 30 + r * 40;
                    euler.Z = MathF.Sin(t * beat) * (3 + r * 8);
                    euler.Y = MathF.Sin(t * beat * 0.7f) * 4 * r;
                    float swell = 1.12f + r * 0.05f;
                    scale = new Vector3(swell);
                    lid = -MathF.Abs(MathF.Sin(t * beat * 0.8f)) * (6 + r * 14);
                }
                else
                {
                    // Crouch before the burst.
                    float c = (k - RattleEnd) / (1 - RattleEnd);
                    scale = new Vector3(1.17f + c * 0.1f, 1.17f - c * 0.27f, 1.17f + c * 0.1f);
                }
                // The clip ends as the lid flies: the screen's burst, sound and shake come with it.
                if (k >= 1 && !sentOpenEnd)
                {
                    sentOpenEnd = true;
                    pose = Pose.Opened;
                    t = 0;
                    GetComponent<AnimationEventRelay>()
                        ?.AnimationEvent(nameof(ChestRewardScreen.AdvanceState));
                    return;
                }
                break;
            }
            case Pose.Opened:
            {
                var leak = PrizeColour?.Invoke() ?? look.Glow;
                float o = MathF.Min(1, t / LidTime);
                float spring = 1 - MathF.Cos(o * MathF.PI * 2.5f) * MathF.Exp(-o * 4.5f);
                lid =
                    o < 1
                        ? LidOpenAngle * MathF.Min(1.08f, spring)
                        : LidOpenAngle + MathF.Sin(time * 3) * 2;
                float stretch = MathF.Exp(-o * 5) * 0.2f;
                // Once the card is out the chest settles back and down, to stand behind the card, not around it.
                float k = Math.Clamp((t - SettleStart) / SettleTime, 0, 1);
                float e = k * k * (3 - 2 * k);
                float size = VMath.Lerp(OpenScale, RestScale, e);
                scale = new Vector3(size - stretch * 0.5f, size + stretch, size - stretch * 0.5f);
                pos.Y = -e * RestDrop;
                if (!GlowPlate.ActiveSelf)
                    GlowPlate.SetActive(true);
                float beam =
                    o < 1 ? 0.55f * MathF.Min(1, 0.6f + o * 2) : 0.4f + 0.15f * MathF.Sin(time * 5);
                BeamMaterial.Colour = leak.WithAlpha(beam);
                break;
            }
            case Pose.Disappear:
            {
                float k = MathF.Min(1, t / DisappearTime);
                float s = RestScale * (1 - k * k);
                scale = new Vector3(s);
                euler.Y = k * 180;
                pos.Y = -RestDrop - k * 0.4f;
                lid = LidOpenAngle;
                BeamMaterial.Colour = look.Glow.WithAlpha(0.4f * (1 - k));
                if (k >= 1)
                {
                    pose = Pose.Hidden;
                    GlowPlate.SetActive(false);
                    Beam.SetActive(false);
                }
                break;
            }
            case Pose.Pop:
            {
                float k = MathF.Min(1, t / PopTime);
                float s = 0.6f + 0.4f * k + MathF.Sin(k * MathF.PI) * 0.15f;
                scale = new Vector3(s);
                if (k >= 1)
                    pose = Pose.Idle;
                break;
            }
        }
        Motion.Transform.LocalPosition = pos;
        Motion.Transform.LocalEulerAngles = euler;
        Motion.Transform.LocalScale = scale;
        // Negative angles lift the lid: the hinge turns it up and back.
        LidPivot.Transform.LocalEulerAngles = new Vector3(-lid, 0, 0);
    }
}
