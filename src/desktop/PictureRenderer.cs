using SDL;
using Silk.NET.OpenGL;
using Vantor.Desktop.Rendering;
using Vantor.Platform.Rendering;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>
/// The real renderer without a visible window, for tools that want pictures of a run (playtest shots,
/// benchmarks): it draws a draw list at a fixed size and writes it as PNG, filling <see cref="RenderStats"/>.
/// </summary>
public sealed unsafe class PictureRenderer : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GlRenderer renderer;

    public int Width { get; }
    public int Height { get; }

    PictureRenderer(
        SDL_Window* window,
        SDL_GLContextState* context,
        GlRenderer renderer,
        int width,
        int height
    )
    {
        this.window = window;
        this.context = context;
        this.renderer = renderer;
        Width = width;
        Height = height;
    }

    /// <summary>Opens a hidden window with OpenGL 3.3; null with a one-line reason when there is no display or driver.</summary>
    public static PictureRenderer? TryCreate(int width, int height, out string? error)
    {
        error = null;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            error = $"no display available ({SDL_GetError()})";
            return null;
        }
        DesktopApp.AskForGl33();
        var window = SDL_CreateWindow(
            "Vantor",
            width,
            height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );
        if (window == null)
        {
            error = $"no display available ({SDL_GetError()})";
            SDL_Quit();
            return null;
        }
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            error = $"OpenGL 3.3 is not available ({SDL_GetError()})";
            SDL_DestroyWindow(window);
            SDL_Quit();
            return null;
        }
        SDL_GL_MakeCurrent(window, context);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        try
        {
            var renderer = new GlRenderer(gl, Path.Combine(AppContext.BaseDirectory, "data"));
            return new PictureRenderer(window, context, renderer, width, height);
        }
        catch (Exception e) when (e is InvalidOperationException or FileNotFoundException)
        {
            error = $"cannot draw here: {e.Message}";
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            SDL_Quit();
            return null;
        }
    }

    /// <summary>Whether a post-effect shader of that name is drawn here.</summary>
    public static bool DrawsShader(string name) => EffectPipeline.Knows(name);

    /// <summary>Draws the list (filling <see cref="RenderStats"/>) and, with a path, writes the picture there.</summary>
    public void Render(DrawList list, string? pngPath = null)
    {
        SDL_GL_MakeCurrent(window, context);
        renderer.Render(list, Width, Height, Width, Height, new RectF(0, 0, Width, Height));
        if (pngPath is not null)
            renderer.SavePicture(pngPath);
        // Presented, as the window presents every frame it draws, so that the driver finishes and recycles its
        // frames as it does there: a drawing run measures the program's memory.
        SDL_GL_SwapWindow(window);
    }

    /// <summary>Draws the list and reads back what it put into the target.</summary>
    public Picture RenderAndRead(DrawList list, RenderTarget target)
    {
        Render(list);
        return renderer.ReadTarget(target);
    }

    public void Dispose()
    {
        renderer.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
