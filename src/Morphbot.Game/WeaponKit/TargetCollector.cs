using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// The objects of one tag, as the finder last refreshed them. <see cref="Targets"/> is refilled in place
/// (so a refresh allocates nothing); entries may have died since: test each one before use.
/// </summary>
public class TargetCollector
{
    public readonly List<GameObject> Targets = new();
    /// <summary>A refresh was asked for since the finder's last update.</summary>
    public bool IsActive;

    public TargetCollector(string tag) => SetTarget(tag);

    /// <summary>Refills <see cref="Targets"/> with every active object carrying the tag.</summary>
    public void SetTarget(string tag) => GameObject.FindGameObjectsWithTag(tag, Targets);
}
