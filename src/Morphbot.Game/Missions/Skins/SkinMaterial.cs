using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>One look of a form: its main and trim colours and the pattern drawn over it.</summary>
public sealed class SkinMaterial
{
    public string name = "";
    public Color body = Color.White;
    public Color trim = Color.White;
    /// <summary>Which of the model's pattern groups shows (0: none), in <see cref="patternColor"/>.</summary>
    public int pattern;
    public Color patternColor = Color.White;
}
