using SchoolDay.Platform.Physics;

namespace SchoolDay.Game.Player;

/// <summary>Orders probe hits nearest first.</summary>
public sealed class RayHitComparer : IComparer<RayHit>
{
    public int Compare(RayHit x, RayHit y) => x.Distance.CompareTo(y.Distance);
}
