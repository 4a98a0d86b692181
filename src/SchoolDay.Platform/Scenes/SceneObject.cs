/*
 * Holds one node's name, tag, layer, active flag and component list, while its Transform holds the
 * links to parent and children. Registration, activation, copying and destruction are handed to
 * the runtime's Lifecycle, so a change of state made here has to be reported there. Component
 * lookups scan the node's own list and then recurse through the tree, skipping destroyed
 * components. Transform.SetParent calls back into the detach, attach and ParentChanged methods,
 * which keeps the root list and the child lists in step.
 */
using SchoolDay.Platform.Engine;

namespace SchoolDay.Platform.Scenes;

/// <summary>
/// A node of the scene graph. Objects made while a scene is being built, or inside a template
/// builder, stay dormant (no callbacks) until the scene is switched in or the template copied.
/// </summary>
public sealed class SceneObject
{
    /// <summary>
    /// Order matters: GetComponent returns the first match, and the generic Instantiate finds a
    /// copied component by its index in this list.
    /// </summary>
    readonly List<Component> components = [];
    bool activeSelf = true;
    int layer;

    public SceneObject(string name = "Object", Transform? parent = null)
        : this(Engine.Runtime.Current, name, parent)
    {
    }

    public SceneObject(Runtime runtime, string name, Transform? parent = null)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        // The home is read from the lifecycle at construction, so where an object belongs depends
        // on what is being built at that moment. It is set before Register receives the object.
        Home = runtime.Lifecycle.NewObjectHome;
        runtime.Lifecycle.Register(this);
        if (parent != null)
        {
            // The object counts as a root until this call, which takes it off the root list. Its
            // local pose stays at the defaults, so it sits at the parent's origin.
            Transform.SetParent(parent, keepWorldPose: false);
        }
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "layers are 0 to 31");
    }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Walks up the parents, and a root has nothing above it to switch it off. An object whose own
    /// flag is true under an inactive parent is therefore inactive.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    public bool IsDestroyed { get; internal set; }

    public bool SurvivesSceneLoads { get; private set; }

    /// <summary>False while the object is part of a scene being built or of a template.</summary>
    public bool Live => Home == ObjectHome.Live;

    internal ObjectHome Home { get; set; }

    /// <summary>
    /// Attaches and lists the component as AddComponent does, but without telling the lifecycle.
    /// </summary>
    internal void AddComponentSilently(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    internal int RootIndex => Runtime.Lifecycle.RootIndexOf(this);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        // Only a change in the effective state is reported. Under an inactive parent the flag is
        // stored, but both readings are false and the lifecycle hears nothing.
        if (wasActive != ActiveInHierarchy)
        {
            Runtime.Lifecycle.HierarchyActivationChanged(this);
        }
    }

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void SurviveSceneLoads()
    {
        // Moves the object to the root first, keeping its world pose, so it no longer hangs under
        // a parent that a scene load may destroy.
        Transform.SetParent(null);
        SurvivesSceneLoads = true;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        // The component is attached and listed before the lifecycle hears of it, so code run from
        // ComponentAdded can already find it with GetComponent.
        component.Attach(this);
        components.Add(component);
        Runtime.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponentInternal(Component component) => components.Remove(component);

    /// <summary>
    /// T need only be a class type, so an interface works too. The earliest added match wins, and
    /// null means there is none.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type) => components.Find(c => type.IsInstanceOfType(c) && !c.IsDestroyed);

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return [.. found];
    }

    /// <summary>How many components of the type the active part of this subtree holds, without gathering them.</summary>
    public int CountInChildren<T>() where T : class
    {
        // An inactive object ends the count for its whole subtree, since nothing below it can be
        // active. With two matches here, one on an active child and three on an inactive child,
        // the result is 3.
        if (!ActiveInHierarchy)
        {
            return 0;
        }

        var count = 0;
        foreach (var c in components)
        {
            if (c is T && !c.IsDestroyed)
            {
                count++;
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            count += Transform.GetChild(i).SceneObject.CountInChildren<T>();
        }

        return count;
    }

    void CollectOwn<T>(List<T> found) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                found.Add(t);
            }
        }
    }

    /// <summary>
    /// Searches depth first: this object, then each child's whole subtree in sibling order. A match
    /// deep under the first child thus beats one directly on the second.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        // by index: the children list is read-only typed, and its enumerator would be boxed per level
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>
    /// One list is passed down the recursion, so results come parent first and then child by child,
    /// without an array per level.
    /// </summary>
    void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        CollectOwn(found);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>
    /// Starts at this object itself and climbs to the root, so the nearest match wins. Active flags
    /// are not checked.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every object in this object's subtree, itself first, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        // Iterates over a copy taken when the walk reaches this node, so the caller may move or
        // remove its children during the enumeration.
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var d in child.SceneObject.SelfAndDescendants())
            {
                yield return d;
            }
        }
    }

    /// <summary>
    /// Must run while Transform.Parent still names the old parent, because that decides which list
    /// the object leaves. AttachToParent is its counterpart, called once the new parent is set.
    /// </summary>
    internal void DetachFromParent()
    {
        if (Transform.Parent == null)
        {
            Runtime.Lifecycle.RemoveRoot(this);
        }
        else
        {
            Transform.Parent.RemoveChildInternal(Transform);
        }
    }

    internal void AttachToParent()
    {
        if (Transform.Parent == null)
        {
            Runtime.Lifecycle.AddRoot(this);
        }
        else
        {
            Transform.Parent.AddChildInternal(Transform);
        }
    }

    internal void ParentChanged() => Runtime.Lifecycle.ParentChanged(this);

    internal void SetRootIndex(int index) => Runtime.Lifecycle.SetRootIndex(this, index);

    /// <summary>Destroys the object, its children and components at the end of this frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        // The pattern also fails for null, so destroying nothing, or something already destroyed,
        // does nothing. The other destroy methods keep the same rule.
        if (obj is { IsDestroyed: false })
        {
            obj.Runtime.Lifecycle.DestroyLater(obj);
        }
    }

    public static void Destroy(Component? component)
    {
        if (component is { IsDestroyed: false })
        {
            component.Runtime.Lifecycle.DestroyLater(component);
        }
    }

    public static void DestroyNow(SceneObject? obj)
    {
        if (obj is { IsDestroyed: false })
        {
            obj.Runtime.Lifecycle.DestroyNow(obj);
        }
    }

    public static void DestroyNow(Component? component)
    {
        if (component is { IsDestroyed: false })
        {
            component.Runtime.Lifecycle.DestroyNow(component);
        }
    }

    /// <summary>A copy of <paramref name="template"/> named "X(Clone)" under <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) =>
        template.Runtime.Lifecycle.Copy(template, parent);

    public static T Instantiate<T>(T templateComponent, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(templateComponent.SceneObject, parent);
        // Finds the copy's counterpart by position: the template's component at index 2 maps to
        // index 2 of the copy. This relies on Copy keeping the components in order.
        var index = templateComponent.SceneObject.components.IndexOf(templateComponent);
        return (T)copy.components[index];
    }

    public static SceneObject? Find(string name) => Engine.Runtime.Current.Lifecycle.Find(name);

    public static SceneObject? FindWithTag(string tag) => Engine.Runtime.Current.Lifecycle.FindWithTag(tag);

    public static SceneObject[] FindAllWithTag(string tag) => Engine.Runtime.Current.Lifecycle.FindAllWithTag(tag);

    /// <summary>
    /// Takes the first of the lifecycle's results, or null when there are none.
    /// </summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class =>
        Engine.Runtime.Current.Lifecycle.FindComponents<T>(includeInactive).FirstOrDefault();

    public static T[] FindComponents<T>(bool includeInactive = false) where T : class =>
        [.. Engine.Runtime.Current.Lifecycle.FindComponents<T>(includeInactive)];

    public override string ToString() => Name;
}
