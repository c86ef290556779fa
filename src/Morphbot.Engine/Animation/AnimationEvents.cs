namespace Morphbot.Engine;

/// <summary>Delivery of clip events: the same method look-up as messages, on the object's enabled behaviours.</summary>
internal static class AnimationEvents
{
    /// <summary>Fires the events of <paramref name="clip"/> whose times lie in (from, to], looping clips once per cycle passed.</summary>
    public static void FireRange(Behaviour owner, AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        float len = clip.Length;
        if (!clip.Loop || len <= 1e-4f)
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.Time > from && e.Time <= to) { Fire(owner, clip, e); if (!owner.live) return; }
            }
            return;
        }
        int c0 = Math.Max(0, (int)MathF.Floor(from / len)), c1 = (int)MathF.Floor(to / len);
        if (c1 - c0 > 4) c0 = c1 - 4; // a very short loop fires at most a few rounds a frame
        for (int c = c0; c <= c1; c++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.Time > len) continue;
                float at = c * len + e.Time;
                if (at > from && at <= to) { Fire(owner, clip, e); if (!owner.live) return; }
            }
        }
    }

    public static void Fire(Behaviour owner, AnimationClip clip, AnimationEvent e)
    {
        var go = owner.GameObject;
        var comps = go.components;
        bool received = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.destroyed || !b.Enabled) continue;
            var m = MethodCache.Find(b.GetType(), e.Method, e.Argument?.GetType(), null);
            if (m == null && e.Argument != null) m = MethodCache.Find(b.GetType(), e.Method, null, null);
            if (m == null) continue;
            received = true;
            MethodCache.CallGuarded(b, m, e.Argument, e.Method);
        }
        // a wiring fault: said once per event, not every round of a loop
        if (!received && !e.warned)
        {
            e.warned = true;
            Log.Warning($"AnimationEvent '{e.Method}' of clip \"{clip.Name}\" on {go.Name} has no receiver");
        }
    }
}
