using System.Numerics;

namespace Morphbot.Engine;

/// <summary>
/// A named rig: maps the part names that clips use onto paths in one model, for models whose parts
/// are named or nested differently ("LegL" → "Hips/LeftLeg"). Shared between animators like a controller.
/// </summary>
public sealed class Avatar : Obj
{
    public Avatar(string name) { Name = name; }
    public readonly Dictionary<string, string> PartPaths = new();
    public Avatar Map(string part, string path) { PartPaths[part] = path; return this; }
}
