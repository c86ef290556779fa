/*
 * Names what a Tween drives; Tweens methods such as Move and Fade choose it.
 */
using System.Numerics;

namespace Morphbot.Engine;

internal enum TweenKind
{
    Position, LocalPosition, AnchoredPosition, Scale,
    Rotation, LocalRotation, AxisAddLocal, AxisAddWorld, EulerLocal, EulerWorld,
    GraphicColor, GraphicAlpha, RendererColor, RendererAlpha, Float,
}
