using Silk.NET.OpenGL;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Counts the objects alive in the current context by asking the driver about every name in turn: it hands
/// out the lowest free names, so the live ones lie close together and a long run of unknown names ends them.
/// </summary>
internal static class DriverCensus
{
    /// <summary>Unknown names in a row after which no live object of the kind is looked for further.</summary>
    const uint TrailingMisses = 1024;

    public static DriverObjects Take(GL gl) =>
        new(
            Count(gl, static (g, n) => g.IsBuffer(n)),
            Count(gl, static (g, n) => g.IsVertexArray(n)),
            Count(gl, static (g, n) => g.IsTexture(n)),
            Count(gl, static (g, n) => g.IsFramebuffer(n)),
            Count(gl, static (g, n) => g.IsRenderbuffer(n)),
            Count(gl, static (g, n) => g.IsProgram(n)),
            Count(gl, static (g, n) => g.IsShader(n))
        );

    static int Count(GL gl, Func<GL, uint, bool> alive)
    {
        int count = 0;
        uint misses = 0;
        for (uint name = 1; misses < TrailingMisses; name++)
            if (alive(gl, name))
            {
                count++;
                misses = 0;
            }
            else
                misses++;
        return count;
    }
}
