using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using SchoolDay.Platform.Geometry;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// Ray casts, sphere casts and sphere overlaps against the running scene's colliders. Every query takes
/// a layer mask (bit n = layer n) and whether trigger colliders count. A ray that starts inside a
/// collider does not hit that collider.
/// </summary>
public static class PhysicsQuery
{
    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool includeTriggers = true) =>
        Raycast(origin, direction, out hit, maxDistance, c => (includeTriggers || !c.IsTrigger) && Layers.Contains(layerMask, c.Layer));

    internal static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, Func<Collider, bool> accept)
    {
        hit = default;
        if (!Prepare(ref direction, out var world))
        {
            return false;
        }

        var found = world.Engine.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), Limit(maxDistance),
            p => p is IColliderShape { Owner: var c } && accept(c), r => r.Normal != JVector.Zero,
            out var proxy, out var normal, out var lambda);
        if (!found || proxy is not IColliderShape shape)
        {
            return false;
        }

        hit = new RayHit(origin + (direction * lambda), normal.ToN(), lambda, shape.Owner);
        return true;
    }

    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool includeTriggers = true) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Every collider along the ray, each once at its nearest hit, nearest first.</summary>
    public static RayHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool includeTriggers = true)
    {
        if (!Prepare(ref direction, out var world))
        {
            return [];
        }

        var hits = new Dictionary<Collider, RayHit>();
        world.Engine.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), Limit(maxDistance),
            p => Accepts(p, layerMask, includeTriggers),
            r =>
            {
                if (r.Normal != JVector.Zero && r.Entity is IColliderShape shape)
                {
                    Keep(hits, new RayHit(origin + (direction * r.Lambda), r.Normal.ToN(), r.Lambda, shape.Owner));
                }

                return false;
            },
            out _, out _, out _);
        return Sorted(hits);
    }

    public static RayHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool includeTriggers = true) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, includeTriggers);

    /// <summary>
    /// Every collider a sphere meets when moved along the ray, nearest first. Colliders it overlaps at
    /// the start report distance 0. The normal points from the collider towards the sphere.
    /// </summary>
    public static RayHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool includeTriggers = true)
    {
        if (!Prepare(ref direction, out var world))
        {
            return [];
        }

        var hits = new Dictionary<Collider, RayHit>();
        var o = origin.ToJ();
        var d = direction.ToJ();
        world.Engine.DynamicTree.SweepCastSphere(radius, o, d, Limit(maxDistance),
            p => Accepts(p, layerMask, includeTriggers),
            r =>
            {
                if (r.Entity is IColliderShape shape)
                {
                    // the contact on the hit shape, where the sphere first touches it
                    Keep(hits, new RayHit(r.PointB.ToN(), -r.Normal.ToN(), r.Lambda, shape.Owner));
                }

                return false;
            },
            out _, out _, out _, out _, out _);
        return Sorted(hits);
    }

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.Everything, bool includeTriggers = true)
    {
        var all = SphereCastAll(origin, radius, direction, maxDistance, layerMask, includeTriggers);
        hit = all.Length > 0 ? all[0] : default;
        return all.Length > 0;
    }

    /// <summary>Every collider that overlaps the sphere, in no particular order.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.Everything, bool includeTriggers = true)
    {
        var world = PhysicsWorld.Current;
        world.SyncAll();
        var c = center.ToJ();
        var candidates = new List<IDynamicTreeProxy>();
        world.Engine.DynamicTree.Query(candidates, new JBoundingBox(c - new JVector(radius), c + new JVector(radius)));
        var sphere = SupportPrimitives.CreateSphere(radius);
        var found = new HashSet<Collider>();
        foreach (var proxy in candidates)
        {
            if (proxy is RigidBodyShape shape and IColliderShape { Owner: var owner } && Accepts(proxy, layerMask, includeTriggers)
                && !found.Contains(owner)
                && NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, shape.RigidBody.Orientation, c, shape.RigidBody.Position))
            {
                found.Add(owner);
            }
        }

        return [.. found];
    }

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.Everything, bool includeTriggers = true) =>
        OverlapSphere(center, radius, layerMask, includeTriggers).Length > 0;

    static bool Prepare(ref Vector3 direction, out PhysicsWorld world)
    {
        world = PhysicsWorld.Current;
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        direction = Vector3.Normalize(direction);
        world.SyncAll();
        return true;
    }

    static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? Math.Max(maxDistance, 0f) : 1e6f;

    internal static bool Accepts(IDynamicTreeProxy proxy, int layerMask, bool includeTriggers) =>
        proxy is IColliderShape { Owner: var c } && (includeTriggers || !c.IsTrigger) && Layers.Contains(layerMask, c.Layer);

    static void Keep(Dictionary<Collider, RayHit> hits, RayHit hit)
    {
        if (!hits.TryGetValue(hit.Collider, out var old) || hit.Distance < old.Distance)
        {
            hits[hit.Collider] = hit;
        }
    }

    static RayHit[] Sorted(Dictionary<Collider, RayHit> hits) => [.. hits.Values.OrderBy(h => h.Distance)];
}
