namespace Morphbot.Services;

/// <summary>Position of the secondary SDK's banner, as the scene sets it.</summary>
public enum BannerPos
{
    Top = 0,
    TopLeft = 1,
    TopRight = 2,
    Bottom = 3,
    BottomLeft = 4,
    BottomRight = 5,
}
