using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// Builds the rooms of one building, each as a floor and four thin painted walls inside its
/// rectangle, so two rooms back to back each show their own colour; both cut the building's
/// door gaps and windows where those lie on their walls. No ceiling: the camera looks in from above.
/// With <paramref name="curtains"/>, each window has a pair hung inside.
/// </summary>
internal sealed class Building(Transform parent, PlaceBook places, IReadOnlyList<Opening> doors, IReadOnlyList<Opening> windows, Material? curtains = null)
{
    public const float WallHeight = 2.8f;
    public const float DoorHeight = 2.1f;
    public const float Thickness = 0.1f;
    public const float FloorTop = 0.05f;
    const float WindowSill = 0.9f;
    const float WindowHeight = 1.1f;

    /// <summary>A point on the rooms' floors, which stand a little above the grass.</summary>
    public static Vector3 Floor(float x, float z) => new(x, FloorTop, z);

    /// <summary>Builds a room from wall to wall between <paramref name="min"/> and <paramref name="max"/> (x and z), records its area, and returns its group to furnish.</summary>
    public Transform Room(string name, Vector2 min, Vector2 max, Material walls, Material floor)
    {
        var group = Parts.Group(parent, name, Vector3.Zero);
        Parts.Slab(group, "Floor", floor, min, max, FloorTop);
        const float half = Thickness / 2f;
        var lines = new (string Name, bool AlongX, float Line, float Inward, float From, float To)[]
        {
            ("South Wall", true, min.Y, 1f, min.X, max.X),
            ("North Wall", true, max.Y, -1f, min.X, max.X),
            ("West Wall", false, min.X, 1f, min.Y + Thickness, max.Y - Thickness),
            ("East Wall", false, max.X, -1f, min.Y + Thickness, max.Y - Thickness),
        };
        foreach (var (wallName, alongX, line, inward, from, to) in lines)
        {
            var wall = new WallLine(group, walls, alongX, line + (inward * half), from, to);
            wall.Build(wallName, On(doors, alongX, line, from, to));
            foreach (var w in On(windows, alongX, line, from, to))
            {
                wall.Window(w);
                if (curtains != null)
                {
                    wall.Curtains(w, curtains, inward);
                }
            }
        }

        places.Area(new WorldArea(name, min, max, FloorTop));
        return group;
    }

    static List<Opening> On(IReadOnlyList<Opening> openings, bool alongX, float line, float from, float to) =>
        [.. openings.Where(o => o.AlongX == alongX && MathF.Abs(o.Across - line) < 0.05f && o.Along > from && o.Along < to).OrderBy(o => o.Along)];

    /// <summary>One wall run: solid pieces between the door gaps, a lintel over each gap and a trim along the top.</summary>
    sealed class WallLine(Transform group, Material paint, bool alongX, float across, float from, float to)
    {
        public void Build(string name, List<Opening> gaps)
        {
            var cursor = from;
            foreach (var gap in gaps)
            {
                var (a, b) = (gap.Along - (gap.Width / 2f), gap.Along + (gap.Width / 2f));
                Piece(name, cursor, a, 0f, WallHeight);
                Piece($"{name} Lintel", a, b, DoorHeight, WallHeight);
                cursor = b;
            }

            Piece(name, cursor, to, 0f, WallHeight);
            Parts.Shape(group, $"{name} Trim", Mesh.Cube, Palette.Of(Palette.Trim), Centre((from + to) / 2f, WallHeight + 0.02f), Size(to - from + 0.04f, 0.04f, Thickness + 0.04f));
        }

        public void Window(Opening w)
        {
            var y = WindowSill + (WindowHeight / 2f);
            Parts.Shape(group, "Window Frame", Mesh.Cube, Palette.Of(Palette.Trim), Centre(w.Along, y), Size(w.Width + 0.16f, WindowHeight + 0.16f, Thickness + 0.04f));
            Parts.Shape(group, "Window", Mesh.Cube, Palette.Glossy(Palette.Glass), Centre(w.Along, y), Size(w.Width, WindowHeight, Thickness + 0.06f));
        }

        public void Curtains(Opening w, Material fabric, float inward)
        {
            var y = WindowSill + (WindowHeight / 2f) + 0.1f;
            var offWall = Inward(inward) * ((Thickness / 2f) + 0.05f);
            foreach (var side in new[] { -1f, 1f })
            {
                var centre = Centre(w.Along + (side * ((w.Width / 2f) + 0.1f)), y) + offWall;
                Parts.Shape(group, "Curtain", Mesh.RoundedCube, fabric, centre, Size(0.32f, WindowHeight + 0.5f, 0.06f));
            }

            Parts.Shape(group, "Curtain Rail", Mesh.Cube, Palette.Of(Palette.DarkWood), Centre(w.Along, WindowSill + WindowHeight + 0.42f) + offWall, Size(w.Width + 0.8f, 0.04f, 0.04f));
        }

        Vector3 Inward(float sign) => alongX ? new Vector3(0f, 0f, sign) : new Vector3(sign, 0f, 0f);

        void Piece(string name, float a, float b, float bottom, float top)
        {
            if (b - a > 0.01f)
            {
                Parts.Solid(group, name, paint, Centre((a + b) / 2f, (bottom + top) / 2f), Size(b - a, top - bottom, Thickness));
            }
        }

        Vector3 Centre(float along, float y) => alongX ? new Vector3(along, y, across) : new Vector3(across, y, along);

        Vector3 Size(float length, float height, float depth) => alongX ? new Vector3(length, height, depth) : new Vector3(depth, height, length);
    }
}
