using Morphbot.Engine;

namespace Morphbot.Missions;

/// <summary>
/// The renderer of a form's look: the parts painted in the look's main colour, those in its trim colour,
/// and the pattern groups of primitives drawn over the model, one of which a look can show.
/// </summary>
public class SkinRenderer : Behaviour
{
    public MeshRenderer[] bodyParts = [];
    public MeshRenderer[] trimParts = [];
    /// <summary>Pattern groups by number from 1: stripes, checks and the like, hidden unless a look shows one.</summary>
    public GameObject[] patterns = [];

    [NonSerialized] SkinMaterial? current;

    /// <summary>The look on the model; assigning one repaints it.</summary>
    public SkinMaterial? sharedMaterial
    {
        get => current;
        set
        {
            current = value;
            if (value != null) Paint(value);
        }
    }

    void Paint(SkinMaterial m)
    {
        foreach (var r in bodyParts) if (r) r.Color = m.body;
        foreach (var r in trimParts) if (r) r.Color = m.trim;
        for (int i = 0; i < patterns.Length; i++)
        {
            var group = patterns[i];
            if (!group) continue;
            bool shown = m.pattern == i + 1;
            group.SetActive(shown);
            if (!shown) continue;
            foreach (var r in group.GetComponentsInChildren<MeshRenderer>(true)) r.Color = m.patternColor;
        }
    }
}
