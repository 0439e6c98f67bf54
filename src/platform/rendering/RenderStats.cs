namespace Vantor.Platform.Rendering;

/// <summary>What the renderer did in the last frame it drew, for benchmarks and the budget check.</summary>
public static class RenderStats
{
    public static int DrawCalls { get; set; }

    /// <summary>Of <see cref="DrawCalls"/>, those the interface took (the rest drew the world's passes).</summary>
    public static int InterfaceDrawCalls { get; set; }
    public static int Triangles { get; set; }

    /// <summary>Mesh instances the draw list held after culling, and those culled away.</summary>
    public static int MeshesDrawn { get; set; }
    public static int MeshesCulled { get; set; }

    /// <summary>
    /// Triangles the frame holds by kind, as the budget counted them after simplifying (the renderer's own
    /// count is <see cref="Triangles"/>); to see what fills a crowded frame.
    /// </summary>
    public static (
        int Meshes,
        int Shadows,
        int Particles,
        int Trails,
        int Interface
    ) Budgeted { get; set; }

    /// <summary>Meshes drawn in full detail although a cheaper version exists, after the budget.</summary>
    public static int DetailedLeft { get; set; }

    /// <summary>Offscreen pictures (model previews, captures) the renderer holds buffers for.</summary>
    public static int RenderTargetsHeld { get; set; }

    /// <summary>What the renderer holds on the GPU after the last frame, to tell a leak from a cache.</summary>
    public static GpuHeld Held { get; set; }

    /// <summary>Each camera's pass of the last frame drawn, in drawing order; <see cref="PassCount"/> of them hold.</summary>
    public static PassMakeup[] Passes { get; private set; } = new PassMakeup[8];
    public static int PassCount { get; private set; }

    /// <summary>Whether an opaque full-screen page hid the world in the last frame drawn, so its screen passes were skipped.</summary>
    public static bool WorldCovered { get; set; }

    /// <summary>Calls the post effects took in the last frame drawn.</summary>
    public static int EffectDrawCalls { get; set; }

    /// <summary>Starts the last frame's list of passes afresh.</summary>
    public static void ClearPasses() => PassCount = 0;

    /// <summary>Adds a pass to the last frame's list.</summary>
    public static void AddPass(in PassMakeup pass)
    {
        if (PassCount == Passes.Length)
        {
            var more = new PassMakeup[Passes.Length * 2];
            Passes.CopyTo(more, 0);
            Passes = more;
        }
        Passes[PassCount++] = pass;
    }

    /// <summary>Milliseconds spent issuing the frame's drawing on the CPU.</summary>
    public static double DrawMilliseconds { get; set; }
}
