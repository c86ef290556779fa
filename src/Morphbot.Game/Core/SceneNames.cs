/*
 * Identifies scenes by build index or by name. Both are lookup values, so odd spellings such as
 * "CharacterSelction" must stay in step with the scenes themselves.
 */
namespace Morphbot.Core;

/// <summary>Scene names and the build indices the game loads.</summary>
public static class SceneNames
{
    public const int StartupIndex = 0;
    public const int SplashIndex = 1;
    public const int GamePlayIndex = 2;
    public const string MainMenu = "MainMenu";
    public const string CharacterSelction = "CharacterSelction";
    public const string GamePlay = "02-GamePlay";
    public const string GamePlayOpenWorld = "Game_Play_OpenWorld";
    public const string MainmenuXYZ = "Mainmenu_XYZ";
}
