/*
 * Translates an SDL scancode into the engine's Key through one stateless switch, so the same
 * physical key gives the same result under any keyboard layout. Letters, digits 1 to 9 and F1 to
 * F12 are computed as offsets from the first key of their run, and the rest are paired one by one.
 * A scancode with no pairing becomes Key.None, which InputBridge.Key drops without queuing
 * anything.
 */
using SDL;
using Vantor.Platform.Input;

namespace Vantor.Desktop;

/// <summary>Maps the keyboard's physical positions to the engine's keys, whatever the layout prints on them.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The range arms subtract the run's first scancode and add the difference to the first Key, so
    /// Key must declare A to Z, Digit1 to Digit9 and F1 to F12 consecutively and in that order;
    /// reordering them would silently map to wrong keys. For example, SDL_SCANCODE_C lies 2 after
    /// SDL_SCANCODE_A and gives Key.A + 2, which is Key.C. Zero has its own arm because SDL numbers
    /// it after 9, not before 1. Keypad Enter stays distinct from Return here.
    /// </summary>
    public static Key Of(SDL_Scancode code) =>
        code switch
        {
            >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_Z => Key.A
                + (code - SDL_Scancode.SDL_SCANCODE_A),
            >= SDL_Scancode.SDL_SCANCODE_1 and <= SDL_Scancode.SDL_SCANCODE_9 => Key.Digit1
                + (code - SDL_Scancode.SDL_SCANCODE_1),
            SDL_Scancode.SDL_SCANCODE_0 => Key.Digit0,
            >= SDL_Scancode.SDL_SCANCODE_F1 and <= SDL_Scancode.SDL_SCANCODE_F12 => Key.F1
                + (code - SDL_Scancode.SDL_SCANCODE_F1),
            SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
            SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
            SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
            SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
            SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
            SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
            SDL_Scancode.SDL_SCANCODE_RETURN => Key.Return,
            SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.KeypadEnter,
            SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
            SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
            SDL_Scancode.SDL_SCANCODE_INSERT => Key.Insert,
            SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
            SDL_Scancode.SDL_SCANCODE_END => Key.End,
            SDL_Scancode.SDL_SCANCODE_PAGEUP => Key.PageUp,
            SDL_Scancode.SDL_SCANCODE_PAGEDOWN => Key.PageDown,
            SDL_Scancode.SDL_SCANCODE_LSHIFT => Key.LeftShift,
            SDL_Scancode.SDL_SCANCODE_RSHIFT => Key.RightShift,
            SDL_Scancode.SDL_SCANCODE_LCTRL => Key.LeftControl,
            SDL_Scancode.SDL_SCANCODE_RCTRL => Key.RightControl,
            SDL_Scancode.SDL_SCANCODE_LALT => Key.LeftAlt,
            SDL_Scancode.SDL_SCANCODE_RALT => Key.RightAlt,
            SDL_Scancode.SDL_SCANCODE_MINUS => Key.Minus,
            SDL_Scancode.SDL_SCANCODE_EQUALS => Key.Equals,
            SDL_Scancode.SDL_SCANCODE_LEFTBRACKET => Key.LeftBracket,
            SDL_Scancode.SDL_SCANCODE_RIGHTBRACKET => Key.RightBracket,
            SDL_Scancode.SDL_SCANCODE_BACKSLASH => Key.Backslash,
            SDL_Scancode.SDL_SCANCODE_SEMICOLON => Key.Semicolon,
            SDL_Scancode.SDL_SCANCODE_APOSTROPHE => Key.Apostrophe,
            SDL_Scancode.SDL_SCANCODE_COMMA => Key.Comma,
            SDL_Scancode.SDL_SCANCODE_PERIOD => Key.Period,
            SDL_Scancode.SDL_SCANCODE_SLASH => Key.Slash,
            SDL_Scancode.SDL_SCANCODE_GRAVE => Key.Grave,
            _ => Key.None,
        };
}
