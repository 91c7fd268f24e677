/*
 * Keeps activation flags and component callbacks in step as objects are created, switched,
 * re-parented and destroyed, and searches the live ones. RefreshActivation sets the flags of a
 * subtree and then hands its components to Sync, which decides on Awake, OnEnable and OnDisable
 * for everything short of destruction. QueueDestroy records requests, and ProcessDestroys carries
 * them out through DestroyNow. Destroyed objects stay in _objects until CompactLists runs, so the
 * searches test _destroyed. Exceptions from lifecycle callbacks are logged and do not stop the
 * pass.
 */
namespace Dustbowl.Engine;

// Object bookkeeping: activation, component lifecycle, destruction and finding.
public sealed partial class Runtime
{
    /// <summary>
    /// A new object starts as a root of its scene, so _scene must be set before this call;
    /// ChangeParent takes it off the root list when it gains a parent.
    /// </summary>
    internal void RegisterObject(GameObject go)
    {
        _objects.Add(go);
        go._scene._roots.Add(go);
    }

    internal void OnComponentAdded(Component c) => Sync(c);

    /// <summary>Holds Awake back while a template or scene builds, so it sees its whole tree.</summary>
    internal void SuspendAwake() => _suspend++;

    internal void ResumeAwake()
    {
        // Suspensions nest, so only the call that ends the outermost one wakes the waiting
        // components.
        if (--_suspend > 0) return;
        _suspend = 0;
        // An Awake may open and close a suspension of its own; that inner call wakes the whole
        // list and clears it, which ends this loop. Components met twice are not woken twice,
        // because Sync checks _awoken.
        for (int i = 0; i < _pendingAwake.Count; i++) Sync(_pendingAwake[i]);
        _pendingAwake.Clear();
    }

    /// <summary>Brings a component's Awake / OnEnable / OnDisable calls in line with its state.</summary>
    internal void Sync(Component c)
    {
        if (c._destroyed) return;
        GameObject go = c.gameObject;
        bool live = go._activeInHierarchy && !go._destroyed;
        if (live && !c._awoken)
        {
            if (_suspend > 0)
            {
                if (!_pendingAwake.Contains(c)) _pendingAwake.Add(c);
                return;
            }
            // Set before RunAwake, so that an Awake that switches its own object, and so comes
            // back here, is not run twice.
            c._awoken = true;
            if (c is Behaviour nb && !nb._registered)
            {
                nb._registered = true;
                _behaviours.Add(nb);
            }
            try { c.RunAwake(); } catch (Exception e) { Debug.LogException(e, c); }
            if (c._destroyed) return;
            // Awake may have switched the object off or destroyed it, so the state is read again
            // before deciding on OnEnable.
            live = go._activeInHierarchy && !go._destroyed;
        }
        // DestroyComponent sets _destroyQueuedNow, which keeps a component from being enabled
        // again by its own OnDisable or OnDestroy.
        bool shouldEnable = live && c._awoken && c._enabledSelf && !c._destroyQueuedNow;
        if (shouldEnable && !c._enableCalled)
        {
            c._enableCalled = true;
            // Queued at every enable until Start has run, so one behaviour can be in the queue
            // twice; RunStarts skips the second entry.
            if (c is Behaviour b && !b._started) _startQueue.Add(b);
            try { c.RunOnEnable(); } catch (Exception e) { Debug.LogException(e, c); }
        }
        else if (!shouldEnable && c._enableCalled)
        {
            c._enableCalled = false;
            try { c.RunOnDisable(); } catch (Exception e) { Debug.LogException(e, c); }
        }
    }

    /// <summary>Re-works active-in-hierarchy for a subtree after SetActive, re-parenting or a scene switch.</summary>
    // Lists for activation passes; a pass may start another from a callback, so each takes its own.
    private readonly Stack<List<GameObject>> _activationLists = new();

    /// <summary>
    /// Brings a subtree's activation up to date in two passes: first every object's active-in-hierarchy
    /// flag, then the components' callbacks, parents before children. So an OnEnable that looks at its
    /// children (to fade them, say) already finds them active.
    /// </summary>
    internal void RefreshActivation(GameObject go)
    {
        Transform? parent = go.transform.parent;
        // A root has no parent to ask, so its scene decides: objects of a scene that is not
        // activated stay inactive whatever their own flag says.
        bool parentActive = parent == null ? go._scene.isActivated : parent.gameObject._activeInHierarchy;
        List<GameObject> touched = _activationLists.Count > 0 ? _activationLists.Pop() : new List<GameObject>(32);
        Mark(go, parentActive, touched);
        for (int i = 0; i < touched.Count; i++) SyncComponents(touched[i]);
        touched.Clear();
        _activationLists.Push(touched);
    }

    private static void Mark(GameObject go, bool parentActive, List<GameObject> touched)
    {
        if (go._destroyed) return;
        bool now = parentActive && go._activeSelf;
        bool was = go._activeInHierarchy;
        go._activeInHierarchy = now;
        // An object that stays active is listed too, so its components are synced again. Switching
        // off a parent of two children, one of them already off, lists the parent and the active
        // child; the other child and its subtree are left out.
        if (now != was || now) touched.Add(go);
        // An object that was inactive and stays so has no active descendants, so the walk can end
        // here.
        if (now == was && !now) return;
        var children = go.transform._children;
        for (int i = 0; i < children.Count; i++) Mark(children[i].gameObject, now, touched);
    }

    private void SyncComponents(GameObject go)
    {
        if (go._destroyed) return;
        bool now = go._activeInHierarchy;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (!now && c is Behaviour b) b.StopAllCoroutines();
            Sync(c);
            // A callback may have switched the object again; its own pass has brought the rest up to date.
            if (go._activeInHierarchy != now) return;
        }
    }

    internal void ChangeParent(Transform t, Transform? newParent)
    {
        GameObject go = t.gameObject;
        Scene scene = go.scene;
        if (t.parent == null) scene._roots.Remove(go);
        t.LinkParent(newParent);
        if (newParent == null)
        {
            go._scene = scene;
            scene._roots.Add(go);
        }
        else
        {
            go._scene = newParent.gameObject.scene;
        }
        RefreshActivation(go);
    }

    // ---------------------------------------------------------------- destroy

    internal void QueueDestroy(EngineObject obj, float delay)
    {
        if (obj is Transform)
        {
            Debug.LogWarning("A transform cannot be destroyed on its own; destroy its object instead.");
            return;
        }
        // Negative infinity is below every game time, so an undelayed request is due at the next
        // ProcessDestroys; at game time 10 a delay of 2.5 gives 12.5. Only undelayed requests mark
        // the object as queued.
        double due = delay > 0f ? TimeState.gameTime + delay : double.NegativeInfinity;
        if (delay <= 0f) obj._destroyQueued = true;
        _destroyQueue.Add((obj, due));
    }

    private void ProcessDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        double now = TimeState.gameTime;
        // Entries not yet due are moved down to index w, which never passes r, so nothing unread
        // is overwritten. With A due, B waiting and C due, B moves to index 0 and the other two
        // slots are cut off at the end.
        int w = 0;
        // Destroying may queue more (OnDestroy of one destroys another); those run in this pass too.
        for (int r = 0; r < _destroyQueue.Count; r++)
        {
            var item = _destroyQueue[r];
            if (item.obj._destroyed) continue;
            if (item.due <= now) DestroyNow(item.obj);
            else _destroyQueue[w++] = item;
        }
        _destroyQueue.RemoveRange(w, _destroyQueue.Count - w);
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj._destroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform:
                break;
            case Component c:
                DestroyComponent(c);
                c.gameObject._components.Remove(c);
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        Transform t = go.transform;
        Transform? parent = t.parent;
        // Only the top object is unlinked, and through LinkParent instead of ChangeParent, which
        // would make it a root again and refresh its activation.
        if (parent == null) go._scene._roots.Remove(go);
        else t.LinkParent(null);
        TearDown(go);
    }

    private void TearDown(GameObject go)
    {
        if (go._destroyed) return;
        go._destroyed = true;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++) DestroyComponent(comps[i]);
        // Cleared after the components' callbacks, so OnDisable and OnDestroy still see the object
        // as active if it was.
        go._activeInHierarchy = false;
        var children = go.transform._children;
        for (int i = 0; i < children.Count; i++) TearDown(children[i].gameObject);
        _objectsNeedCompaction = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c._destroyed) return;
        c._destroyQueuedNow = true;
        if (c is Behaviour b) b.StopAllCoroutines();
        if (c._enableCalled)
        {
            c._enableCalled = false;
            try { c.RunOnDisable(); } catch (Exception e) { Debug.LogException(e, c); }
        }
        if (c._awoken)
        {
            try { c.RunOnDestroy(); } catch (Exception e) { Debug.LogException(e, c); }
        }
        c._destroyed = true;
        _pendingAwake.Remove(c);
    }

    // ---------------------------------------------------------------- find

    internal GameObject? FindByName(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        int slash = name.IndexOf('/');
        if (slash >= 0)
        {
            // "/A/B/C" gives rooted, first "A" and rest "B/C"; "A/B" may start at any depth. A
            // trailing slash leaves rest empty, so "A/" finds A itself.
            bool rooted = slash == 0;
            string path = rooted ? name[1..] : name;
            int s2 = path.IndexOf('/');
            string first = s2 < 0 ? path : path[..s2];
            string rest = s2 < 0 ? "" : path[(s2 + 1)..];
            for (int i = 0; i < _objects.Count; i++)
            {
                GameObject go = _objects[i];
                if (go._destroyed || !go._activeInHierarchy || go.name != first) continue;
                if (rooted && go.transform.parent != null) continue;
                if (rest.Length == 0) return go;
                Transform? t = go.transform.Find(rest);
                if (t != null && t.gameObject._activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        for (int i = 0; i < _objects.Count; i++)
        {
            GameObject go = _objects[i];
            if (!go._destroyed && go._activeInHierarchy && go.name == name) return go;
        }
        return null;
    }

    /// <summary>
    /// Adds to results in registration order without clearing it, so a reused list must be emptied
    /// by the caller.
    /// </summary>
    internal void FindAllByName(string name, List<GameObject> results)
    {
        if (string.IsNullOrEmpty(name)) return;
        for (int i = 0; i < _objects.Count; i++)
        {
            GameObject go = _objects[i];
            if (!go._destroyed && go._activeInHierarchy && go.name == name) results.Add(go);
        }
    }

    internal GameObject? FindByTag(string tag)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            GameObject go = _objects[i];
            if (!go._destroyed && go._activeInHierarchy && go.tag == tag) return go;
        }
        return null;
    }

    internal void FindAllByTag(string tag, List<GameObject> results, bool includeInactive)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            GameObject go = _objects[i];
            if (!go._destroyed && (includeInactive || go._activeInHierarchy) && go.tag == tag) results.Add(go);
        }
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var comps = _objects[i]._components;
            if (!Searchable(_objects[i], includeInactive)) continue;
            for (int j = 0; j < comps.Count; j++)
                if (comps[j] is T t && Matches(comps[j], includeInactive)) return t;
        }
        return null;
    }

    internal void FindObjectsOfType<T>(List<T> results, bool includeInactive) where T : class
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var comps = _objects[i]._components;
            if (!Searchable(_objects[i], includeInactive)) continue;
            for (int j = 0; j < comps.Count; j++)
                if (comps[j] is T t && Matches(comps[j], includeInactive)) results.Add(t);
        }
    }

    /// <summary>
    /// includeInactive lifts the test on the object but not on its scene: objects of a scene that
    /// is not activated are left out either way.
    /// </summary>
    private static bool Searchable(GameObject go, bool includeInactive) =>
        !go._destroyed && go.scene.isActivated && (includeInactive || go._activeInHierarchy);

    /// <summary>
    /// The enabled flag counts only for Behaviours; other components match whatever it says.
    /// </summary>
    private static bool Matches(Component c, bool includeInactive) =>
        !c._destroyed && (includeInactive || c._enabledSelf || c is not Behaviour);
}
