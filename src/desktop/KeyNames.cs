/*
 * Turns an SDL scancode into a fixed text name through a switch, reading the names of letters,
 * digits 1 to 9 and F1 to F12 from arrays built once, when the class is initialised. A key without
 * a name gives null, so callers must handle that.
 */
using SDL;

namespace Vantor.Desktop;

/// <summary>Names keys by their position on the keyboard (a US layout's labels), whatever the layout prints on them.</summary>
internal static class KeyNames
{
    /// <summary>
    /// Covers fewer keys than KeyMap.Of: Insert, Page Up, Page Down, the brackets, backslash,
    /// semicolon and apostrophe all give null. Both Enter keys share "Return", so the name alone
    /// cannot tell them apart.
    /// </summary>
    public static string? Of(SDL_Scancode code) =>
        code switch
        {
            >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_Z => Letters[code - SDL_Scancode.SDL_SCANCODE_A],
            >= SDL_Scancode.SDL_SCANCODE_1 and <= SDL_Scancode.SDL_SCANCODE_9 => Digits[code - SDL_Scancode.SDL_SCANCODE_1],
            SDL_Scancode.SDL_SCANCODE_0 => "Digit0",
            >= SDL_Scancode.SDL_SCANCODE_F1 and <= SDL_Scancode.SDL_SCANCODE_F12 => Functions[code - SDL_Scancode.SDL_SCANCODE_F1],
            SDL_Scancode.SDL_SCANCODE_SPACE => "Space",
            SDL_Scancode.SDL_SCANCODE_RETURN => "Return",
            SDL_Scancode.SDL_SCANCODE_KP_ENTER => "Return",
            SDL_Scancode.SDL_SCANCODE_ESCAPE => "Escape",
            SDL_Scancode.SDL_SCANCODE_BACKSPACE => "Backspace",
            SDL_Scancode.SDL_SCANCODE_TAB => "Tab",
            SDL_Scancode.SDL_SCANCODE_DELETE => "Delete",
            SDL_Scancode.SDL_SCANCODE_HOME => "Home",
            SDL_Scancode.SDL_SCANCODE_END => "End",
            SDL_Scancode.SDL_SCANCODE_LEFT => "Left",
            SDL_Scancode.SDL_SCANCODE_RIGHT => "Right",
            SDL_Scancode.SDL_SCANCODE_UP => "Up",
            SDL_Scancode.SDL_SCANCODE_DOWN => "Down",
            SDL_Scancode.SDL_SCANCODE_LSHIFT => "LeftShift",
            SDL_Scancode.SDL_SCANCODE_RSHIFT => "RightShift",
            SDL_Scancode.SDL_SCANCODE_LCTRL => "LeftControl",
            SDL_Scancode.SDL_SCANCODE_RCTRL => "RightControl",
            SDL_Scancode.SDL_SCANCODE_LALT => "LeftAlt",
            SDL_Scancode.SDL_SCANCODE_RALT => "RightAlt",
            SDL_Scancode.SDL_SCANCODE_MINUS => "Minus",
            SDL_Scancode.SDL_SCANCODE_EQUALS => "Equals",
            SDL_Scancode.SDL_SCANCODE_COMMA => "Comma",
            SDL_Scancode.SDL_SCANCODE_PERIOD => "Period",
            SDL_Scancode.SDL_SCANCODE_SLASH => "Slash",
            SDL_Scancode.SDL_SCANCODE_GRAVE => "BackQuote",
            _ => null,
        };

    /// <summary>
    /// Range yields integers, so the cast back to char is what makes 65 become "A" and not "65".
    /// </summary>
    static readonly string[] Letters = [.. Enumerable.Range('A', 26).Select(c => ((char)c).ToString())];
    /// <summary>
    /// Index 0 holds "Digit1", matching the offset from SDL_SCANCODE_1: key 7 has offset 6 and
    /// reads "Digit7".
    /// </summary>
    static readonly string[] Digits = [.. Enumerable.Range(1, 9).Select(d => "Digit" + d)];
    /// <summary>
    /// Twelve entries match the F1 to F12 arm; widening that range without lengthening this array
    /// would index past its end.
    /// </summary>
    static readonly string[] Functions = [.. Enumerable.Range(1, 12).Select(f => "F" + f)];
}
