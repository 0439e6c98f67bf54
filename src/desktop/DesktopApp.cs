using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using Vantor.Content;
using Vantor.Platform;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>
/// The program's life: the window and its OpenGL 3.3 context, the frame loop capped at 60 a second, input
/// into the engine, the picture out of it, and the one quit path for closing, Ctrl+C and SIGTERM.
/// </summary>
/// <remarks>
/// In parts: the window's start-up here, the game's in <c>DesktopApp.Boot</c>, the frames in
/// <c>DesktopApp.Frames</c> and the window's events in <c>DesktopApp.Events</c>.
/// </remarks>
internal static unsafe partial class DesktopApp
{
    const string Title = "Vantor";

    static volatile bool signalled;

    public static int Run(DesktopOptions options)
    {
        Log.AddSink(
            (level, line) =>
                (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(
                    $"[{level}] {line}"
                )
        );
        // Taken first, so that a signal during start-up, too, ends by the quit path rather than by default.
        using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        NativeHeap.Configure();
        // The tables, templates and recipes are registered while the display and its driver come up (a
        // software driver takes most of a second), so the first picture waits for neither one after the other.
        var registering = Task.Run(ContentRegistry.RegisterAll);
        // A long run must not keep what its loads left behind: scene loads and the sound bank tidy after themselves.
        MemoryTidy.Enabled = true;
        MemoryTidy.Native = NativeHeap.Trim;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            return Fail($"no display available ({SDL_GetError()})");
        AskForGl33();

        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            // Shown once the game has booted, so a copy that may not start never flashes a window.
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(Title, options.Width, options.Height, flags);
        if (window == null)
        {
            string error = SDL_GetError() ?? "";
            SDL_Quit();
            return Fail(
                error.Contains("GL", StringComparison.OrdinalIgnoreCase)
                    ? $"OpenGL 3.3 is not available ({error})"
                    : $"no display available ({error})"
            );
        }
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            string error = SDL_GetError() ?? "";
            SDL_DestroyWindow(window);
            SDL_Quit();
            return Fail($"OpenGL 3.3 is not available ({error})");
        }
        SDL_GL_MakeCurrent(window, context);
        SDL_GL_SetSwapInterval(1);
        WindowIcon.Apply(window);

        int exitCode;
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        gl.GetInteger(GLEnum.MajorVersion, out int major);
        gl.GetInteger(GLEnum.MinorVersion, out int minor);
        if (major * 10 + minor < 33)
        {
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            SDL_Quit();
            return Fail($"OpenGL 3.3 is not available (this driver offers {major}.{minor})");
        }

        AudioOutput.Start();
        try
        {
            exitCode = BootAndPlay(window, gl, options, registering);
        }
        finally
        {
            AudioOutput.Stop();
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            SDL_Quit();
        }
        return exitCode;
    }

    /// <summary>Asks for an OpenGL 3.3 core context; the depth buffer lives in the renderer's own framebuffer.</summary>
    internal static void AskForGl33()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK,
            (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE
        );
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        signalled = true;
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine($"vantor: {message}");
        return 1;
    }
}
