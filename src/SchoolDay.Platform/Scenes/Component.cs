using System.Collections;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Platform.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls, in this order over a component's life:
/// <see cref="OnCreate"/> once, the first time its object is active in the hierarchy;
/// <see cref="OnEnabled"/> each time it becomes enabled and active; <see cref="OnStart"/> once, before
/// its first <see cref="OnUpdate"/>; then every frame <see cref="OnFixedUpdate"/> (zero or more physics
/// steps), <see cref="OnUpdate"/>, its timed sequences and delayed calls, <see cref="OnLateUpdate"/>;
/// <see cref="OnDisabled"/> when disabled or hidden; <see cref="OnDestroyed"/> last. Hiding or
/// disabling stops the timed sequences it owns.
/// <para>
/// A scene's components are created in build order, each followed by its enabled call only if its
/// object is still active then. Changes made inside a callback act at once: a component hidden or
/// disabled mid-frame gets no further calls that frame; one shown, enabled or added mid-frame gets its
/// creation (the first time) and enabled calls at once, and, if it has never started, no frame call
/// before its first-frame call at the start of the next frame.
/// <see cref="SceneObject.Destroy(SceneObject?)"/> waits for the end of the frame, so the object's
/// components still get that frame's calls; <see cref="SceneObject.DestroyNow(SceneObject?)"/> does not.
/// </para>
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public Runtime Runtime => SceneObject.Runtime;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool Created { get; set; }

    internal bool EnabledCalled { get; set; }

    internal bool Started
    {
        get => (Listed & ComponentList.StartedMark) != 0;
        set => Listed = value ? Listed | ComponentList.StartedMark : Listed & ~ComponentList.StartedMark;
    }

    internal ComponentPhases Phases { get; set; }

    /// <summary>The per-frame lists this component is in, and whether its first-frame call has run.</summary>
    internal ComponentPhases Listed { get; set; }

    internal ComponentPhases Present { get; set; }

    internal void Attach(SceneObject owner) => SceneObject = owner;

    /// <summary>A copy that shares every field; the cloner then points its references into the copy.</summary>
    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.Created = copy.EnabledCalled = copy.IsDestroyed = false;
        copy.Listed = copy.Present = 0;
        return copy;
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Starts a timed sequence owned by this component; it runs to its first wait at once.</summary>
    public Sequence StartSequence(IEnumerator routine) => Runtime.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => Runtime.Sequences.Stop(sequence);

    public void StopAllSequences() => Runtime.Sequences.StopAll(this);

    /// <summary>Calls this component's own operation <paramref name="operation"/> after <paramref name="delay"/> s of scaled time.</summary>
    public void ScheduleCall(string operation, float delay, float repeatEvery = 0f) =>
        Runtime.DelayedCalls.Schedule(this, operation, delay, repeatEvery);

    /// <summary>Cancels pending calls of <paramref name="operation"/>, or all of this component's when null.</summary>
    public void CancelCall(string? operation = null) => Runtime.DelayedCalls.Cancel(this, operation);

    public bool IsCallPending(string? operation = null) => Runtime.DelayedCalls.IsPending(this, operation);

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Receives the animator's root motion when overridden; otherwise it is applied directly.</summary>
    protected internal virtual void OnAnimatorMove() { }

    public override string ToString() => $"{GetType().Name} on '{SceneObject?.Name}'";
}
