/*
 * Gives two ways to repeat a tween, Restart being the default value.
 */
using System.Numerics;

namespace Morphbot.Engine;

public enum TweenLoop { Restart, PingPong }
