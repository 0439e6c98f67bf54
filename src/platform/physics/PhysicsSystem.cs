using System.Runtime.CompilerServices;

namespace Vantor.Platform.Physics;

/// <summary>Takes physics into the frame: trigger contacts after each fixed step, a clean world on boot.</summary>
internal sealed class PhysicsSystem : EngineSystem
{
    public override int Order => -100;

    public override void Reset() => PhysicsWorld.Reset();

    public override void AfterFixedStep() => PhysicsWorld.UpdateContacts();

#pragma warning disable CA2255 // Subsystems join the frame loop as the assembly loads.
    [ModuleInitializer]
    internal static void Install() => Engine.AddSystem(new PhysicsSystem());
#pragma warning restore CA2255
}
