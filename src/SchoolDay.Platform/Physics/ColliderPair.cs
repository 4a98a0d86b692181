namespace SchoolDay.Platform.Physics;

/// <summary>Two touching colliders, the one made first in <see cref="A"/>, so each pair has one key.</summary>
internal readonly record struct ColliderPair
{
    public ColliderPair(Collider one, Collider two) => (A, B) = one.Id < two.Id ? (one, two) : (two, one);

    public Collider A { get; }

    public Collider B { get; }
}
