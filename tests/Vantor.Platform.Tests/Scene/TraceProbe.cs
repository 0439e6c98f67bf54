/*
 * Records lifecycle hooks as "id.hook" lines in one static list, so a test can compare the order
 * in which several components were called.
 */
using Vantor.Platform;

namespace Vantor.Platform.Tests.Scene;

/// <summary>A component that writes each hook it receives into one shared trace, for checking their order.</summary>
sealed class TraceProbe : Component
{
    /// <summary>
    /// Static, so entries outlive a test unless it clears the list before it starts.
    /// </summary>
    public static readonly List<string> Trace = [];

    public string Id = "";

    /// <summary>
    /// Id is set before AddComponent, so hooks run during the add already carry it.
    /// </summary>
    public static TraceProbe Add(SceneObject o, string id) =>
        o.AddComponent(new TraceProbe { Id = id });

    protected internal override void OnWake() => Trace.Add($"{Id}.wake");

    protected internal override void OnEnable() => Trace.Add($"{Id}.enable");

    protected internal override void OnStart() => Trace.Add($"{Id}.start");

    protected internal override void OnUpdate() => Trace.Add($"{Id}.update");

    protected internal override void OnLateUpdate() => Trace.Add($"{Id}.late");

    protected internal override void OnDisable() => Trace.Add($"{Id}.disable");

    protected internal override void OnDestroy() => Trace.Add($"{Id}.destroy");
}
