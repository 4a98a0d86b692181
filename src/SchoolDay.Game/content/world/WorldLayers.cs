namespace SchoolDay.Game.Content.World;

/// <summary>
/// The layer numbers of the activity scene, and the masks casts use with them. Everything the
/// world builds that stands in the way is <see cref="World"/>; everything one walks on is
/// <see cref="Ground"/>, so a ground probe can ignore walls and a camera probe can ignore floors.
/// </summary>
public static class WorldLayers
{
    public const int Default = 0;

    /// <summary>Walls, furniture, fences, trees: static and solid.</summary>
    public const int World = 8;

    /// <summary>Floors, paths, the road and the grass.</summary>
    public const int Ground = 9;

    public const int Player = 10;

    /// <summary>Other people: teachers, classmates, the chaser.</summary>
    public const int Characters = 11;

    public const int Vehicles = 12;

    /// <summary>Trigger volumes of the activities; nothing casts against them.</summary>
    public const int Triggers = 13;

    /// <summary>The tap volumes of the bedroom's wardrobes, which only a tap's ray looks for.</summary>
    public const int Wardrobes = 14;

    public const int WorldMask = 1 << World;

    public const int GroundMask = 1 << Ground;

    /// <summary>What a walking body collides with and a camera keeps in front of.</summary>
    public const int EnvironmentMask = WorldMask | GroundMask;
}
