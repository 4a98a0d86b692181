using Jitter2.Collision;

namespace SchoolDay.Platform.Physics;

/// <summary>Triggers never push: pairs with a trigger shape are left to the trigger tracker.</summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => !IsTrigger(proxyA) && !IsTrigger(proxyB);

    static bool IsTrigger(IDynamicTreeProxy proxy) => proxy is IColliderShape { Owner.IsTrigger: true };
}
