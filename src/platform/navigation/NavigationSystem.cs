/*
 * Holds the registered agents and steps the active ones once per frame, after the updates. It adds
 * itself to the engine when the assembly loads, and a reset empties the list and resets NavMesh
 * with it.
 */
using System.Runtime.CompilerServices;

namespace Vantor.Platform.Navigation;

/// <summary>Takes agents into the frame: after the updates, each walks its path.</summary>
internal sealed class NavigationSystem : EngineSystem
{
    static readonly List<NavAgent> agents = [];
    static readonly List<NavAgent> snapshot = [];

    public override void Reset()
    {
        agents.Clear();
        NavMesh.Reset();
    }

    internal static void Add(NavAgent a)
    {
        // A second entry would step the agent twice a frame.
        if (!agents.Contains(a))
            agents.Add(a);
    }

    internal static void Remove(NavAgent a) => agents.Remove(a);

    public override void AfterUpdate(float deltaTime)
    {
        // Looping over a copy lets a step add or remove agents without breaking the enumeration.
        snapshot.Clear();
        snapshot.AddRange(agents);
        foreach (var a in snapshot)
        {
            if (!a.IsActiveAndEnabled)
                continue;
            try
            {
                a.Step(deltaTime);
            }
            catch (Exception e)
            {
                // Caught per agent, so one failure does not stop the others from walking.
                Engine.Report(e);
            }
        }
        snapshot.Clear();
    }

#pragma warning disable CA2255 // Subsystems join the frame loop as the assembly loads.
    [ModuleInitializer]
    internal static void Install() => Engine.AddSystem(new NavigationSystem());
#pragma warning restore CA2255
}
