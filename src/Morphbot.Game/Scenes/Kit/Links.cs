namespace Morphbot.Scenes.Kit;

/// <summary>The pages the menus open in the browser.</summary>
public static class Links
{
    public const string PrivacyPolicy = "https://example.com/privacy";
    public const string RateUs = "https://example.com/morphbot";
    public const string MoreGames = "https://example.com/games";
}
