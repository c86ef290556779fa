namespace Morphbot.Engine;

/// <summary>
/// A physics component's watch on poses set from code on its transform (and its parents), so the body or
/// shape can be pushed to the world before the next step or query. The handler is made once.
/// </summary>
internal struct PoseWatch
{
    Action<Transform>? handler;

    public void Start(Component owner, Action<Transform> onPoseSet)
    {
        handler ??= onPoseSet;
        owner.Transform.PoseSet -= handler;
        owner.Transform.PoseSet += handler;
    }

    public readonly void Stop(Component owner)
    {
        if (handler != null && owner.IsAttached) owner.Transform.PoseSet -= handler;
    }
}
