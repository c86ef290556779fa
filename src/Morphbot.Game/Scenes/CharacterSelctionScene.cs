namespace Morphbot.Scenes;

public static class CharacterSelctionScene
{
    public static void Build() => Placeholder.Build("Robot selection (not built yet)");
}
