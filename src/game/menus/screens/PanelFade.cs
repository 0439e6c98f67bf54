using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>
/// The one transition player and fade group that every screen uses: it fades (and pops or slides) a panel in and
/// out on the unscaled clock, so screens work at time scale 0, and reports the ends of its states to the panel.
/// </summary>
public sealed class PanelFade : Component
{
    public const string On = "On";
    public const string OnIdle = "OnIdle";
    public const string Off = "Off";
    public const string OffIdle = "OffIdle";

    /// <summary>Seconds of the animated show.</summary>
    public float showSeconds = 0.2f;

    /// <summary>Seconds of the animated hide.</summary>
    public float hideSeconds = 0.14f;

    /// <summary>Scale the animated body starts its show from (1 = no pop).</summary>
    public float popFromScale = 0.9f;

    /// <summary>Offset in canvas units the body slides in from (zero = no slide).</summary>
    public Vector3 slideFrom;

    /// <summary>The part that pops or slides; the panel's own object when empty.</summary>
    public Transform? body;

    /// <summary>The interface group the fade drives; the one on the same object when empty.</summary>
    public CanvasGroup? group;

    Panel? panel;
    Vector3 restPosition;
    Vector3 restScale = Vector3.One;
    bool restTaken;
    Phase phase;
    float elapsed;

    enum Phase
    {
        Idle,
        Showing,
        Hiding,
    }

    public float Alpha { get; private set; }
    public bool Interactable { get; private set; }
    public bool BlocksTouches { get; private set; }

    /// <summary>The state played last.</summary>
    public string CurrentState { get; private set; } = "";

    public bool IsPlaying => phase != Phase.Idle;

    protected override void OnWake()
    {
        panel = GetComponent<Panel>();
        group ??= GetComponent<CanvasGroup>();
    }

    /// <summary>Sets the whole group at once.</summary>
    public void Set(float alpha, bool interactable, bool blocksTouches)
    {
        Alpha = alpha;
        Interactable = interactable;
        BlocksTouches = blocksTouches;
        if (group is null)
            return;
        group.Alpha = alpha;
        group.Interactable = interactable;
        group.BlocksRaycasts = blocksTouches;
    }

    /// <summary>Plays a named state from its start. Names other than the hide states show the panel.</summary>
    public void Play(string state)
    {
        TakeRest();
        CurrentState = state;
        elapsed = 0;
        switch (state)
        {
            case OnIdle:
                phase = Phase.Idle;
                Pose(1);
                Set(1, true, true);
                panel?.TransitionComplete();
                break;
            case OffIdle:
                // Refuses input at once; the object goes off on the next frame, never inside this call.
                Set(Alpha, false, false);
                phase = Phase.Hiding;
                elapsed = hideSeconds;
                break;
            case Off:
                Set(Alpha, false, false);
                phase = Phase.Hiding;
                break;
            default:
                phase = Phase.Showing;
                Pose(0);
                Set(0, true, true);
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (phase == Phase.Idle)
            return;
        elapsed += Clock.UnscaledDeltaTime;
        if (phase == Phase.Showing)
        {
            float s = showSeconds <= 0 ? 1 : MathF.Min(elapsed / showSeconds, 1);
            Pose(EaseOutBack(s));
            Set(s, true, true);
            if (s >= 1)
            {
                phase = Phase.Idle;
                panel?.TransitionComplete();
            }
        }
        else
        {
            float s = hideSeconds <= 0 ? 1 : MathF.Min(elapsed / hideSeconds, 1);
            Set(1 - s, false, false);
            if (s >= 1)
            {
                phase = Phase.Idle;
                if (panel is not null)
                    panel.DisablePanel();
                else
                    Owner.SetActive(false);
            }
        }
    }

    protected override void OnDisable()
    {
        phase = Phase.Idle;
        if (restTaken)
            Pose(1);
    }

    void TakeRest()
    {
        if (restTaken)
            return;
        var t = body ?? Transform;
        restPosition = new Vector3(
            Vantor.Game.Presentation.UiPlacement.GetAnchored(t),
            t.LocalPosition.Z
        );
        restScale = t.LocalScale;
        restTaken = true;
    }

    void Pose(float s)
    {
        var t = body ?? Transform;
        float scale = popFromScale + (1 - popFromScale) * s;
        t.LocalScale = restScale * scale;
        if (slideFrom != Vector3.Zero)
        {
            var p = restPosition + slideFrom * (1 - Math.Clamp(s, 0, 1));
            Vantor.Game.Presentation.UiPlacement.SetAnchored(t, new Vector2(p.X, p.Y));
        }
    }

    static float EaseOutBack(float s)
    {
        const float overshoot = 1.6f;
        float u = s - 1;
        return 1 + u * u * ((overshoot + 1) * u + overshoot);
    }
}
