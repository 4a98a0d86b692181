namespace SchoolDay.Game.Content.World;

/// <summary>
/// A door gap or a window in a wall line: its centre on the floor plan, whether the wall runs
/// along x (else along z), and its width. Rooms on both sides of a wall cut the same opening. A door
/// with a name is marked in the world, so walks through it can find it.
/// </summary>
internal sealed record Opening(float X, float Z, bool AlongX, float Width = 1f, string? Name = null)
{
    public float Along => AlongX ? X : Z;

    public float Across => AlongX ? Z : X;
}
