/*
 * Names the directions in which a sliding widget's value can grow.
 */
using System.Numerics;

namespace Morphbot.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
