using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Platform;

namespace Vantor.Game.Presentation;

/// <summary>An emote bubble that follows its fighter over the HUD.</summary>
public sealed class Emote : Component
{
    public float displayTime = 2;
    public PanelPulse? anim;
    public Player? playerToTrack;
    public Vector2 offset = new(0, 120);

    public void Initialise(Player a_playerToTrack, Vector2 a_offset)
    {
        playerToTrack = a_playerToTrack;
        offset = a_offset;
        anim?.Play();
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        // Measured from the overhead bar, which grows and rises with the body, so the bubble never hides the name.
        if (playerToTrack.OrNone() is { } body)
            UiPlacement.SetAnchored(Transform, HudSpace.WorldToCanvas(body.BarAnchor) + offset);
    }
}
