using System.Numerics;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>A flat chest of the carousel: bright and bobbing when owned, dim and still when not.</summary>
internal sealed class CarouselChestAnimator : Component, IStateAnimator
{
    public Image? Picture;

    /// <summary>How far below its place the picture stands, canvas units: the centre one sits down on the chest's shadow.</summary>
    public float Drop;

    bool hasChests;

    public bool Running { get; set; } = true;

    public void Play(string state) { }

    public void SetTrigger(string trigger) { }

    public void SetBool(string name, bool value)
    {
        if (name == "HasChests")
            hasChests = value;
    }

    protected override void OnUpdate()
    {
        if (Picture is null)
            return;
        var c = Picture.Colour;
        float shade = hasChests ? 1 : 0.45f;
        Picture.Colour = new Colour(shade, shade, shade * (hasChests ? 1 : 1.15f), c.A);
        float bob = hasChests
            ? MathF.Sin(Clock.UnscaledTime * 2.2f + Transform.Position.X * 0.01f) * 6
            : 0;
        Picture.Widget.VisualOffset = new Vector2(0, bob - Drop);
    }
}
