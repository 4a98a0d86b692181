/*
 * Keeps the root objects in one list per home and turns changes of parent, activity, home or
 * lifetime into component callbacks. Such changes end in Activate or Deactivate, whose Created and
 * EnabledCalled flags make repeated calls harmless, so callers may ask again freely. Enabled
 * components join the per-frame lists and wait in pendingStart until RunStarts. Destruction is
 * either queued for FlushDestroys or done at once by DestroyNow. Staged and detached objects get
 * no activation until they become live. Callbacks may change the hierarchy, so loops that run them
 * work on copies or by index.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Engine;

/// <summary>
/// Owns the scene graph's roots and drives the creation, enable, disable and destroy callbacks.
/// Every change of the hierarchy that a component can make from inside a callback goes through here.
/// </summary>
public sealed class Lifecycle
{
    /// <summary>
    /// Roots are looked up by their current Home, so a root's Home must change together with the
    /// list that holds it, or RemoveRoot will search the wrong one.
    /// </summary>
    readonly Dictionary<ObjectHome, List<SceneObject>> roots = new()
    {
        [ObjectHome.Live] = [],
        [ObjectHome.Staged] = [],
        [ObjectHome.Detached] = [],
    };

    readonly List<SceneObject> destroyObjects = [];
    readonly List<Component> destroyComponents = [];
    readonly List<Component> pendingStart = [];
    readonly Runtime runtime;
    /// <summary>
    /// A stack, so a build nested in another gives the outer home back when it ends, even by an
    /// exception.
    /// </summary>
    readonly Stack<ObjectHome> context = new();

    internal Lifecycle(Runtime runtime) => this.runtime = runtime;

    internal ComponentList Updates { get; } = new(ComponentPhases.Update);

    internal ComponentList LateUpdates { get; } = new(ComponentPhases.LateUpdate);

    internal ComponentList FixedUpdates { get; } = new(ComponentPhases.FixedUpdate);

    /// <summary>
    /// Pause calls also reach components that are enabled but have not yet had OnStart.
    /// </summary>
    internal ComponentList PauseListeners { get; } = new(ComponentPhases.Pause, afterStart: false);

    internal ObjectHome NewObjectHome => context.Count == 0 ? ObjectHome.Live : context.Peek();

    /// <summary>The root objects of the running scene, survivors included, in order.</summary>
    public IReadOnlyList<SceneObject> LiveRoots => roots[ObjectHome.Live];

    internal IReadOnlyList<SceneObject> StagedRoots => roots[ObjectHome.Staged];

    internal void Register(SceneObject obj) => roots[obj.Home].Add(obj);

    internal void AddRoot(SceneObject obj) => roots[obj.Home].Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots[obj.Home].Remove(obj);

    internal int RootIndexOf(SceneObject obj) => roots[obj.Home].IndexOf(obj);

    internal void SetRootIndex(SceneObject obj, int index)
    {
        var list = roots[obj.Home];
        list.Remove(obj);
        // The index counts positions after the removal: with three roots, index 5 is clamped to 2,
        // the end.
        list.Insert(Math.Clamp(index, 0, list.Count), obj);
    }

    /// <summary>Objects made inside <paramref name="build"/> stay dormant in <paramref name="home"/>.</summary>
    internal T BuildIn<T>(ObjectHome home, Func<T> build)
    {
        context.Push(home);
        try
        {
            return build();
        }
        finally
        {
            context.Pop();
        }
    }

    /// <summary>
    /// The home is settled before activation, because activation depends on the object being live.
    /// If Rehome has already activated the tree, the second pass here finds EnabledCalled set and
    /// does nothing. An object that loses its parent keeps its home.
    /// </summary>
    internal void ParentChanged(SceneObject obj)
    {
        var parent = obj.Transform.Parent?.SceneObject;
        if (parent != null && parent.Home != obj.Home)
        {
            Rehome(obj, parent.Home);
        }

        if (obj.Live)
        {
            HierarchyActivationChanged(obj);
        }
    }

    void Rehome(SceneObject obj, ObjectHome home)
    {
        var wasLive = obj.Live;
        foreach (var d in obj.SelfAndDescendants())
        {
            d.Home = home;
        }

        if (!wasLive && obj.Live)
        {
            HierarchyActivationChanged(obj);
        }
        else if (wasLive && !obj.Live)
        {
            // moved under a template or a scene still being built: dormant like its new parent
            foreach (var c in obj.SelfAndDescendants().SelectMany(d => d.Components).ToArray())
            {
                Deactivate(c);
            }
        }
    }

    internal void ComponentAdded(Component c)
    {
        // Phases must be set before Activate, since the per-frame lists ignore a component without
        // their phase.
        c.Phases = Dispatch.PhasesOf(c.GetType());
        if (c.SceneObject.Live && c.SceneObject.ActiveInHierarchy)
        {
            Activate(c);
        }
    }

    internal void EnabledChanged(Component c)
    {
        if (!c.SceneObject.Live || c.IsDestroyed)
        {
            return;
        }

        if (c.Enabled && c.SceneObject.ActiveInHierarchy)
        {
            Activate(c);
        }
        else
        {
            Deactivate(c);
        }
    }

    internal void HierarchyActivationChanged(SceneObject obj)
    {
        if (!obj.Live)
        {
            return;
        }

        foreach (var d in obj.SelfAndDescendants())
        {
            // Copied because callbacks may add or remove components. Activity is read again for
            // each component, as an earlier callback may have switched the object off.
            foreach (var c in d.Components.ToArray())
            {
                if (d.ActiveInHierarchy)
                {
                    Activate(c);
                }
                else
                {
                    Deactivate(c);
                }
            }
        }
    }

    void Activate(Component c)
    {
        if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy || !c.SceneObject.Live)
        {
            return;
        }

        // OnCreate runs once, as soon as the object is live and active, even if the component
        // itself is disabled.
        if (!c.Created)
        {
            c.Created = true;
            Dispatch.Guarded(c, x => x.OnCreate());
        }

        // Checked again because OnCreate may have destroyed or disabled the component, or already
        // caused it to be enabled by a nested call.
        if (c.IsDestroyed || c.EnabledCalled || !c.Enabled || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // Set before OnEnabled runs, so a component that disables itself there is taken out
        // properly by Deactivate, and a nested Activate does not repeat the callback.
        c.EnabledCalled = true;
        Updates.Add(c);
        LateUpdates.Add(c);
        FixedUpdates.Add(c);
        PauseListeners.Add(c);
        if (!c.Started)
        {
            pendingStart.Add(c);
        }

        Dispatch.Guarded(c, x => x.OnEnabled());
    }

    void Deactivate(Component c)
    {
        // OnDisabled is paired with an earlier OnEnabled; a component that was not enabled gets
        // neither the removal nor the callback.
        if (!c.EnabledCalled)
        {
            return;
        }

        c.EnabledCalled = false;
        Updates.Remove(c);
        LateUpdates.Remove(c);
        FixedUpdates.Remove(c);
        PauseListeners.Remove(c);
        runtime.Sequences.StopAll(c);
        Dispatch.Guarded(c, x => x.OnDisabled());
    }

    /// <summary>Runs the first-frame callback of every component enabled since the last call.</summary>
    internal void RunStarts()
    {
        // Count is read on each turn, so a component enabled by another's OnStart is started in
        // this same pass.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (!c.Started && c.EnabledCalled && !c.IsDestroyed)
            {
                c.Started = true;
                Dispatch.Guarded(c, x => x.OnStart());
            }
        }

        // Components disabled before their start are dropped here; Activate queues them again when
        // they are next enabled.
        pendingStart.RemoveAll(c => c.Started || c.IsDestroyed || !c.EnabledCalled);
    }

    internal void DestroyLater(SceneObject obj)
    {
        if (!destroyObjects.Contains(obj))
        {
            destroyObjects.Add(obj);
        }
    }

    internal void DestroyLater(Component c)
    {
        if (!destroyComponents.Contains(c))
        {
            destroyComponents.Add(c);
        }
    }

    internal void FlushDestroys()
    {
        // Callbacks may queue further destroys, so the queues are copied and emptied first, and
        // the loop repeats until nothing new arrives.
        while (destroyObjects.Count > 0 || destroyComponents.Count > 0)
        {
            var objects = destroyObjects.ToArray();
            var comps = destroyComponents.ToArray();
            destroyObjects.Clear();
            destroyComponents.Clear();
            foreach (var c in comps)
            {
                DestroyNow(c);
            }

            foreach (var o in objects)
            {
                DestroyNow(o);
            }
        }
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        var all = obj.SelfAndDescendants().ToList();
        // The whole tree is marked before any callback, so searches made from OnDisabled or
        // OnDestroyed no longer find these objects.
        foreach (var d in all)
        {
            d.IsDestroyed = true;
        }

        foreach (var c in all.SelectMany(d => d.Components).ToArray())
        {
            Deactivate(c);
        }

        // A second pass, so that every OnDisabled in the tree comes before the first OnDestroyed.
        // The components are gathered afresh, which includes those added meanwhile.
        foreach (var c in all.SelectMany(d => d.Components).ToArray())
        {
            Retire(c);
        }

        // Detached last, so callbacks still run with the object in its old place.
        obj.DetachFromParent();
    }

    internal void DestroyNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        Deactivate(c);
        Retire(c);
        c.SceneObject.RemoveComponentInternal(c);
    }

    void Retire(Component c)
    {
        // A component whose OnCreate has not run gets no OnDestroyed. IsDestroyed is set only
        // after the callback.
        if (c.Created && !c.IsDestroyed)
        {
            Dispatch.Guarded(c, x => x.OnDestroyed());
        }

        c.IsDestroyed = true;
        // Stopped again because OnDisabled or OnDestroyed may have started something after
        // Deactivate did this. Delayed calls are cancelled only here, so merely disabling a
        // component leaves them alone.
        runtime.Sequences.StopAll(c);
        runtime.DelayedCalls.Cancel(c, null);
    }

    /// <summary>Destroys every live root that does not survive scene loads.</summary>
    internal void UnloadScene()
    {
        // A copy, because destroying roots and their callbacks can change the live list.
        foreach (var root in LiveRoots.ToArray())
        {
            if (!root.SurvivesSceneLoads)
            {
                DestroyNow(root);
            }
        }
    }

    /// <summary>Switches the built scene in: each component, in build order, is created and enabled.</summary>
    internal void CommitStaged()
    {
        var staged = roots[ObjectHome.Staged].ToArray();
        roots[ObjectHome.Staged].Clear();
        // All the roots become live before any callback runs, so OnCreate in the first root can
        // already find objects in the last.
        foreach (var root in staged)
        {
            foreach (var d in root.SelfAndDescendants())
            {
                d.Home = ObjectHome.Live;
            }

            roots[ObjectHome.Live].Add(root);
        }

        foreach (var root in staged)
        {
            HierarchyActivationChanged(root);
        }
    }

    internal void DiscardStaged()
    {
        foreach (var root in roots[ObjectHome.Staged].ToArray())
        {
            // Marks the objects destroyed without running any callbacks.
            foreach (var d in root.SelfAndDescendants())
            {
                d.IsDestroyed = true;
            }
        }

        roots[ObjectHome.Staged].Clear();
    }

    internal SceneObject Copy(SceneObject template, Transform? parent)
    {
        // A copy joins its parent's home, or else the home of the current build, so one made while
        // a scene is being staged stays dormant.
        var home = parent?.SceneObject.Home ?? NewObjectHome;
        // Cloned as detached so that no component wakes while the copy is only partly built.
        var copy = BuildIn(ObjectHome.Detached, () => ObjectCloner.Clone(runtime, template));
        copy.Name = template.Name + "(Clone)";
        // Must come before the homes change, while the copy is still listed under Detached.
        roots[ObjectHome.Detached].Remove(copy);
        foreach (var d in copy.SelfAndDescendants())
        {
            d.Home = home;
        }

        if (parent == null)
        {
            roots[home].Add(copy);
        }
        else
        {
            // The local pose is saved and written back after SetParent, so the copy keeps its own
            // offset from the new parent.
            var pos = copy.Transform.LocalPosition;
            var rot = copy.Transform.LocalRotation;
            var scale = copy.Transform.LocalScale;
            roots[home].Add(copy);
            copy.Transform.SetParent(parent, keepWorldPose: false);
            copy.Transform.LocalPosition = pos;
            copy.Transform.LocalRotation = rot;
            copy.Transform.LocalScale = scale;
        }

        if (copy.Live)
        {
            HierarchyActivationChanged(copy);
        }

        return copy;
    }

    internal void BroadcastPause(bool paused) =>
        PauseListeners.ForEach(new PauseCall(paused));

    /// <summary>
    /// Gives the first match in depth-first order, or null. Inactive objects and everything beneath
    /// them are skipped.
    /// </summary>
    public SceneObject? Find(string name) => First(false, o => o.Name == name);

    public SceneObject? FindWithTag(string tag) => First(false, o => o.Tag == tag);

    public SceneObject[] FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        Walk(false, o =>
        {
            if (o.Tag == tag)
            {
                found.Add(o);
            }

            return true;
        });
        return [.. found];
    }

    /// <summary>
    /// Results are gathered before returning, so the caller may change the scene while going
    /// through them. A disabled component on an active object is still included.
    /// </summary>
    public IEnumerable<T> FindComponents<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        Walk(includeInactive, o =>
        {
            foreach (var c in o.Components)
            {
                if (c is T t && !c.IsDestroyed)
                {
                    found.Add(t);
                }
            }

            return true;
        });
        return found;
    }

    public IEnumerable<SceneObject> LiveObjects(bool includeInactive)
    {
        var found = new List<SceneObject>();
        Walk(includeInactive, o =>
        {
            found.Add(o);
            return true;
        });
        return found;
    }

    SceneObject? First(bool includeInactive, Func<SceneObject, bool> match)
    {
        SceneObject? found = null;
        Walk(includeInactive, o =>
        {
            found = match(o) ? o : null;
            return found == null;
        });
        return found;
    }

    /// <summary>
    /// Visits the running scene's objects depth first, roots in order, until <paramref name="visit"/>
    /// returns false. Game code finds objects every frame, so the walk copies nothing.
    /// </summary>
    void Walk(bool includeInactive, Func<SceneObject, bool> visit)
    {
        var live = roots[ObjectHome.Live];
        // Indexing with a fresh Count lets a visit change the list without the exception an
        // enumerator would throw.
        for (var i = 0; i < live.Count; i++)
        {
            if (!WalkFrom(live[i], includeInactive, visit))
            {
                return;
            }
        }
    }

    static bool WalkFrom(SceneObject o, bool includeInactive, Func<SceneObject, bool> visit)
    {
        // True means carry on: the subtree is skipped but its siblings are still visited.
        // ActiveSelf is enough because inactive ancestors have already ended the descent.
        if (o.IsDestroyed || (!includeInactive && !o.ActiveSelf))
        {
            return true;
        }

        if (!visit(o))
        {
            return false;
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // A false from any depth is passed straight up, which ends the whole walk.
            if (!WalkFrom(children[i].SceneObject, includeInactive, visit))
            {
                return false;
            }
        }

        return true;
    }
}
