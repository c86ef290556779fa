/*
 * Turns a key into display text with a single switch; left and right modifiers share one label, so
 * a label does not identify one key.
 */
using System.Numerics;

namespace Morphbot.Engine;

/// <summary>Short names of keys as buttons show them ("Space", "Esc", "Q").</summary>
public static class KeyNames
{
    /// <summary>
    /// Letters and digits are computed by offset, so Key.A to Key.Z and Key.Alpha0 to Key.Alpha9
    /// must stay contiguous and in order: 'A' + 2 gives "C". Unlisted keys fall back to their enum
    /// name.
    /// </summary>
    public static string Label(this Key k) => k switch
    {
        Key.None => "",
        >= Key.A and <= Key.Z => ((char)('A' + (k - Key.A))).ToString(),
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (k - Key.Alpha0))).ToString(),
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Backspace => "Backspace",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.UpArrow => "Up",
        Key.DownArrow => "Down",
        Key.LeftArrow => "Left",
        Key.RightArrow => "Right",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backquote => "`",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        _ => k.ToString(),
    };
}
