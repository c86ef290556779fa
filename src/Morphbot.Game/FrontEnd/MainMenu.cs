using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>Stand-in: the older main menu's return flag (the older front-end work replaces it).</summary>
public class MainMenu : Behaviour
{
    public static bool GamePlayBack;
}
