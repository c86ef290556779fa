using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// Widgets that take the pointer: the press goes to the topmost one under it, which then gets the drags
/// (every frame while held) and the release. A press that is taken away (a button inside a scroll view
/// that starts a drag of the view) ends with a release that is not inside.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e);
    void OnPointerDrag(PointerEvent e);
    void OnPointerUp(PointerEvent e);
}
