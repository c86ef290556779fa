namespace Morphbot.Services;

/// <summary>Size of the secondary SDK's banner, as the scene sets it.</summary>
public enum BannerSize
{
    Small = 0,
    Smart = 1,
    LeaderBoard = 2,
    Adaptive = 3,
}
