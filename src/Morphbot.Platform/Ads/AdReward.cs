namespace Morphbot.Platform;

/// <summary>The reward of a rewarded video.</summary>
public sealed record AdReward(string Label, int Amount);
