namespace Morphbot.Desktop.Render;

/// <summary>What hides parts of the window from the world before the world is drawn (the UI's opaque items).</summary>
public interface IOccluders
{
    /// <summary>Marks the pixels that will be painted over at full alpha in the depth buffer, nearest of all.</summary>
    void DrawOccluders(Engine.Runtime runtime);
}
