namespace SchoolDay.Platform.Engine;

/// <summary>
/// A toolkit that takes part in the frame (physics, animation, UI events, audio). One instance per
/// runtime, made on first use by <see cref="Runtime.GetSystem{T}"/>; phases run in the order the
/// systems were added.
/// </summary>
public abstract class RuntimeSystem
{
    public Runtime Runtime { get; internal set; } = null!;

    /// <summary>Before anything else in the frame: read input, deliver pointer events.</summary>
    protected internal virtual void BeforeFrame() { }

    /// <summary>After the components' physics-step callbacks: simulate, then report contacts.</summary>
    protected internal virtual void PhysicsStep(float deltaTime) { }

    /// <summary>After the every-frame callbacks and the timed sequences: animate.</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>After the after-frame callbacks: settle what the renderer will read.</summary>
    protected internal virtual void AfterLateUpdate() { }

    /// <summary>When a new scene has just been switched in.</summary>
    protected internal virtual void SceneLoaded() { }
}
