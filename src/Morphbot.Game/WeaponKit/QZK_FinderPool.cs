using Morphbot.Engine;

namespace QZKWeaponSystem;

/// <summary>
/// The kit's target finder: per tag, the objects carrying it. A list is refreshed at most once a frame and
/// only after someone asked for it; the first request for a tag builds the list and returns none.
/// </summary>
public class QZK_FinderPool : Behaviour
{
    public Dictionary<string, TargetCollector> TargetList = new();
    /// <summary>The most lists refreshed in one frame so far.</summary>
    public int TargetTypeCount;

    public TargetCollector? FindTargetTag(string tag)
    {
        if (!TargetList.TryGetValue(tag, out var collector))
        {
            TargetList.Add(tag, new TargetCollector(tag));
            return null;
        }
        collector.IsActive = true;
        return collector;
    }

    public void ClearTarget() => TargetList = new Dictionary<string, TargetCollector>();

    protected override void Update()
    {
        int count = 0;
        foreach (var (tag, collector) in TargetList)
        {
            if (!collector.IsActive) continue;
            collector.SetTarget(tag);
            collector.IsActive = false;
            count++;
        }
        TargetTypeCount = Math.Max(TargetTypeCount, count);
    }
}
