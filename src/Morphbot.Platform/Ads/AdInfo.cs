namespace Morphbot.Platform;

/// <summary>Impression data of the primary SDK: who served the ad, for which unit and format, and what it earned.</summary>
public sealed record AdInfo(string NetworkName, string AdUnitIdentifier, string AdFormat, double Revenue);
