using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using Vantor.Content;
using Vantor.Desktop.Rendering;
using Vantor.Platform;
using Vantor.Platform.Input;
using Vantor.Platform.Localisation;
using Vantor.Platform.Rendering;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>
/// The program's life: the window and its OpenGL 3.3 context, the frame loop capped at 60 a second, input
/// into the engine, the picture out of it, and the one quit path for closing, Ctrl+C and SIGTERM.
/// </summary>
internal static unsafe class DesktopApp
{
    const double FrameSeconds = 1.0 / 60;

    /// <summary>Spare time after a frame that an asked-for tidy waits for: about what it takes.</summary>
    const double TidySpareSeconds = 0.01;

    /// <summary>
    /// Longest an asked-for tidy waits for such spare time: the menu music's tidy must come before a match that
    /// starts a moment later, or the match's first seconds build on top of what it would have handed back.
    /// </summary>
    const double TidyLongestWaitSeconds = 1;

    /// <summary>How often the C allocator's free space is looked at.</summary>
    const double SlackCheckSeconds = 1;

    /// <summary>Spare time after a frame that handing it back waits for: a few times what it takes.</summary>
    const double TrimSpareSeconds = 0.006;

    /// <summary>
    /// Longest the look waits for such spare time: on a machine whose every frame runs long, a few milliseconds
    /// once in a while cost less than the holes kept.
    /// </summary>
    const double SlackLongestWaitSeconds = 5;
    const float PictureAspect = 16f / 9f;
    const string Title = "Vantor";
    const string DemoScene = "LookTest";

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
            exitCode = Loop(window, gl, options, registering);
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

    static int Loop(SDL_Window* window, GL gl, DesktopOptions options, Task registering)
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
        UpdatePicture(window, host, out var shown, out int windowW, out int windowH);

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
        double bootedMs = SinceLaunchMs();

        // The frame in which a scene is built draws it before its screens have faded in or its fighter stands:
        // the picture before (a wipe, the results) stays up one frame longer instead.
        bool sceneJustBuilt = false;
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
        long framesDrawn = 0,
            minimisedPasses = 0;
        bool minimised = false,
            quit = false,
            screenshotTaken = options.Screenshot is null;
        while (!quit)
        {
            double frameStart = clock.Elapsed.TotalSeconds;
            SDL_Event e;
            while (SDL_PollEvent(&e))
            {
                switch ((SDL_EventType)e.type)
                {
                    case SDL_EventType.SDL_EVENT_QUIT:
                    case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                        quit = true;
                        break;
                    // A window manager without the extended hints iconifies by unmapping: the window is hidden.
                    case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                        if (!minimised)
                        {
                            input.LiftAll();
                            Engine.SendPause(true);
                            AudioOutput.Pause(true);
                            Log.Info($"minimised after {framesDrawn} frames drawn: drawing stops");
                        }
                        minimised = true;
                        break;
                    case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                        if (minimised)
                        {
                            Engine.SendPause(false);
                            AudioOutput.Pause(false);
                            Log.Info(
                                $"restored after {minimisedPasses} idle passes: drawing goes on from frame {framesDrawn}"
                            );
                        }
                        minimised = false;
                        break;
                    case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                        input.LiftAll();
                        Engine.SendFocus(false);
                        break;
                    case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                        Engine.SendFocus(true);
                        break;
                    case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                        UpdatePicture(window, host, out shown, out windowW, out windowH);
                        break;
                    case SDL_EventType.SDL_EVENT_KEY_DOWN:
                    case SDL_EventType.SDL_EVENT_KEY_UP:
                        OnKey(e.key, host, input);
                        break;
                    default:
                        OnPointer(ref e, window, shown, input);
                        break;
                }
            }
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
                SDL_Delay(50);
                minimisedPasses++;
                last = clock.Elapsed.TotalSeconds;
                continue;
            }

            Engine.Tick((float)(now - last));
            last = now;
            if (sceneJustBuilt && framesDrawn > 0)
            {
                sceneJustBuilt = false;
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
                    $"scene {sceneToShow} first shown {SinceLaunchMs():0} ms after launch ({MainThreadCpuMs():0} ms of the main thread's CPU)"
                );
                sceneToShow = null;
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

            double spare = FrameSeconds - (clock.Elapsed.TotalSeconds - frameStart);
            // An asked-for tidy (the sound bank's, once rendered) goes where the frame would wait anyway; where
            // frames leave no such time, it goes after a while regardless.
            if (
                MemoryTidy.Pending
                && (
                    spare >= TidySpareSeconds || MemoryTidy.PendingSeconds >= TidyLongestWaitSeconds
                )
            )
            {
                MemoryTidy.RunPending();
                spare = FrameSeconds - (clock.Elapsed.TotalSeconds - frameStart);
            }
            MemoryTidy.SweepYoungBetweenFrames();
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

    /// <summary>Chinese is offered only when some font here can draw it.</summary>
    static void OfferLanguagesThatCanBeDrawn(GlRenderer renderer)
    {
        const int SampleHanzi = 0x4E2D;
        bool chinese = renderer.CanDraw(SampleHanzi);
        if (!chinese)
            Log.Info("no font here draws Chinese; only English is offered");
        Localisation.HasFontFor = code => code != Localisation.Chinese || chinese;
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

    /// <summary>Fits the largest 16:9 picture into the window's pixels, centred, and tells the host its size.</summary>
    static void UpdatePicture(
        SDL_Window* window,
        DesktopHost host,
        out RectF shown,
        out int windowW,
        out int windowH
    )
    {
        int w,
            h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        windowW = Math.Max(1, w);
        windowH = Math.Max(1, h);
        float pw = windowW,
            ph = windowW / PictureAspect;
        if (ph > windowH)
        {
            ph = windowH;
            pw = windowH * PictureAspect;
        }
        int iw = Math.Max(16, (int)MathF.Round(pw));
        int ih = Math.Max(9, (int)MathF.Round(ph));
        shown = new RectF((windowW - iw) / 2, (windowH - ih) / 2, iw, ih);
        host.ScreenWidth = iw;
        host.ScreenHeight = ih;
        Engine.LayoutDirty = true;
    }

    /// <summary>
    /// Hands a key to the engine; F11 toggles full screen here. Ctrl+C quits from the terminal (as SIGINT),
    /// not in the window, where it may be copying from a text field.
    /// </summary>
    static void OnKey(SDL_KeyboardEvent key, DesktopHost host, InputBridge input)
    {
        bool down = key.down;
        if (down && !key.repeat && key.scancode == SDL_Scancode.SDL_SCANCODE_F11)
        {
            host.FullScreen = !host.FullScreen;
            return;
        }
        input.Key(KeyMap.Of(key.scancode), down, key.repeat);
    }

    static void OnPointer(ref SDL_Event e, SDL_Window* window, RectF shown, InputBridge input)
    {
        float density = SDL_GetWindowPixelDensity(window);
        if (density <= 0)
            density = 1;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.which != SDL_TOUCH_MOUSEID:
                input.PointerDown(
                    InputBridge.MousePointer,
                    ToPicture(e.button.x, e.button.y, density, shown),
                    ButtonIndex(e.button.button)
                );
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.which != SDL_TOUCH_MOUSEID:
                input.PointerUp(
                    InputBridge.MousePointer,
                    ToPicture(e.button.x, e.button.y, density, shown),
                    ButtonIndex(e.button.button)
                );
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                input.PointerMove(
                    InputBridge.MousePointer,
                    ToPicture(e.motion.x, e.motion.y, density, shown)
                );
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                OnFinger(e.tfinger, window, shown, input);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (SDL3.PtrToStringUTF8(e.text.text) is { Length: > 0 } text)
                    input.Text(text);
                break;
        }
    }

    static readonly Dictionary<ulong, int> fingerPointers = [];

    static void OnFinger(SDL_TouchFingerEvent f, SDL_Window* window, RectF shown, InputBridge input)
    {
        int w,
            h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        var at = PixelToPicture(f.x * w, f.y * h, shown);
        ulong id = (ulong)f.fingerID;
        var type = (SDL_EventType)f.type;
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            int pointer = 1;
            while (fingerPointers.ContainsValue(pointer))
                pointer++;
            fingerPointers[id] = pointer;
            input.PointerDown(pointer, at, PointerButton.Left);
            return;
        }
        if (!fingerPointers.TryGetValue(id, out int p))
            return;
        if (type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
        {
            input.PointerMove(p, at);
            return;
        }
        fingerPointers.Remove(id);
        input.PointerUp(p, at, PointerButton.Left);
    }

    static PointerButton ButtonIndex(byte button) =>
        button switch
        {
            3 => PointerButton.Right,
            2 => PointerButton.Middle,
            _ => PointerButton.Left,
        };

    static Vector2 ToPicture(float x, float y, float density, RectF shown) =>
        PixelToPicture(x * density, y * density, shown);

    /// <summary>Window pixels (origin top left) to pixels of the picture (origin bottom left).</summary>
    static Vector2 PixelToPicture(float x, float y, RectF shown) =>
        new(x - shown.X, shown.YMax - y);
}
