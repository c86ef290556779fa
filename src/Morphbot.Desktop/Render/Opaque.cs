using Raylib_cs;

namespace Morphbot.Desktop.Render;

/// <summary>
/// Solid pieces drawn with blending off. Their alpha is one, so blending gives the very same pixel (the new colour
/// times one plus the old times nothing), but the software renderer then reads every pixel under them first.
/// </summary>
public static class Opaque
{
    /// <summary>The least alpha drawn as solid; it makes a vertex alpha of 255, so blending would change nothing.</summary>
    public const float MinAlpha = 0.999f;

    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive(); // what the batch holds was made to blend
        Rlgl.DisableColorBlend();
    }

    public static void End() => Rlgl.EnableColorBlend();
}
