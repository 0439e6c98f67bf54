using Silk.NET.OpenGL;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Counts the objects alive in the current context by asking the driver about every name in turn, up to the
/// name it would hand out next (a driver that never reuses names hands out one past the highest), and on past
/// the last live one found (one that reuses them hands out the lowest free, and keeps the live ones close).
/// </summary>
internal static class DriverCensus
{
    /// <summary>Unknown names in a row past the next free one after which no live object is looked for further.</summary>
    const uint TrailingMisses = 1024;

    public static DriverObjects Take(GL gl) =>
        new(
            Count(gl, static (g, n) => g.IsBuffer(n), Next(gl.GenBuffer(), gl.DeleteBuffer)),
            Count(
                gl,
                static (g, n) => g.IsVertexArray(n),
                Next(gl.GenVertexArray(), gl.DeleteVertexArray)
            ),
            Count(gl, static (g, n) => g.IsTexture(n), Next(gl.GenTexture(), gl.DeleteTexture)),
            Count(
                gl,
                static (g, n) => g.IsFramebuffer(n),
                Next(gl.GenFramebuffer(), gl.DeleteFramebuffer)
            ),
            Count(
                gl,
                static (g, n) => g.IsRenderbuffer(n),
                Next(gl.GenRenderbuffer(), gl.DeleteRenderbuffer)
            ),
            Count(gl, static (g, n) => g.IsProgram(n), Next(gl.CreateProgram(), gl.DeleteProgram)),
            // Shaders and programs share their names.
            Count(gl, static (g, n) => g.IsShader(n), Next(gl.CreateProgram(), gl.DeleteProgram))
        );

    /// <summary>The name the driver hands out now, handed straight back: nothing was ever made with it.</summary>
    static uint Next(uint name, Action<uint> delete)
    {
        delete(name);
        return name;
    }

    static int Count(GL gl, Func<GL, uint, bool> alive, uint nextFree)
    {
        int count = 0;
        uint misses = 0;
        for (uint name = 1; name <= nextFree || misses < TrailingMisses; name++)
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
