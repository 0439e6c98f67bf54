using System.Runtime.CompilerServices;

namespace Vantor.Platform.Audio;

/// <summary>Takes audio's part in the frame: after late updates, so attached sounds follow where things ended up.</summary>
internal sealed class AudioSystem : EngineSystem
{
    public override int Order => 60;

#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => Engine.AddSystem(new AudioSystem());

    public override void Reset() => Audio.ResetState();

    public override void Draw() => Audio.Update();
}
