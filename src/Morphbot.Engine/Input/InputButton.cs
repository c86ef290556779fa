using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// An on-screen button that holds a named input button ("Fire1", "Jump", "Speedup", ...) while it is
/// pressed by the pointer or by its hotkey, so code that reads <see cref="Input.GetButton"/> sees it.
/// It is a <see cref="Button"/>: click, press and release listeners work as well. Hidden, it lets go.
/// </summary>
public class InputButton : Button
{
    public string ButtonName = "Fire1";
}
