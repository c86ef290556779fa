/*
 * Decides whether UITweener stops, wraps or reverses once its factor passes an end.
 */
using System.Numerics;

namespace Morphbot.Engine;

public enum TweenStyle { Once, Loop, PingPong }
