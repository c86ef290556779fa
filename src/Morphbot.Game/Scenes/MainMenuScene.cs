namespace Morphbot.Scenes;

public static class MainMenuScene
{
    public static void Build() => Placeholder.Build("Main menu (not built yet)");
}
