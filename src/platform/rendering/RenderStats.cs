namespace Vantor.Platform.Rendering;

/// <summary>What the renderer did in the last frame it drew, for benchmarks and the budget check.</summary>
public static class RenderStats
{
    public static int DrawCalls { get; set; }
    public static int Triangles { get; set; }

    /// <summary>Mesh instances the draw list held after culling, and those culled away.</summary>
    public static int MeshesDrawn { get; set; }
    public static int MeshesCulled { get; set; }

    /// <summary>Milliseconds spent issuing the frame's drawing on the CPU.</summary>
    public static double DrawMilliseconds { get; set; }
}
