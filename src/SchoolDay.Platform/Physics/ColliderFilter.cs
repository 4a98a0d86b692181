using Jitter2.Collision;

namespace SchoolDay.Platform.Physics;

/// <summary>
/// Which colliders a query counts, with the engine's proxy filters made once. Feet, cameras and
/// ground checks probe every frame, so a query must not build fresh delegates each time.
/// </summary>
internal sealed class ColliderFilter(Func<Collider, bool> accepts)
{
    [ThreadStatic]
    static Dictionary<(int Mask, bool Triggers), ColliderFilter>? byMask;

    DynamicTree.RayCastFilterPre? ray;
    DynamicTree.SweepCastFilterPre? sweep;

    public Func<Collider, bool> Accepts { get; } = accepts;

    public DynamicTree.RayCastFilterPre Ray => ray ??= AcceptsProxy;

    public DynamicTree.SweepCastFilterPre Sweep => sweep ??= AcceptsProxy;

    /// <summary>The filter of a layer mask, with or without triggers, kept for the next query that asks for it.</summary>
    public static ColliderFilter Of(int layerMask, bool includeTriggers)
    {
        var made = byMask ??= [];
        if (!made.TryGetValue((layerMask, includeTriggers), out var filter))
        {
            filter = ForLayers(layerMask, includeTriggers);
            made[(layerMask, includeTriggers)] = filter;
        }

        return filter;
    }

    /// <summary>Kept out of <see cref="Of"/>: a lambda there would have it allocate its captured values on every call, cached or not.</summary>
    static ColliderFilter ForLayers(int layerMask, bool includeTriggers) =>
        new(c => (includeTriggers || !c.IsTrigger) && Layers.Contains(layerMask, c.Layer));

    bool AcceptsProxy(IDynamicTreeProxy proxy) => proxy is IColliderShape { Owner: var c } && Accepts(c);
}
