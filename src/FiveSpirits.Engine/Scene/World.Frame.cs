/*
 * Runs the world's frame and carries components from waking to destruction. OnComponentAdded
 * registers a new component and, on an active node, wakes and enables it; enabling queues it in
 * _toStart, which Step drains before the updates. When a node's active state flips,
 * OnHierarchyActiveChanged enables or disables the components beneath it. Destroy only queues, and
 * FlushDestroys empties the queues after the last phase, so a queued node still takes part in the
 * rest of its frame. Component callbacks go through Guard, so an exception in one is logged and
 * the frame continues.
 */
namespace FiveSpirits.Engine;

public sealed partial class World
{
    /// <summary>
    /// One frame: time, input systems, Start of new components, Update, update systems,
    /// LateUpdate, late systems, end-of-frame systems, then queued and due destroys.
    /// </summary>
    public void Step()
    {
        Current = this;
        InFrame = true;
        try
        {
            Time.BeginFrame();
            Input.BeginFrame(Time.UnscaledDeltaTime);
            RunSystems(FramePhase.PreUpdate);
            StartPending();
            ForEachLive(_updaters, static c => c.CallUpdate());
            RunSystems(FramePhase.Update);
            ForEachLive(_lateUpdaters, static c => c.CallLateUpdate());
            RunSystems(FramePhase.LateUpdate);
            RunSystems(FramePhase.EndOfFrame);
            FlushDestroys();
            Input.EndFrame();
        }
        finally
        {
            InFrame = false;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        // Index loop: a system may register another while ticking.
        var systems = _systemsByPhase[(int)phase];
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            try
            {
                system.Tick(this);
            }
            catch (Exception e)
            {
                Log.Exception(e, "frame system " + system.GetType().Name + " failed");
            }
        }
    }

    private void StartPending()
    {
        // Start may create or enable further components, which land in _toStart again; looping
        // until it is empty starts them before this frame's updates.
        while (_toStart.Count > 0)
        {
            var batch = _toStart.ToArray();
            _toStart.Clear();
            foreach (var c in batch)
            {
                // A component disabled and re-enabled before its start is queued twice, and
                // Started drops the second entry.
                if (c.Started || c.IsDestroyed) continue;
                if (!c.IsActiveAndEnabled)
                {
                    // EnableComponent queues it again, because Started is still false.
                    continue; // started when it becomes active again
                }
                // Set before the call, so a Start that throws is not tried again.
                c.Started = true;
                Guard(c, static x => x.CallStart(), "Start");
            }
        }
    }

    private void ForEachLive(List<Component> live, Action<Component> call)
    {
        // The copy lets callbacks add or destroy components while the loop runs. Both update
        // passes share this one list, so it is not allocated anew each frame.
        _snapshot.Clear();
        _snapshot.AddRange(live);
        foreach (var c in _snapshot)
        {
            // Checked just before each call, since an earlier callback may have disabled this one.
            // A component added during Update is not Started yet, so it gets no LateUpdate until a
            // later frame has started it.
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            Guard(c, call, "Update");
        }
        _snapshot.Clear();
    }

    /// <summary>A faulty component logs its stack and the frame goes on.</summary>
    private static void Guard(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, what + " of " + c.GetType().Name + " on " + c.Node.Name + " failed");
        }
    }

    // ---- component lifecycle ----

    internal void OnComponentAdded(Component c)
    {
        StructureChanged();
        // LiveIndex is the component's slot in _live, or -1 when it is not listed; RemoveLive
        // relies on it to avoid a search.
        if (c.LiveIndex < 0)
        {
            c.LiveIndex = _live.Count;
            _live.Add(c);
        }
        // Most components (pictures, hit boxes, texts) have no per-frame work: the frame does not visit them.
        var (update, lateUpdate) = c.FrameVisits = FrameHooks.Of(c.GetType());
        if (update) _updaters.Add(c);
        if (lateUpdate) _lateUpdaters.Add(c);
        // On an inactive node, Awake waits until OnHierarchyActiveChanged reports the node active.
        if (!c.Node.ActiveInHierarchy) return;
        Awaken(c);
    }

    private void Awaken(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, static x => x.CallAwake(), "Awake");
        }
        // Tested after Awake, which may itself have disabled or destroyed the component or
        // deactivated its node.
        if (c.Enabled && !c.IsDestroyed && c.Node.ActiveInHierarchy) EnableComponent(c);
    }

    internal void EnableComponent(Component c)
    {
        // EnabledCalled keeps OnEnable and OnDisable strictly alternating, however often either
        // method is called.
        if (c.EnabledCalled) return;
        c.EnabledCalled = true;
        Guard(c, static x => x.CallOnEnable(), "OnEnable");
        if (!c.Started) _toStart.Add(c);
    }

    internal void DisableComponent(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Guard(c, static x => x.CallOnDisable(), "OnDisable");
    }

    internal void OnHierarchyActiveChanged(Node node, bool active)
    {
        // Callbacks may add or remove components and children, so both loops walk pooled copies.
        using (var components = new PooledCopy<Component>(node.ComponentList))
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed) continue;
                if (active)
                {
                    Awaken(c);
                }
                else
                {
                    DisableComponent(c);
                    // Called separately because DisableComponent returns early for a component
                    // that was not enabled.
                    c.StopScheduledWork();
                }
            }
        }
        using var children = new PooledCopy<Node>(node.ChildList);
        for (var i = 0; i < children.Count; i++)
        {
            // A child switched off by its own flag was inactive before and stays so, and with it
            // its whole subtree.
            if (!children[i].ActiveSelf) continue;
            OnHierarchyActiveChanged(children[i], active);
        }
    }

    // ---- destruction ----

    /// <summary>Destroyed at the end of this frame (at once when called outside a frame's loop is not wanted: use DestroyImmediate).</summary>
    public void Destroy(Node node)
    {
        if (node.IsDestroyed || node.DestroyQueued) return;
        node.DestroyQueued = true;
        _destroyQueue.Add(node);
    }

    public void Destroy(Node node, float delaySeconds)
    {
        // A zero or negative delay joins the queue of the coming flush instead of the timed list.
        if (delaySeconds <= 0)
        {
            Destroy(node);
            return;
        }
        _delayedDestroys.Add((Time.Time + delaySeconds, node));
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed) return;
        _componentDestroyQueue.Add(component);
    }

    public void DestroyImmediate(Node node)
    {
        if (node.IsDestroyed) return;
        // Teardown comes before detaching, so OnDestroy callbacks still find the node in its
        // parent's child list. Only the top node is detached; its descendants stay linked beneath
        // it.
        TearDown(node);
        node.DetachForDestroy();
    }

    public void DestroyImmediate(Component component)
    {
        if (component.IsDestroyed) return;
        TearDown(component);
    }

    private void FlushDestroys()
    {
        // Walks backwards because RemoveAt shifts later entries down: removing index 2 leaves 0
        // and 1 still to visit in place. Due nodes go through Destroy, so they leave in this same
        // flush.
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].At > Time.Time) continue;
            var node = _delayedDestroys[i].Node;
            _delayedDestroys.RemoveAt(i);
            Destroy(node);
        }
        // OnDestroy may queue more, hence the loop. Components queued while the nodes below are
        // torn down wait for the next flush.
        while (_componentDestroyQueue.Count > 0)
        {
            var batch = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in batch) DestroyImmediate(c);
        }
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var n in batch) DestroyImmediate(n);
        }
    }

    private void TearDown(Node node)
    {
        // Children go first, then the node's own components, and only then is the node marked
        // destroyed, so a parent's OnDestroy runs after those of its descendants.
        using (var children = new PooledCopy<Node>(node.ChildList))
            for (var i = 0; i < children.Count; i++) TearDown(children[i]);
        using (var components = new PooledCopy<Component>(node.ComponentList))
            for (var i = 0; i < components.Count; i++) TearDown(components[i]);
        node.IsDestroyed = true;
        // Index loops: systems are only ever added, and a destroy must not copy the list each time.
        for (var i = 0; i < _nodeWatchers.Count; i++) _nodeWatchers[i].OnNodeDestroyed(node);
    }

    private void TearDown(Component c)
    {
        if (c.IsDestroyed) return;
        DisableComponent(c);
        // A component that never woke gets no OnDestroy; one that was enabled has already had
        // OnDisable.
        if (c.Awoken) Guard(c, static x => x.CallOnDestroy(), "OnDestroy");
        c.IsDestroyed = true;
        StructureChanged();
        RemoveLive(c);
        // Uses the answer stored when the component was added, so only lists that hold it are
        // searched.
        var (update, lateUpdate) = c.FrameVisits;
        if (update) _updaters.Remove(c);
        if (lateUpdate) _lateUpdaters.Remove(c);
        c.Node.RemoveComponent(c);
        for (var i = 0; i < _componentWatchers.Count; i++) _componentWatchers[i].OnComponentDestroyed(c);
    }

    // Swap with the last: the set of live components has no order.
    private void RemoveLive(Component c)
    {
        // With five entries and index 1, the entry at 4 moves to slot 1 and slot 4 is dropped. If
        // the component is itself the last, the final assignment must come after last.LiveIndex is
        // set, or it would keep a stale index.
        var index = c.LiveIndex;
        if (index < 0) return;
        var last = _live[^1];
        _live[index] = last;
        last.LiveIndex = index;
        _live.RemoveAt(_live.Count - 1);
        c.LiveIndex = -1;
    }

    /// <summary>Destroys at once every root of the scene except the nodes that survive scene changes.</summary>
    public void DestroySceneRoots(string sceneName)
    {
        // Iterates over an array because each DestroyImmediate removes its root from _roots.
        foreach (var root in _roots.ToArray())
            if (root.SceneName == sceneName && !root.SurvivesSceneChange) DestroyImmediate(root);
    }
}
