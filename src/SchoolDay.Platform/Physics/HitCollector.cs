using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// Keeps the nearest hit of each collider for the casts that list every hit. Cameras cast like this
/// every frame, so one collector per thread is reused with its engine callbacks made once.
/// </summary>
internal sealed class HitCollector
{
    [ThreadStatic]
    static HitCollector? reused;

    readonly Dictionary<Collider, RayHit> hits = [];
    Vector3 origin;
    Vector3 direction;

    HitCollector()
    {
        OnRay = KeepRay;
        OnSweep = KeepSweep;
    }

    /// <summary>Takes every ray hit and turns them all down, so the engine goes on to the next.</summary>
    public DynamicTree.RayCastFilterPost OnRay { get; }

    /// <summary>Takes every sweep hit and turns them all down, so the engine goes on to the next.</summary>
    public DynamicTree.SweepCastFilterPost OnSweep { get; }

    public static HitCollector Start(Vector3 origin, Vector3 direction)
    {
        var c = reused ??= new HitCollector();
        c.hits.Clear();
        c.origin = origin;
        c.direction = direction;
        return c;
    }

    /// <summary>The hits nearest first; equally near ones keep the order they were found in. Ends the cast.</summary>
    public RayHit[] Sorted()
    {
        var sorted = new RayHit[hits.Count];
        var n = 0;
        foreach (var hit in hits.Values)
        {
            var i = n++;
            for (; i > 0 && sorted[i - 1].Distance > hit.Distance; i--)
            {
                sorted[i] = sorted[i - 1];
            }

            sorted[i] = hit;
        }

        // let go of the colliders, which may belong to a scene about to be unloaded
        hits.Clear();
        return sorted;
    }

    bool KeepRay(DynamicTree.RayCastResult r)
    {
        if (r.Normal != JVector.Zero && r.Entity is IColliderShape shape)
        {
            Keep(new RayHit(origin + (direction * r.Lambda), r.Normal.ToN(), r.Lambda, shape.Owner));
        }

        return false;
    }

    bool KeepSweep(DynamicTree.SweepCastResult r)
    {
        if (r.Entity is IColliderShape shape)
        {
            // the hit shape stays put during the sweep, so its start-pose point is the contact
            Keep(new RayHit(r.PointB.ToN(), -r.Normal.ToN(), r.Lambda, shape.Owner));
        }

        return false;
    }

    void Keep(RayHit hit)
    {
        if (!hits.TryGetValue(hit.Collider, out var old) || hit.Distance < old.Distance)
        {
            hits[hit.Collider] = hit;
        }
    }
}
