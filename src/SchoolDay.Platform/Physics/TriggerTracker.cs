using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// Finds what overlaps each trigger after a step and reports enter, stay and exit once per pair to the
/// components of both objects. Polling (rather than contact events) also sees kinematic and sleeping
/// bodies; a pair where one side was hidden, disabled or destroyed simply stops overlapping and exits.
/// </summary>
internal sealed class TriggerTracker(World world, IReadOnlyList<BodyActor> movers)
{
    readonly List<Collider> triggers = [];
    readonly List<IDynamicTreeProxy> candidates = [];
    readonly List<(ColliderPair Pair, TriggerEvent Kind)> events = [];
    readonly List<Component> receivers = [];
    HashSet<ColliderPair> previous = [];
    HashSet<ColliderPair> current = [];

    enum TriggerEvent
    {
        Enter,
        Stay,
        Exit,
    }

    public void Add(Collider trigger) => triggers.Add(trigger);

    public void Remove(Collider trigger) => triggers.Remove(trigger);

    public void Report()
    {
        current.Clear();
        foreach (var trigger in triggers)
        {
            CollectOverlaps(trigger);
        }

        events.Clear();
        foreach (var pair in current)
        {
            events.Add((pair, previous.Contains(pair) ? TriggerEvent.Stay : TriggerEvent.Enter));
        }

        foreach (var pair in previous)
        {
            if (!current.Contains(pair))
            {
                events.Add((pair, TriggerEvent.Exit));
            }
        }

        (previous, current) = (current, previous);
        foreach (var (pair, kind) in events)
        {
            Notify(pair.A, pair.B, kind);
            Notify(pair.B, pair.A, kind);
        }
    }

    void CollectOverlaps(Collider trigger)
    {
        var actor = trigger.Actor!;
        var body = actor.Body;
        foreach (var shape in body.Shapes)
        {
            if (shape is not IColliderShape own || own.Owner != trigger)
            {
                continue;
            }

            if (actor.IsStatic)
            {
                CollectMovers(trigger, shape);
                continue;
            }

            candidates.Clear();
            world.DynamicTree.Query(candidates, shape.WorldBoundingBox);
            foreach (var proxy in candidates)
            {
                if (proxy is RigidBodyShape other && Touches(trigger, shape, other))
                {
                    current.Add(new ColliderPair(trigger, ((IColliderShape)other).Owner));
                }
            }
        }
    }

    /// <summary>
    /// A still trigger can only be met by a body: the few bodies are tested directly instead of asking
    /// the tree, which for a zone the size of a room returns every wall and table in it.
    /// </summary>
    void CollectMovers(Collider trigger, RigidBodyShape shape)
    {
        var box = shape.WorldBoundingBox;
        for (var i = 0; i < movers.Count; i++)
        {
            foreach (var other in movers[i].Body.Shapes)
            {
                if (Meet(box, other.WorldBoundingBox) && Touches(trigger, shape, other))
                {
                    current.Add(new ColliderPair(trigger, ((IColliderShape)other).Owner));
                }
            }
        }
    }

    static bool Meet(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X &&
        a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y &&
        a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    static bool Touches(Collider trigger, RigidBodyShape shape, RigidBodyShape other)
    {
        if (other is not IColliderShape { Owner: var collider } || collider.Actor == trigger.Actor || collider.Actor == null)
        {
            return false;
        }

        if (trigger.Actor!.IsStatic && collider.Actor.IsStatic)
        {
            return false;
        }

        RigidBody a = shape.RigidBody, b = other.RigidBody;
        return NarrowPhase.Overlap(shape, other, a.Orientation, b.Orientation, a.Position, b.Position);
    }

    void Notify(Collider receiver, Collider other, TriggerEvent kind)
    {
        Deliver(receiver.SceneObject, other, kind);
        var bodyObject = receiver.AttachedBody?.SceneObject;
        if (bodyObject != null && bodyObject != receiver.SceneObject)
        {
            Deliver(bodyObject, other, kind);
        }
    }

    /// <summary>A callback may add or remove components, so it walks a copy (kept, as stays arrive every step).</summary>
    void Deliver(SceneObject target, Collider other, TriggerEvent kind)
    {
        receivers.Clear();
        receivers.AddRange(target.Components);
        foreach (var c in receivers)
        {
            if (c.IsActiveAndEnabled)
            {
                Send(c, other, kind);
            }
        }
    }

    static void Send(Component c, Collider other, TriggerEvent kind)
    {
        try
        {
            switch (kind)
            {
                case TriggerEvent.Enter:
                    c.OnTriggerEnter(other);
                    break;
                case TriggerEvent.Stay:
                    c.OnTriggerStay(other);
                    break;
                default:
                    c.OnTriggerExit(other);
                    break;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Dispatch.Failed(c, e);
        }
    }
}
