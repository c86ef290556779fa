using System.Numerics;

namespace Morphbot.Engine;

/// <summary>A pointer event in screen pixels (origin bottom left). <see cref="Inside"/>: the pointer is over the widget that took the press.</summary>
public readonly record struct PointerEvent(Vector2 Screen, int PointerId, bool Inside);
