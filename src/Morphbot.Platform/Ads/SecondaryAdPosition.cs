/*
 * Names the anchors that SecondaryBannerView.Refresh turns into placement fractions.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

public enum SecondaryAdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }
