using Raylib_cs;

namespace Morphbot.Desktop.Render;

/// <summary>
/// Solid pieces (alpha one) drawn with blending off. Blending them gives the very same pixel (the source times
/// one plus the old pixel times nothing), but the software renderer then reads every pixel under them first.
/// </summary>
public static class Opaque
{
    public static void Begin()
    {
        if (Probe.Old) return;
        Rlgl.DrawRenderBatchActive(); // what the batch holds was made to blend
        Rlgl.DisableColorBlend();
    }

    public static void End()
    {
        if (Probe.Old) return;
        Rlgl.EnableColorBlend();
    }
}
