namespace Morphbot.Scenes.Kit;

/// <summary>The pages the menus open in the browser.</summary>
public static class Links
{
    public const string PrivacyPolicy = "https://example.com/privacy";
    public const string RateUs = "https://example.com/morphbot";
    public const string MoreGames = "https://example.com/games";

    /// <summary>The store pages of the cross-promoted games, one per icon of the "More games" widget.</summary>
    public static readonly string[] CrossPromo =
    [
        "https://example.com/games/street-racer",
        "https://example.com/games/dino-rampage",
        "https://example.com/games/rocket-rush",
        "https://example.com/games/robot-wars",
    ];
}
