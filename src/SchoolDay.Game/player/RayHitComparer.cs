using SchoolDay.Platform.Physics;

namespace SchoolDay.Game.Players;

/// <summary>Orders probe hits nearest first.</summary>
public sealed class RayHitComparer : IComparer<RayHit>
{
    public int Compare(RayHit x, RayHit y) => x.Distance.CompareTo(y.Distance);
}
