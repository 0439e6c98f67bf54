using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>At the start of its scene: resets the per-scene statics and sets 60 frames a second.</summary>
public sealed class ResetOnStart : Component
{
    public const int FrameRate = 60;

    protected override void OnStart()
    {
        CoreLinks.ResetStaticReferences();
        Clock.TargetFrameRate = FrameRate;
    }
}
