namespace Morphbot.Engine;

/// <summary>Messages by method name, matched on the argument's type.</summary>
internal static class Messages
{
    public static void Send(GameObject go, string method, object? arg, bool broadcast)
    {
        if (go.destroyed) return;
        var comps = go.components;
        // a handler may add or remove components: walk a copy of the count
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.destroyed || !b.Enabled) continue;
            var m = MethodCache.Find(b.GetType(), method, arg?.GetType(), null, anyArgWhenNull: false);
            if (m == null) continue;
            MethodCache.CallGuarded(b, m, arg, method);
        }
        if (!broadcast) return;
        var ch = go.Transform.children;
        for (int i = 0; i < ch.Count; i++)
            if (ch[i].GameObject.ActiveInHierarchy) Send(ch[i].GameObject, method, arg, true);
    }

    /// <summary>As <see cref="Send"/> with a value argument, which is neither boxed nor put in an array: a message sent many times a frame allocates nothing.</summary>
    public static void Send<T>(GameObject go, string method, T arg) where T : struct
    {
        if (go.destroyed) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.destroyed || !b.Enabled) continue;
            var call = ValueMessages<T>.Find(b.GetType(), method);
            if (call == null) continue;
            try { call(b, arg); }
            catch (Exception e) { b.Report(e, method); }
        }
    }
}
