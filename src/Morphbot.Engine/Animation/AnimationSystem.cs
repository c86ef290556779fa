/*
 * Holds the players that Animator adds in OnEnable and removes in OnDisable, and hands each live
 * one both frame deltas through IAnimationPlayer.Tick.
 */
namespace Morphbot.Engine;

/// <summary>Steps every enabled <see cref="Animator"/> and <see cref="Animation"/> once a frame, after Update.</summary>
public sealed class AnimationSystem : EngineSystem
{
    readonly HookList players = new();

    public AnimationSystem(Runtime rt) : base(rt) { }

    internal static AnimationSystem? Of(Runtime rt) => rt.GetSystem<AnimationSystem>();

    /// <summary>
    /// The behaviour must implement IAnimationPlayer, because OnUpdate casts to it.
    /// </summary>
    internal void Add(Behaviour b) => players.Add(b);
    internal void Remove(Behaviour b) => players.Remove(b);

    public int PlayerCount => players.Count;

    protected internal override void OnUpdate()
    {
        if (players.Count == 0) return;
        var t = Runtime.TimeState;
        float scaled = t.deltaTime, unscaled = t.unscaledDeltaTime;
        var arr = players.Snapshot(out int n);
        for (int i = 0; i < n; i++)
        {
            var b = arr[i];
            // A clip event fired in an earlier player's Tick can disable or destroy this one
            // mid-pass.
            if (!b.live || b.destroyed) continue;
            // Caught per player, so one that throws doesn't stop the rest.
            try { ((IAnimationPlayer)b).Tick(scaled, unscaled); }
            catch (Exception e) { b.Report(e, "animation"); }
        }
        players.Clear(n);
    }
}
