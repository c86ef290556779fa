namespace Morphbot.Scenes;

public static class GamePlayScene
{
    public static void Build() => Placeholder.Build("Gameplay (not built yet)");
    public static void BuildOpenWorld() => Placeholder.Build("Open world (not built yet)");
}
