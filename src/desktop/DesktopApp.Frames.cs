using System.Diagnostics;
using System.Runtime;
using SDL;
using Vantor.Content;
using Vantor.Desktop.Rendering;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using static SDL.SDL3;

namespace Vantor.Desktop;

internal static unsafe partial class DesktopApp
{
    const double FrameSeconds = 1.0 / 60;

    /// <summary>How often the C allocator's free space is looked at.</summary>
    const double SlackCheckSeconds = 1;

    /// <summary>Spare time after a frame that handing it back waits for: a few times what it takes.</summary>
    const double TrimSpareSeconds = 0.006;

    /// <summary>
    /// Longest the look waits for such spare time: on a machine whose every frame runs long, a few milliseconds
    /// once in a while cost less than the holes kept.
    /// </summary>
    const double SlackLongestWaitSeconds = 5;

    /// <summary>How long a minimised game sleeps between looks at its events.</summary>
    const int MinimisedPassMilliseconds = 50;

    static long framesDrawn;

    /// <summary>Passes of the loop spent minimised, each a look at the events and a sleep.</summary>
    static long minimisedPasses;

    /// <summary>Runs frames until the window closes, a signal or the game asks to quit, then takes the quit path.</summary>
    static int RunFrames(
        SDL_Window* window,
        DesktopHost host,
        InputBridge input,
        GlRenderer renderer,
        DesktopOptions options,
        double bootedMs
    )
    {
        // The frame in which a scene is built draws it before its screens have faded in or its fighter stands:
        // the picture before (a wipe, the results) stays up one frame longer instead.
        bool sceneJustBuilt = false;
        double builtTidyMs = 0;
        string? sceneToShow = null;
        Scenes.Loaded += scene =>
        {
            sceneJustBuilt = true;
            sceneToShow = scene.Name;
            Log.Info(
                $"scene {scene.Name} built {SinceLaunchMs():0} ms after launch ({JitInfo.GetCompiledMethodCount()} methods compiled, in {JitInfo.GetCompilationTime().TotalMilliseconds:0} ms)"
            );
        };
        var clock = Stopwatch.StartNew();
        double last = 0,
            lastSlackCheck = 0;
        bool screenshotTaken = options.Screenshot is null;
        while (true)
        {
            double frameStart = clock.Elapsed.TotalSeconds;
            bool quit = PumpEvents(window, host, input);
            if (signalled)
                quit = true;
            if (host.ExitCode is not null)
                quit = true;
            double now = clock.Elapsed.TotalSeconds;
            if (options.ExitAfter is { } limit && now >= limit)
                quit = true;
            if (quit)
                break;

            if (minimised)
            {
                // A minimised game is paused and draws nothing, as a phone's game in the background.
                SDL_Delay(MinimisedPassMilliseconds);
                minimisedPasses++;
                last = clock.Elapsed.TotalSeconds;
                continue;
            }

            Engine.Tick((float)(now - last));
            last = now;
            if (sceneJustBuilt && framesDrawn > 0)
            {
                sceneJustBuilt = false;
                // While the picture before stays up, what the build left behind goes, so that the scene's first
                // pictures (the driver's uploads and compiles) come on top of less: they were the session's
                // highest moments.
                if (MemoryTidy.Now())
                    builtTidyMs = MemoryTidy.LastMilliseconds;
                continue;
            }
            sceneJustBuilt = false;
            renderer.Render(
                DrawList.Current,
                host.ScreenWidth,
                host.ScreenHeight,
                windowW,
                windowH,
                shown
            );
            if (!screenshotTaken && now >= options.ScreenshotAt)
            {
                host.CaptureScreenshot(options.Screenshot!);
                screenshotTaken = true;
            }
            while (host.PendingScreenshots.TryDequeue(out var path))
                SaveScreenshot(renderer, path);
            while (host.PendingReadBacks.TryDequeue(out var readBack))
                readBack.Done(renderer.ReadTarget(readBack.Target));
            SDL_GL_SwapWindow(window);
            if (sceneToShow is not null)
            {
                // When a player first sees it: the launch figures read the menu's scene from this line.
                Log.Info(
                    $"scene {sceneToShow} first shown {SinceLaunchMs():0} ms after launch ({MainThreadCpuMs():0} ms of the main thread's CPU; tidied in {builtTidyMs:0} ms after the build)"
                );
                sceneToShow = null;
                builtTidyMs = 0;
                // The load's own tidy keeps its free space for the build; once the scene stands, what the build
                // left unused goes back (some 15-25 MB after a match), so the next screens start from less.
                MemoryTidy.Request();
            }
            if (framesDrawn++ == 0)
            {
                Log.Info(
                    $"first picture {SinceLaunchMs():0} ms after launch, {MainThreadCpuMs():0} ms of the main thread's CPU (booted at {bootedMs:0} ms; {JitInfo.GetCompiledMethodCount()} methods compiled, in {JitInfo.GetCompilationTime().TotalMilliseconds:0} ms)"
                );
                GameBoot.WarmCode();
            }
            UseSpareTime(clock, frameStart, now, ref lastSlackCheck);
        }
        Engine.RunQuit();
        Log.Info($"{framesDrawn} frames drawn, {minimisedPasses} idle passes while minimised");
        Log.Info(
            $"memory: {MemoryTidy.Count} tidies, {MemoryTidy.YoungSweeps} young sweeps between frames, {MemoryTidy.Sweeps} background sweeps"
        );
        Log.Info(
            $"last frame: {RenderStats.DrawCalls} draw calls, {RenderStats.Triangles} triangles, {RenderStats.MeshesDrawn} meshes ({RenderStats.MeshesCulled} culled), {RenderStats.DrawMilliseconds:0.0} ms to draw"
        );
        return host.ExitCode ?? 0;
    }

    /// <summary>Tidies memory in what is left of the frame, if it is long enough or the tidy waited long, then waits out the rest.</summary>
    static void UseSpareTime(
        Stopwatch clock,
        double frameStart,
        double now,
        ref double lastSlackCheck
    )
    {
        double spare = FrameSeconds - (clock.Elapsed.TotalSeconds - frameStart);
        if (MemoryTidy.BetweenFrames(spare))
            spare = FrameSeconds - (clock.Elapsed.TotalSeconds - frameStart);
        // What the driver's buffers leave free goes back in the same kind of spare time (or after a while
        // regardless), so that a long match does not keep the holes of its busiest moments resident.
        double sinceSlackCheck = now - lastSlackCheck;
        if (
            sinceSlackCheck >= SlackLongestWaitSeconds
            || (spare >= TrimSpareSeconds && sinceSlackCheck >= SlackCheckSeconds)
        )
        {
            lastSlackCheck = now;
            NativeHeap.TrimSlack();
            spare = FrameSeconds - (clock.Elapsed.TotalSeconds - frameStart);
        }
        if (spare > 0)
            SDL_DelayPrecise((ulong)(spare * 1e9));
    }

    static void SaveScreenshot(GlRenderer renderer, string path)
    {
        try
        {
            renderer.SavePicture(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write the screenshot {path}: {ex.Message}");
        }
    }
}
