/*
 * Builds a GL program from two sources in the constructor, which throws with the driver's log if a
 * stage or the link fails, so a constructed instance holds a linked program. The GL context must
 * be current for each call. Call Use before setting uniforms at the places Location returns.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop.Rendering;

/// <summary>A compiled vertex and fragment shader pair with its uniform locations looked up once.</summary>
internal sealed class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly Dictionary<string, int> uniforms = [];

    public uint Handle { get; }

    public ShaderProgram(GL gl, string name, string vertex, string fragment)
    {
        this.gl = gl;
        uint vs = Compile(ShaderType.VertexShader, name, vertex);
        uint fs = Compile(ShaderType.FragmentShader, name, fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int ok);
        if (ok == 0)
            throw new InvalidOperationException(
                $"shader {name} did not link: {gl.GetProgramInfoLog(Handle)}"
            );
        // The linked program keeps its own executable, so the shader objects can go; deleted while
        // attached, they would linger.
        gl.DetachShader(Handle, vs);
        gl.DetachShader(Handle, fs);
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
    }

    uint Compile(ShaderType type, string name, string source)
    {
        uint s = gl.CreateShader(type);
        gl.ShaderSource(s, source);
        gl.CompileShader(s);
        gl.GetShader(s, ShaderParameterName.CompileStatus, out int ok);
        if (ok == 0)
            throw new InvalidOperationException(
                $"shader {name} ({type}) did not compile: {gl.GetShaderInfoLog(s)}"
            );
        return s;
    }

    public void Use() => gl.UseProgram(Handle);

    /// <summary>
    /// Asks the driver once per name and keeps even the -1 given for an absent or optimised-out
    /// uniform, which GL ignores when set.
    /// </summary>
    public int Location(string uniform)
    {
        if (!uniforms.TryGetValue(uniform, out int loc))
            uniforms[uniform] = loc = gl.GetUniformLocation(Handle, uniform);
        return loc;
    }

    public void Dispose() => gl.DeleteProgram(Handle);
}
