/*
 * Selects the sizing rule that SecondaryBannerView.Refresh applies to a banner.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

public enum SecondaryAdSizeKind { Standard, Smart, Leaderboard, Adaptive }
