/*
 * Filled makes Image.IsFilled true even at a full FillAmount.
 */
using System.Numerics;

namespace Morphbot.Engine;

public enum ImageType { Simple, Sliced, Filled }
