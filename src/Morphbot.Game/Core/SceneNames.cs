namespace Morphbot.Core;

/// <summary>Scene names and the build indices the game loads.</summary>
public static class SceneNames
{
    public const int StartupIndex = 0;
    /// <summary>Build index 1: where the level panel's way back to the levels and the welcome screen lead (the main menu).</summary>
    public const int MenuIndex = 1;
    public const int GamePlayIndex = 2;
    public const string MainMenu = "MainMenu";
    public const string CharacterSelction = "CharacterSelction";
    public const string GamePlay = "02-GamePlay";
    public const string GamePlayOpenWorld = "Game_Play_OpenWorld";
    public const string MainmenuXYZ = "Mainmenu_XYZ";
    public const string Classic = "Classic";
    public const string Modern = "Modern";
    public const string Invasion = "Invasion";
    public const string KitMenu = "Menu";
    public const string Demo1 = "Demo1";
    public const string Demo2 = "Demo2";
    public const string Demo3 = "Demo3";
    public const string Demo2D = "Demo2D";
    public const string TowerDefence = "TD";
    /// <summary>The weapon kit's firing range.</summary>
    public const string WeaponKit = "WeaponKit";
}
