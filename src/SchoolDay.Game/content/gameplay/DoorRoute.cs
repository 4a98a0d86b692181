using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// The way from room to room by the world's doors, so the guide over her head leads her out through a
/// door rather than at the wall between her and a goal in the next room. Rooms are joined by the doors
/// in their walls; the yards and the street, open to each other, count as one place outside.
/// </summary>
public sealed class DoorRoute
{
    /// <summary>How far past a door's middle the guide leads, so she is through it before the next leg shows.</summary>
    public const float Beyond = 0.8f;

    /// <summary>Standing in a door's gap, within this of its middle, she is on the side of the wall she stands on.</summary>
    const float InTheGap = 0.6f;

    const int Outside = -1;

    readonly List<WorldArea> rooms;
    readonly List<Door> doors = [];

    // the rooms and doors never move, so each pair's first door is searched for once: the guide asks every frame
    readonly Dictionary<(int, int), Door?> firstDoors = [];

    public DoorRoute(IEnumerable<WorldArea> areas, IEnumerable<Transform> openings)
    {
        rooms = [.. areas.Where(a => a.Indoors)];
        foreach (var opening in openings)
        {
            var across = Flat(opening.Forward);
            var (front, back) = (RoomAt(opening.Position + (across * 0.3f)), RoomAt(opening.Position - (across * 0.3f)));
            if (front != back)
            {
                doors.Add(new Door(opening.Position, across, front, back));
            }
        }
    }

    /// <summary>Where to head from <paramref name="from"/> for <paramref name="goal"/>: just past the first door on the way, or the goal itself when nothing but open floor lies between their rooms.</summary>
    public Vector3 Towards(Vector3 from, Vector3 goal)
    {
        var start = Where(from);
        var end = Where(goal);
        if (start == end || FirstDoorOf(start, end) is not { } door)
        {
            return goal;
        }

        var outward = door.Front == start ? -door.Across : door.Across;
        return door.Middle + (outward * Beyond);
    }

    /// <summary>The room a point stands in, or outside; in a door's gap, the room on her side of its wall.</summary>
    int Where(Vector3 point)
    {
        var room = RoomAt(point);
        if (room != Outside)
        {
            return room;
        }

        foreach (var door in doors)
        {
            var off = Flat(point - door.Middle);
            if (off.Length() < InTheGap)
            {
                return Vector3.Dot(off, door.Across) >= 0f ? door.Front : door.Back;
            }
        }

        return Outside;
    }

    int RoomAt(Vector3 point)
    {
        for (var i = 0; i < rooms.Count; i++)
        {
            if (rooms[i].Contains(point))
            {
                return i;
            }
        }

        return Outside;
    }

    Door? FirstDoorOf(int start, int end)
    {
        if (!firstDoors.TryGetValue((start, end), out var door))
        {
            firstDoors[(start, end)] = door = FirstDoor(start, end);
        }

        return door;
    }

    /// <summary>The first door of the fewest from one room to the other, breadth first; null when no doors join them.</summary>
    Door? FirstDoor(int start, int end)
    {
        var firstDoor = new Dictionary<int, Door?> { [start] = null };
        var queue = new Queue<int>([start]);
        while (queue.TryDequeue(out var here))
        {
            foreach (var door in doors)
            {
                var there = door.Front == here ? door.Back : door.Back == here ? door.Front : (int?)null;
                if (there is { } next && firstDoor.TryAdd(next, firstDoor[here] ?? door))
                {
                    if (next == end)
                    {
                        return firstDoor[next];
                    }

                    queue.Enqueue(next);
                }
            }
        }

        return null;
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>A door's middle on the floor, the way across its wall, and the room (or outside) on either side of it.</summary>
    sealed record Door(Vector3 Middle, Vector3 Across, int Front, int Back);
}
