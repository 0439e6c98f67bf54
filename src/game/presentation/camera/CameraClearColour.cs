/*
 * Picks one of two background colours for a camera at start, by whether the current mode is battle
 * royale; the mode is read only then, so a later change of mode leaves the colour alone.
 */
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Presentation;

/// <summary>Sets a camera's background colour by game mode.</summary>
public sealed class CameraClearColour : Component
{
    public Colour battleRoyaleClearColour = Colour.Hex("#2B2348");
    public Colour otherClearColour = Colour.Hex("#6FB84A");
    public Camera? camera;

    protected override void OnStart()
    {
        if (camera is not null)
            camera.ClearColour =
                Modes.Current == GameMode.BATTLE_ROYALE
                    ? battleRoyaleClearColour
                    : otherClearColour;
    }
}
