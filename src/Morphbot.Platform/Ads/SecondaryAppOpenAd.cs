/*
 * Gives the show-once base ad its app-open name and settings.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

public sealed class SecondaryAppOpenAd : SecondaryFullScreenAd
{
    internal SecondaryAppOpenAd(SecondaryAdSdk sdk, string unit) : base(sdk, unit, "AppOpenAd") { }
}
