/*
 * Keeps the engine's rigid bodies in line with the scene's bodies and colliders. Enabling a
 * component registers it here under a BodyActor: one per PhysicsBody, shared by its colliders, or
 * one for a single collider that has no body. Actors get a callback that puts them in a queue, and
 * SyncAll drains that queue before each step, before queries and before static bounds are
 * measured. PhysicsStep then applies forces and wheels, steps the engine and copies poses back.
 * Once a world is disposed, registration, syncing and stepping return without doing anything.
 */
using System.Numerics;
using Jitter2;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// The simulation of the running scene. Each physics step: colliders and bodies are brought up to date
/// with their transforms, forces and wheels act, the world steps, transforms take the new poses, and
/// trigger contacts are reported.
/// </summary>
public sealed class PhysicsWorld : RuntimeSystem
{
    static readonly List<PhysicsWorld> Made = [];
    static readonly Comparison<BodyActor> EarlierFirst = static (a, b) => a.Order.CompareTo(b.Order);
    /// <summary>
    /// Holds static and body actors alike; movers is the subset made by AddBody.
    /// </summary>
    readonly List<BodyActor> actors = [];
    /// <summary>
    /// Actors waiting for SyncAll, appended through queueMoved.
    /// </summary>
    readonly List<BodyActor> moved = [];
    readonly Action<BodyActor> queueMoved;
    /// <summary>
    /// Number given to the next actor, so sorting by Order follows creation.
    /// </summary>
    long made;
    readonly Dictionary<PhysicsBody, BodyActor> bodies = [];
    /// <summary>
    /// The trigger tracker is handed this same list, so change it in place and never swap it for a
    /// new one.
    /// </summary>
    readonly List<BodyActor> movers = [];
    readonly List<WheelCollider> wheels = [];
    readonly Dictionary<PhysicsBody, int> wheelCounts = [];
    /// <summary>
    /// Held as one delegate so that passing it to each wheel allocates nothing per step.
    /// </summary>
    readonly Func<PhysicsBody, int> wheelsOf;
    readonly TriggerTracker triggers;

    bool disposed;

    /// <summary>
    /// A static constructor runs once per process, so the reset handler is registered once however
    /// many worlds are made.
    /// </summary>
    static PhysicsWorld() => ProcessState.OnReset(DisposeRetired);

    public PhysicsWorld()
    {
        Engine = new World { BroadPhaseFilter = new TriggerPairFilter() };
        Engine.Gravity = new Jitter2.LinearMath.JVector(0, -9.81f, 0);
        lock (Made)
        {
            Made.Add(this);
        }

        triggers = new TriggerTracker(Engine, movers);
        queueMoved = moved.Add;
        wheelsOf = WheelsOf;
    }

    public static PhysicsWorld Current => Runtime.Current.GetSystem<PhysicsWorld>();

    /// <summary>The fixed step length in seconds; drag is expressed per second against it.</summary>
    public static float StepLength => Runtime.HasCurrent ? Runtime.Current.Clock.FixedDeltaTime : 0.02f;

    public Vector3 Gravity
    {
        get => Engine.Gravity.ToN();
        set => Engine.Gravity = value.ToJ();
    }

    internal World Engine { get; }

    internal bool IsDisposed => disposed;

    internal void AddBody(PhysicsBody body)
    {
        if (disposed || bodies.ContainsKey(body))
        {
            return;
        }

        var actor = new BodyActor(Engine, body.Transform, body, made++, queueMoved);
        body.Actor = actor;
        // Must be set before the loop below, because AddCollider finds the owner by looking in
        // bodies.
        bodies[body] = actor;
        actors.Add(actor);
        movers.Add(actor);

        foreach (var c in body.SceneObject.GetComponentsInChildren<Collider>())
        {
            // Takes over colliders that were enabled before this body and so hang on a static
            // actor or on a body higher up. Those whose nearest body is a deeper one stay where
            // they are, and those without an actor attach when they are enabled.
            if (c.Actor != null && c.GetComponentInParent<PhysicsBody>() == body)
            {
                RemoveCollider(c);
                AddCollider(c);
            }
        }
    }

    internal void RemoveBody(PhysicsBody body)
    {
        // The body leaves the dictionary first, so the AddCollider calls below can't choose it as
        // owner again.
        if (disposed || !bodies.Remove(body, out var actor))
        {
            return;
        }

        body.Actor = null;
        actors.Remove(actor);
        movers.Remove(actor);
        actor.Remove();
        foreach (var c in actor.Colliders.ToArray())
        {
            // AddCollider ignores a collider that still has an actor, so this is cleared before it
            // is added again, now as static geometry.
            c.Actor = null;
            triggers.Remove(c);
            if (c.IsActiveAndEnabled)
            {
                AddCollider(c);
            }
        }
    }

    internal void AddCollider(Collider collider)
    {
        if (disposed || collider.Actor != null)
        {
            return;
        }

        var owner = OwnerOf(collider);
        BodyActor actor;
        if (owner != null)
        {
            actor = bodies[owner];
        }
        else
        {
            actor = new BodyActor(Engine, collider.Transform, null, made++, queueMoved);
            actors.Add(actor);
        }

        actor.Colliders.Add(collider);
        actor.MarkDirty();
        collider.Actor = actor;
        if (collider.IsTrigger)
        {
            triggers.Add(collider);
        }
    }

    internal void RemoveCollider(Collider collider)
    {
        var actor = collider.Actor;
        if (disposed || actor == null)
        {
            return;
        }

        collider.Actor = null;
        triggers.Remove(collider);
        actor.Colliders.Remove(collider);
        // A static actor was made for this one collider and goes with it; a body's actor stays,
        // even with no colliders left, and is only marked dirty.
        if (actor.IsStatic)
        {
            actors.Remove(actor);
            actor.Remove();
        }
        else
        {
            actor.MarkDirty();
        }
    }

    internal void TriggerChanged(Collider collider)
    {
        if (disposed)
        {
            return;
        }

        // Removing first keeps a collider from being registered twice when IsTrigger is set to
        // true again.
        triggers.Remove(collider);
        if (collider.IsTrigger && collider.Actor != null)
        {
            triggers.Add(collider);
        }
    }

    /// <summary>The box round every solid static collider, for baking walkable ground; false when there are none.</summary>
    internal bool StaticBounds(out Vector3 min, out Vector3 max)
    {
        SyncAll();
        // Starts inside out, so the first box replaces both corners; if no shape is met, min.X
        // stays above max.X and the result is false.
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        foreach (var actor in actors)
        {
            if (!actor.IsStatic || actor.Colliders.All(c => c.IsTrigger))
            {
                continue;
            }

            foreach (var shape in actor.Body.Shapes)
            {
                var box = shape.WorldBoundingBox;
                min = Vector3.Min(min, box.Min.ToN());
                max = Vector3.Max(max, box.Max.ToN());
            }
        }

        return min.X <= max.X;
    }

    internal void AddWheel(WheelCollider wheel) => wheels.Add(wheel);

    internal void RemoveWheel(WheelCollider wheel) => wheels.Remove(wheel);

    /// <summary>
    /// Gives null when the nearest body is not registered here, so the collider starts as static
    /// until AddBody claims it.
    /// </summary>
    PhysicsBody? OwnerOf(Collider collider)
    {
        var body = collider.GetComponentInParent<PhysicsBody>();
        return body != null && bodies.ContainsKey(body) ? body : null;
    }

    /// <summary>Makes the engine see every change made since the last step; queries call it too, so only what moved is visited.</summary>
    internal void SyncAll()
    {
        if (disposed || moved.Count == 0)
        {
            return;
        }

        if (moved.Count > 1)
        {
            // Syncs in creation order, whatever order the changes came in.
            moved.Sort(EarlierFirst);
        }

        // Only the entries present now are handled and removed; an actor queued during a Sync
        // lands behind them and waits for the next call.
        var count = moved.Count;
        for (var i = 0; i < count; i++)
        {
            // An actor can be removed from the world while still waiting in the queue.
            if (!moved[i].IsRemoved)
            {
                moved[i].Sync();
            }
        }

        moved.RemoveRange(0, count);
    }

    protected internal override void PhysicsStep(float deltaTime)
    {
        if (disposed)
        {
            return;
        }

        SyncAll();
        ApplyPendingForces(deltaTime);
        foreach (var actor in movers)
        {
            actor.PushOutIfPlaced();
        }

        foreach (var wheel in wheels)
        {
            wheel.Drive(deltaTime, wheelsOf);
        }

        // Counts last for one step, so wheels added or removed since are seen in the next.
        wheelCounts.Clear();

        Engine.Step(deltaTime, multiThread: false);
        foreach (var actor in actors)
        {
            actor.PullPose();
            actor.EndMove();
        }

        triggers.Report();
    }

    /// <summary>The wheels in the active part of the body's tree, counted on the step's first ask.</summary>
    int WheelsOf(PhysicsBody body)
    {
        if (!wheelCounts.TryGetValue(body, out var count))
        {
            count = body.SceneObject.CountInChildren<WheelCollider>();
            wheelCounts[body] = count;
        }

        return count;
    }

    void ApplyPendingForces(float step)
    {
        foreach (var (body, actor) in bodies)
        {
            // Taking the target also clears it, so a move request lasts one step.
            actor.StartMove(body.TakeMoveTarget(), step);
            if (body.PendingForce != Vector3.Zero)
            {
                // Adds force × time / mass: 10 N on 2 kg over 0.02 s gives 0.1 m/s. Mass is kept
                // at 0.0001 or more, so the division can't be by zero.
                actor.SetVelocity(actor.Velocity + (body.PendingForce * (step / body.Mass)));
                body.PendingForce = Vector3.Zero;
            }

            if (body.PendingTorque != Vector3.Zero)
            {
                actor.ApplyAngularImpulse(body.PendingTorque * step);
                body.PendingTorque = Vector3.Zero;
            }
        }
    }

    /// <summary>
    /// Frees the engine memory of every world made so far (a fresh start between tests). A world's
    /// objects may still be disabled or destroyed afterwards; it then ignores them.
    /// </summary>
    static void DisposeRetired()
    {
        lock (Made)
        {
            foreach (var w in Made)
            {
                // Set before the engine is freed, as scene objects may still call in and the
                // methods here check this flag first.
                w.disposed = true;
                w.Engine.Dispose();
            }

            Made.Clear();
        }
    }
}
