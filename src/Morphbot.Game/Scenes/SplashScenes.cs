namespace Morphbot.Scenes;

public static class SplashScenes
{
    public static void BuildSplash() => Placeholder.Build("Loading...");
    public static void BuildWelcome() => Placeholder.Build("Welcome");
}
