namespace Morphbot.Engine;

/// <summary>
/// A physics component's watch on poses set from code on its transform (and its parents), so the body or
/// shape can be pushed to the world before the next step or query. The handler is made once and stays on
/// while the owner is hidden (it ignores poses then), so hiding and showing a pooled object allocates nothing:
/// joining a second handler to the event would.
/// </summary>
internal struct PoseWatch
{
    Action<Transform>? handler;

    public readonly bool On => handler != null;

    public void Start(Component owner, Action<Transform> onPoseSet)
    {
        if (handler != null) return;
        handler = onPoseSet;
        owner.Transform.AddPoseWatcher(handler);
    }

    public void Stop(Component owner)
    {
        if (handler != null && owner.IsAttached) owner.Transform.RemovePoseWatcher(handler);
        handler = null;
    }
}
