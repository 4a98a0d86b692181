using System.Numerics;
using SchoolDay.Platform.Scenes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using SchoolDay.Platform.Geometry;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// Ray casts, sphere casts and overlaps against the running scene's colliders. Every query takes a layer
/// mask (bit n = layer n) and whether trigger colliders count, and first brings the world up to date
/// with transforms moved since the last step. A ray that starts inside a collider does not hit it.
/// </summary>
public static class PhysicsQuery
{
    [ThreadStatic]
    static List<IDynamicTreeProxy>? candidates;

    [ThreadStatic]
    static List<Collider>? overlapping;

    static List<IDynamicTreeProxy> Candidates => candidates ??= [];

    static List<Collider> Overlapping => overlapping ??= [];

    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool includeTriggers = true) =>
        Synced().Raycast(origin, direction, out hit, maxDistance, ColliderFilter.Of(layerMask, includeTriggers));

    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool includeTriggers = true) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Every collider along the ray, each once at its nearest hit, nearest first.</summary>
    public static RayHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool includeTriggers = true) =>
        Synced().RaycastAll(origin, direction, maxDistance, ColliderFilter.Of(layerMask, includeTriggers));

    public static RayHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool includeTriggers = true) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, includeTriggers);

    /// <summary>
    /// Every collider a sphere meets when moved along the ray, nearest first, with the point where it
    /// first touches. Colliders it overlaps at the start report distance 0. The normal points from the
    /// collider towards the sphere.
    /// </summary>
    public static RayHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool includeTriggers = true) =>
        Synced().SphereCastAll(origin, radius, direction, maxDistance, ColliderFilter.Of(layerMask, includeTriggers));

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool includeTriggers = true)
    {
        var all = SphereCastAll(origin, radius, direction, maxDistance, layerMask, includeTriggers);
        hit = all.Length > 0 ? all[0] : default;
        return all.Length > 0;
    }

    /// <summary>Every collider that overlaps the sphere, in no particular order.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.Everything, bool includeTriggers = true) =>
        Synced().Overlap(center, center, radius, ColliderFilter.Of(layerMask, includeTriggers));

    /// <summary>Every collider that overlaps the capsule round the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Collider[] OverlapCapsule(Vector3 a, Vector3 b, float radius, int layerMask = Layers.Everything, bool includeTriggers = true) =>
        Synced().Overlap(a, b, radius, ColliderFilter.Of(layerMask, includeTriggers));

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.Everything, bool includeTriggers = true) =>
        OverlapSphere(center, radius, layerMask, includeTriggers).Length > 0;

    static PhysicsWorld Synced()
    {
        var world = PhysicsWorld.Current;
        world.SyncAll();
        return world;
    }

    internal static bool Raycast(this PhysicsWorld world, Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, ColliderFilter filter)
    {
        hit = default;
        if (world.IsDisposed || !Normalised(ref direction))
        {
            return false;
        }

        var found = world.Engine.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), Limit(maxDistance),
            filter.Ray, r => r.Normal != JVector.Zero,
            out var proxy, out var normal, out var lambda);
        if (!found || proxy is not IColliderShape shape)
        {
            return false;
        }

        hit = new RayHit(origin + (direction * lambda), normal.ToN(), lambda, shape.Owner);
        return true;
    }

    internal static RayHit[] RaycastAll(this PhysicsWorld world, Vector3 origin, Vector3 direction, float maxDistance, ColliderFilter filter)
    {
        if (world.IsDisposed || !Normalised(ref direction))
        {
            return [];
        }

        var hits = HitCollector.Start(origin, direction);
        world.Engine.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), Limit(maxDistance), filter.Ray, hits.OnRay, out _, out _, out _);
        return hits.Sorted();
    }

    internal static RayHit[] SphereCastAll(this PhysicsWorld world, Vector3 origin, float radius, Vector3 direction, float maxDistance,
        ColliderFilter filter)
    {
        if (world.IsDisposed || !Normalised(ref direction))
        {
            return [];
        }

        var hits = HitCollector.Start(origin, direction);
        world.Engine.DynamicTree.SweepCastSphere(radius, origin.ToJ(), direction.ToJ(), Limit(maxDistance), filter.Sweep, hits.OnSweep,
            out _, out _, out _, out _, out _);
        return hits.Sorted();
    }

    /// <summary>Colliders overlapping the capsule round a..b (a sphere when a = b).</summary>
    internal static Collider[] Overlap(this PhysicsWorld world, Vector3 a, Vector3 b, float radius, ColliderFilter filter)
    {
        if (world.IsDisposed)
        {
            return [];
        }

        var lo = Vector3.Min(a, b) - new Vector3(radius);
        var hi = Vector3.Max(a, b) + new Vector3(radius);
        var candidates = Candidates;
        candidates.Clear();
        world.Engine.DynamicTree.Query(candidates, new JBoundingBox(lo.ToJ(), hi.ToJ()));
        if (candidates.Count == 0)
        {
            return [];
        }

        var center = ((a + b) * 0.5f).ToJ();
        var axis = b - a;
        var halfLength = axis.Length() * 0.5f;
        var turn = halfLength < 1e-5f ? JQuaternion.Identity : LookRotation.FromTo(Vector3.UnitY, axis / (2 * halfLength)).ToJ();
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var found = Overlapping;
        found.Clear();
        foreach (var proxy in candidates)
        {
            if (proxy is RigidBodyShape shape and IColliderShape { Owner: var owner } && filter.Accepts(owner) && !found.Contains(owner)
                && NarrowPhase.Overlap(capsule, shape, turn, shape.RigidBody.Orientation, center, shape.RigidBody.Position))
            {
                found.Add(owner);
            }
        }

        Collider[] result = [.. found];
        found.Clear(); // let go of colliders that may belong to a scene about to be unloaded
        return result;
    }

    static bool Normalised(ref Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        direction = Vector3.Normalize(direction);
        return true;
    }

    static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? Math.Max(maxDistance, 0f) : 1e6f;
}
