/*
 * Turns SDL's waiting window, key, mouse, touch and text events into engine input, pauses and
 * picture sizes. RunFrames calls PumpEvents at the top of each pass, before the engine ticks, and
 * the handlers below run from there on the same thread. UpdatePicture writes the picture's
 * rectangle and the window's size, which the renderer draws with and the pointer mapping reads, so
 * BootAndPlay calls it once before any event is pumped. The minimised flag set here makes
 * RunFrames sleep instead of tick and draw.
 */
using System.Numerics;
using SDL;
using Vantor.Platform;
using Vantor.Platform.Input;
using Vantor.Platform.Rendering;
using static SDL.SDL3;

namespace Vantor.Desktop;

internal static unsafe partial class DesktopApp
{
    const float PictureAspect = 16f / 9f;

    /// <summary>Where the letterboxed picture stands in the window's pixels.</summary>
    static RectF shown;

    /// <summary>The window's size in pixels.</summary>
    static int windowW,
        windowH;

    /// <summary>Minimised or hidden: the game is paused, falls quiet and draws nothing.</summary>
    static bool minimised;

    /// <summary>Hands the window's waiting events on; true when one of them asks to quit.</summary>
    static bool PumpEvents(SDL_Window* window, DesktopHost host, InputBridge input)
    {
        bool quit = false;
        SDL_Event e;
        // The queue is drained to its end even after a quit request, so events behind the request
        // are still handled before the caller hears of it.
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
                    Minimise(input);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                    Restore();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    // Input is lifted before the engine hears of the lost focus, so a button
                    // released over another window does not stay held here.
                    input.LiftAll();
                    Engine.SendFocus(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    Engine.SendFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    UpdatePicture(window, host);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN:
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    OnKey(e.key, host, input);
                    break;
                default:
                    // Every event not listed above lands here, and OnPointer drops the types it
                    // has no case for.
                    OnPointer(ref e, window, input);
                    break;
            }
        }
        return quit;
    }

    /// <summary>The idle passes counted before the present minimising, so that a restore tells its own.</summary>
    static long passesBeforeMinimising;

    /// <summary>
    /// One iconifying may send both the minimised and the hidden event; the guard lets only the
    /// first of them pause the engine and the sound.
    /// </summary>
    static void Minimise(InputBridge input)
    {
        if (!minimised)
        {
            // The pass counter runs for the whole session, so its value is kept here: 40 now and
            // 100 at the restore reports 60 idle passes.
            passesBeforeMinimising = minimisedPasses;
            input.LiftAll();
            Engine.SendPause(true);
            AudioOutput.Pause(true);
            Log.Info($"minimised after {framesDrawn} frames drawn: drawing stops");
        }
        minimised = true;
    }

    /// <summary>
    /// The shown event also follows the first SDL_ShowWindow, and a plain maximise arrives here
    /// too; without the guard each would send a resume that no pause preceded.
    /// </summary>
    static void Restore()
    {
        if (minimised)
        {
            Engine.SendPause(false);
            AudioOutput.Pause(false);
            Log.Info(
                $"restored after {minimisedPasses - passesBeforeMinimising} idle passes: drawing goes on from frame {framesDrawn}"
            );
        }
        minimised = false;
    }

    /// <summary>Fits the largest 16:9 picture into the window's pixels, centred, and tells the host its size.</summary>
    static void UpdatePicture(SDL_Window* window, DesktopHost host)
    {
        int w,
            h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        windowW = Math.Max(1, w);
        windowH = Math.Max(1, h);
        // Full width is tried first, and full height only if that comes out too tall. A window of
        // 1920x1200 gives 1920x1080 at (0, 60); 2000x900 would need a height of 1125, so it gives
        // 1600x900 at (200, 0).
        float pw = windowW,
            ph = windowW / PictureAspect;
        if (ph > windowH)
        {
            ph = windowH;
            pw = windowH * PictureAspect;
        }
        // The picture never goes below 16x9, so in a smaller window the offsets turn negative and
        // it overhangs the edges. The offsets are divided as integers, which keeps them on whole
        // pixels.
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
        // Only the first press is taken here, since toggling on repeats would flip the mode for as
        // long as the key is held. Repeats and the release still go to the engine.
        if (down && !key.repeat && key.scancode == SDL_Scancode.SDL_SCANCODE_F11)
        {
            host.FullScreen = !host.FullScreen;
            return;
        }
        input.Key(KeyMap.Of(key.scancode), down, key.repeat);
    }

    static void OnPointer(ref SDL_Event e, SDL_Window* window, InputBridge input)
    {
        // Mouse positions come in window units while the picture's rectangle is in pixels, and
        // density is the factor between them. SDL returns 0 on failure, which would collapse every
        // position to one point, so 1 stands in.
        float density = SDL_GetWindowPixelDensity(window);
        if (density <= 0)
            density = 1;
        switch ((SDL_EventType)e.type)
        {
            // SDL also makes mouse events out of touches; they are skipped in these three cases
            // because OnFinger already handles the touch itself.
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
                OnFinger(e.tfinger, window, input);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (SDL3.PtrToStringUTF8(e.text.text) is { Length: > 0 } text)
                    input.Text(text);
                break;
        }
    }

    /// <summary>
    /// Pointer number of each finger now down, by SDL's finger id; an entry lives from the finger's
    /// down event to its up or cancel.
    /// </summary>
    static readonly Dictionary<ulong, int> fingerPointers = [];

    static void OnFinger(SDL_TouchFingerEvent f, SDL_Window* window, InputBridge input)
    {
        int w,
            h;
        // Touch positions are fractions of the window, so they are scaled by its pixel size
        // directly and need no density.
        SDL_GetWindowSizeInPixels(window, &w, &h);
        var at = PixelToPicture(f.x * w, f.y * h, shown);
        ulong id = (ulong)f.fingerID;
        var type = (SDL_EventType)f.type;
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            // Takes the lowest number from 1 that no finger holds: with fingers on 1 and 2,
            // lifting the first lets the next touch have 1 again.
            int pointer = 1;
            while (fingerPointers.ContainsValue(pointer))
                pointer++;
            fingerPointers[id] = pointer;
            input.PointerDown(pointer, at, PointerButton.Left);
            return;
        }
        // A finger whose down event was not recorded has no pointer to move or lift, so it is
        // ignored.
        if (!fingerPointers.TryGetValue(id, out int p))
            return;
        if (type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
        {
            input.PointerMove(p, at);
            return;
        }
        // Up and cancel both end here, so a cancelled touch reaches the engine as an ordinary
        // release and its number becomes free.
        fingerPointers.Remove(id);
        input.PointerUp(p, at, PointerButton.Left);
    }

    /// <summary>
    /// SDL counts left, middle and right as 1, 2 and 3; side buttons fall through to left.
    /// </summary>
    static PointerButton ButtonIndex(byte button) =>
        button switch
        {
            3 => PointerButton.Right,
            2 => PointerButton.Middle,
            _ => PointerButton.Left,
        };

    /// <summary>
    /// With density 2 and a 1920x1080 picture at (0, 60), a mouse at (100, 50) is pixel (200, 100)
    /// and becomes (200, 1040). Nothing is clamped, so points on the bars lie outside the picture's
    /// range.
    /// </summary>
    static Vector2 ToPicture(float x, float y, float density, RectF shown) =>
        PixelToPicture(x * density, y * density, shown);

    /// <summary>Window pixels (origin top left) to pixels of the picture (origin bottom left).</summary>
    static Vector2 PixelToPicture(float x, float y, RectF shown) =>
        new(x - shown.X, shown.YMax - y);
}
