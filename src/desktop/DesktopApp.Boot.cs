using System.Diagnostics;
using SDL;
using Silk.NET.OpenGL;
using Vantor.Content;
using Vantor.Desktop.Rendering;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using static SDL.SDL3;

namespace Vantor.Desktop;

internal static unsafe partial class DesktopApp
{
    const string DemoScene = "LookTest";

    /// <summary>Brings up the renderer and the game in the hidden window, shows it, and plays until the quit path.</summary>
    static int BootAndPlay(SDL_Window* window, GL gl, DesktopOptions options, Task registering)
    {
        var host = new DesktopHost(window);
        var input = new InputBridge(options.LogInput);
        var dataFolder = Path.Combine(AppContext.BaseDirectory, "data");
        GlRenderer renderer;
        try
        {
            renderer = new GlRenderer(gl, dataFolder);
        }
        catch (Exception e) when (e is InvalidOperationException or FileNotFoundException)
        {
            return Fail($"cannot draw here: {e.Message}");
        }
        using var drawing = renderer;
        OfferLanguagesThatCanBeDrawn(renderer);
        UpdatePicture(window, host);

        registering.GetAwaiter().GetResult();
        string? first = options.Scene;
        if (
            first is null
            && !Scenes.Exists(GameBoot.FallbackFirstScene)
            && Scenes.Exists(DemoScene)
        )
            first = DemoScene;
        if (first is not null && !Scenes.Exists(first))
        {
            Console.Error.WriteLine(
                $"vantor: no scene named '{first}' (known: {string.Join(", ", Scenes.Names)})"
            );
            return 2;
        }
        try
        {
            GameBoot.Start(
                new BootOptions
                {
                    Host = host,
                    Seed = options.Seed ?? (ulong)Environment.TickCount64,
                    WallClock = DateTime.UtcNow,
                    FirstScene = first,
                    DataDir = options.DataDir,
                    Reachable = options.Offline ? false : null,
                    // Compiling ahead starts once the first picture stands, so as not to hold it up.
                    WarmCode = false,
                }
            );
        }
        catch (BootFailure failure)
        {
            return Fail(failure.Message);
        }
        SDL_ShowWindow(window);
        SDL_StartTextInput(window);
        return RunFrames(window, host, input, renderer, options, bootedMs: SinceLaunchMs());
    }

    /// <summary>Chinese is offered only when some font here can draw it.</summary>
    static void OfferLanguagesThatCanBeDrawn(GlRenderer renderer)
    {
        const int SampleHanzi = 0x4E2D;
        bool chinese = renderer.CanDraw(SampleHanzi);
        if (!chinese)
            Log.Info("no font here draws Chinese; only English is offered");
        Localisation.HasFontFor = code => code != Localisation.Chinese || chinese;
    }

    static double SinceLaunchMs()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>
    /// The CPU the main thread (the one whose id is the process's, on Linux) has used, which a busy machine's
    /// other work does not inflate; -1 where the system names no such thread.
    /// </summary>
    static double MainThreadCpuMs()
    {
        using var self = Process.GetCurrentProcess();
        foreach (ProcessThread thread in self.Threads)
            if (thread.Id == self.Id)
                return thread.TotalProcessorTime.TotalMilliseconds;
        return -1;
    }
}
