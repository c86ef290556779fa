/*
 * Turns changes to objects (added, cloned, shown, hidden, destroyed) into behaviour callbacks.
 * Flags on each behaviour record how far it has come, and RefreshLive compares the state it should
 * have with its live flag, keeps the hook lists in step and queues Start. While a build is open
 * waking is put off, and EndBuild then wakes the gathered behaviours in run order. RunStarts
 * drains the start queue later, so Start comes after Awake and OnEnable. DestroyNow takes a whole
 * subtree through disable and destroy.
 */
namespace Morphbot.Engine;

/// <summary>Awake, enable, start, disable and destroy: the life cycle of objects and behaviours.</summary>
internal sealed class Lifecycle
{
    readonly Runtime rt;
    internal int buildDepth;
    readonly List<Behaviour> buildPending = new();
    internal readonly HookList FixedList = new(), UpdateList = new(), LateList = new(), GuiList = new(), AppList = new();
    /// <summary>
    /// RunStarts swaps these two, so a behaviour queued while Starts are running lands in the other
    /// list and waits for the next call.
    /// </summary>
    List<Behaviour> pendingStart = new(), startBuffer = new();
    /// <summary>
    /// A stack rather than one shared list, because a callback may show, hide or destroy objects
    /// while an outer call is still walking its own list.
    /// </summary>
    readonly Stack<List<GameObject>> listPool = new();

    public Lifecycle(Runtime rt) { this.rt = rt; }

    public bool Building => buildDepth > 0;

    public void BeginBuild() => buildDepth++;

    /// <summary>Wakes everything the build created: Awake then OnEnable per behaviour, in run order.</summary>
    public void EndBuild()
    {
        // Builds nest: with a depth of 2 the inner call drops it to 1 and returns, and only the
        // outermost call wakes anything.
        if (--buildDepth > 0) return;
        // Copied and cleared before any callback, since an Awake may open a build of its own and
        // fill the pending list again.
        var list = buildPending.ToArray();
        buildPending.Clear();
        Array.Sort(list, HookList.RunOrder);
        foreach (var b in list)
        {
            // An Awake earlier in this loop may have destroyed or hidden this one. A hidden
            // behaviour stays unawoken until RefreshActivation shows its object.
            if (b.destroyed || !b.GameObject.activeInHierarchy) continue;
            if (!b.awoken) { b.awoken = true; b.CallAwake(); }
            RefreshLive(b);
        }
    }

    public void ComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        if (Building) { buildPending.Add(b); return; }
        if (!b.GameObject.activeInHierarchy) return;
        // The flag is set before the call, so an Awake that toggles its own object cannot be woken
        // a second time.
        if (!b.awoken) { b.awoken = true; b.CallAwake(); }
        RefreshLive(b);
    }

    /// <summary>Wakes a freshly cloned hierarchy (the behaviours were added without waking).</summary>
    public void WakeClones(List<Behaviour> clones)
    {
        if (Building) { buildPending.AddRange(clones); return; }
        foreach (var b in clones)
        {
            if (b.destroyed || !b.GameObject.activeInHierarchy || b.awoken) continue;
            b.awoken = true;
            b.CallAwake();
            RefreshLive(b);
        }
    }

    public void RefreshLive(Behaviour b)
    {
        bool should = b.awoken && b.Enabled && !b.destroyed && b.GameObject.activeInHierarchy && !b.GameObject.destroyed;
        if (should == b.live) return;
        // Stored before the callbacks, so a callback that changes the state re-enters here and is
        // compared with the new value.
        b.live = should;
        if (should)
        {
            Register(b);
            b.CallOnEnable();
            // OnEnable may have switched the behaviour off again, hence the second look at live;
            // it is then queued the next time it goes live.
            if (!b.started && !b.startQueued && b.live) { b.startQueued = true; pendingStart.Add(b); }
        }
        else
        {
            Unregister(b);
            b.CallOnDisable();
        }
    }

    void Register(Behaviour b)
    {
        var h = b.hooks;
        if ((h & Hooks.FixedUpdate) != 0) FixedList.Add(b);
        if ((h & Hooks.Update) != 0) UpdateList.Add(b);
        if ((h & Hooks.LateUpdate) != 0) LateList.Add(b);
        if ((h & Hooks.OnGui) != 0) GuiList.Add(b);
        if ((h & (Hooks.Focus | Hooks.Pause)) != 0) AppList.Add(b);
    }

    void Unregister(Behaviour b)
    {
        var h = b.hooks;
        if ((h & Hooks.FixedUpdate) != 0) FixedList.Remove(b);
        if ((h & Hooks.Update) != 0) UpdateList.Remove(b);
        if ((h & Hooks.LateUpdate) != 0) LateList.Remove(b);
        if ((h & Hooks.OnGui) != 0) GuiList.Remove(b);
        if ((h & (Hooks.Focus | Hooks.Pause)) != 0) AppList.Remove(b);
    }

    /// <summary>Start for every live behaviour that has not started, in run order.</summary>
    public void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        (pendingStart, startBuffer) = (startBuffer, pendingStart);
        startBuffer.Sort(HookList.RunOrder);
        for (int i = 0; i < startBuffer.Count; i++)
        {
            var b = startBuffer[i];
            // Cleared before the checks below, otherwise a behaviour skipped for not being live
            // could never be queued again.
            b.startQueued = false;
            if (b.started || b.destroyed) continue;
            if (!b.live) continue; // queued again when it is next enabled
            b.started = true;
            b.CallStart();
        }
        startBuffer.Clear();
    }

    /// <summary>
    /// Does not test live, as RunStarts drops entries that are not live when their turn comes.
    /// </summary>
    internal void RequeueStart(Behaviour b)
    {
        if (!b.started && !b.startQueued) { b.startQueued = true; pendingStart.Add(b); }
    }

    List<GameObject> RentList() => listPool.Count > 0 ? listPool.Pop() : new List<GameObject>();
    void ReturnList(List<GameObject> l) { l.Clear(); listPool.Push(l); }

    static void CollectSubtree(GameObject go, List<GameObject> list)
    {
        // Parents come before children. A child switched off itself is left out with all below it,
        // since its subtree stays inactive whatever its ancestors do.
        list.Add(go);
        var ch = go.Transform.children;
        for (int i = 0; i < ch.Count; i++)
            if (ch[i].GameObject.ActiveSelf && !ch[i].GameObject.destroyed) CollectSubtree(ch[i].GameObject, list);
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/> and runs the callbacks of what changed.</summary>
    public void RefreshActivation(GameObject go)
    {
        if (go.destroyed) return;
        bool now = go.ComputeActive();
        if (now == go.activeInHierarchy) return;
        var list = RentList();
        CollectSubtree(go, list);
        // The whole subtree gets its new flag before any callback runs, so an Awake or OnDisable
        // sees its relatives in their final state.
        for (int i = 0; i < list.Count; i++) list[i].activeInHierarchy = now;
        if (!Building)
        {
            if (now)
            {
                for (int i = 0; i < list.Count; i++)
                {
                    var o = list[i];
                    var comps = o.components;
                    for (int k = 0; k < comps.Count; k++)
                    {
                        // A callback of an earlier component may have hidden this object again;
                        // the nested call has then already dealt with its components.
                        if (!o.activeInHierarchy) break;
                        if (comps[k] is not Behaviour b || b.destroyed) continue;
                        if (!b.awoken) { b.awoken = true; b.CallAwake(); }
                        RefreshLive(b);
                    }
                }
            }
            else
            {
                for (int i = 0; i < list.Count; i++)
                {
                    var o = list[i];
                    // Hiding stops the object's routines, but delayed calls are left pending here;
                    // only destroying drops those.
                    rt.Routines.StopOwnedByObject(o);
                    var comps = o.components;
                    for (int k = 0; k < comps.Count; k++)
                        if (comps[k] is Behaviour b && !b.destroyed) RefreshLive(b);
                }
            }
        }
        ReturnList(list);
    }

    /// <summary>Removes an object or component now: OnDisable, OnDestroy, then it reads as destroyed.</summary>
    public void DestroyNow(Obj obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go:
                var list = RentList();
                // Unlike CollectSubtree this takes hidden children too, as they must be destroyed
                // with their parent.
                CollectAll(go, list);
                // disable first, leaves last
                for (int i = 0; i < list.Count; i++)
                {
                    var o = list[i];
                    rt.Routines.StopOwnedByObject(o);
                    var comps = o.components;
                    for (int k = 0; k < comps.Count; k++)
                        if (comps[k] is Behaviour b && b.live) { b.live = false; Unregister(b); b.CallOnDisable(); }
                }
                // Walking the parent-first list backwards destroys children before parents, so in
                // OnDestroy a child's parent is not yet marked destroyed by this pass.
                for (int i = list.Count - 1; i >= 0; i--)
                {
                    var o = list[i];
                    var comps = o.components;
                    for (int k = 0; k < comps.Count; k++) DestroyComponentState(comps[k]);
                    o.destroyed = true;
                    o.activeInHierarchy = false;
                    rt.ObjectRemoved(o);
                }
                // Only the root is unlinked from its parent; the destroyed objects below keep
                // their links to each other.
                go.Transform.SetParentRaw(null);
                ReturnList(list);
                break;
            case Transform t:
                Log.Error($"Destroying the transform of {t.Name} is not allowed; destroy the object instead");
                break;
            case Component c:
                // Done by hand because RefreshLive would still find the behaviour enabled and not
                // destroyed, and so leave it live.
                if (c is Behaviour b2 && b2.live) { b2.live = false; Unregister(b2); b2.CallOnDisable(); }
                DestroyComponentState(c);
                if (c.IsAttached) c.GameObject.components.Remove(c);
                break;
            default:
                obj.destroyed = true;
                break;
        }
    }

    void DestroyComponentState(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            rt.Routines.StopAll(b);
            rt.Invokes.DropFor(b);
            // A behaviour that never woke gets no OnDestroy. The destroyed flag is set only
            // afterwards, so the component still reads as alive inside the callback.
            if (b.awoken) b.CallOnDestroy();
        }
        c.destroyed = true;
    }

    static void CollectAll(GameObject go, List<GameObject> list)
    {
        list.Add(go);
        var ch = go.Transform.children;
        for (int i = 0; i < ch.Count; i++) CollectAll(ch[i].GameObject, list);
    }
}
