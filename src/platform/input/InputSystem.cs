/*
 * Ties input to the engine's frame: it registers itself when the module loads, applies the queued
 * events once per input phase, and clears key bindings along with input state on reset.
 */
using System.Runtime.CompilerServices;

namespace Vantor.Platform.Input;

/// <summary>Runs the input phase at the top of each frame.</summary>
internal sealed class InputSystem : EngineSystem
{
    public override int Order => -100;

#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => Engine.AddSystem(new InputSystem());

    public override void Reset()
    {
        Platform.Input.Input.Reset();
        KeyFingers.Reset();
    }

    public override void Input() => Platform.Input.Input.RunFrame();
}
