using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// Builds the rooms of one building inside its group, which stands at the building's corner: each room
/// is a floor and four thin painted walls inside its rectangle, so two rooms back to back each show
/// their own colour; both cut the building's door gaps and windows where those lie on their walls.
/// Openings are given in the building's coordinates, and each named door is marked on the floor in
/// the middle of its gap, facing across the wall. A room's group stands at its own corner, so what
/// furnishes it is placed from that corner. Each room has a ceiling, cut away while the camera is
/// above it, and a lamp in its middle whose light stays inside the room. With
/// <paramref name="curtains"/>, each window has a pair hung inside.
/// </summary>
internal sealed class Building
{
    public const float WallHeight = 2.8f;
    public const float DoorHeight = 2.1f;
    public const float Thickness = 0.1f;
    public const float FloorTop = 0.05f;
    const float WindowSill = 0.9f;
    const float WindowHeight = 1.1f;

    readonly Transform group;
    readonly PlaceBook places;
    readonly IReadOnlyList<Opening> doors;
    readonly IReadOnlyList<Opening> windows;
    readonly Material? curtains;

    public Building(Transform group, PlaceBook places, IReadOnlyList<Opening> doors, IReadOnlyList<Opening> windows, Material? curtains = null)
    {
        (this.group, this.places, this.doors, this.windows, this.curtains) = (group, places, doors, windows, curtains);
        foreach (var door in doors.Where(d => d.Name != null))
        {
            places.Opening(group, door.Name!, new Vector3(door.X, FloorTop, door.Z), door.AlongX ? 0f : 90f);
        }
    }

    /// <summary>A point on the rooms' floors, which stand a little above the grass.</summary>
    public static Vector3 Floor(float x, float z) => new(x, FloorTop, z);

    /// <summary>
    /// Builds a room from wall to wall, from <paramref name="corner"/> (in the building's coordinates)
    /// over <paramref name="size"/> (x and z), records its area, and returns its group, which stands at
    /// that corner, to furnish. The lamp hangs in the middle unless <paramref name="lampSpot"/> (from the
    /// room's corner) puts it over the place where she stands facing a wall, so her face takes its light.
    /// </summary>
    public Transform Room(string name, Vector2 corner, Vector2 size, Material walls, Material floor, Vector2? lampSpot = null)
    {
        var room = Parts.Group(group, name, new Vector3(corner.X, 0f, corner.Y));
        Parts.Slab(room, "Floor", floor, Vector2.Zero, size, FloorTop);
        var (roomDoors, roomWindows) = (Local(doors, corner), Local(windows, corner));
        const float half = Thickness / 2f;
        var lines = new (string Name, bool AlongX, float Line, float Inward, float From, float To)[]
        {
            ("South Wall", true, 0f, 1f, 0f, size.X),
            ("North Wall", true, size.Y, -1f, 0f, size.X),
            ("West Wall", false, 0f, 1f, Thickness, size.Y - Thickness),
            ("East Wall", false, size.X, -1f, Thickness, size.Y - Thickness),
        };
        var openings = new List<(Vector3 Min, Vector3 Max)>();
        foreach (var (wallName, alongX, line, inward, from, to) in lines)
        {
            var wall = new WallLine(room, walls, alongX, line + (inward * half), inward, from, to);
            var gaps = On(roomDoors, alongX, line, from, to);
            wall.Build(wallName, gaps);
            openings.AddRange(gaps.Select(d => Hole(room, d, FloorTop, DoorHeight)));
            foreach (var w in On(roomWindows, alongX, line, from, to))
            {
                // the pane stands in a solid wall: no way through for the eye
                wall.Window(w, inward);
                if (curtains != null)
                {
                    wall.Curtains(w, curtains, inward);
                }
            }
        }

        CeilingAndLamp(room, size, lampSpot ?? (size / 2f)).Openings = openings;
        places.Area(WorldArea.Over(name, room, Vector2.Zero, size, FloorTop) with { Indoors = true });
        return room;
    }

    /// <summary>Warm lamplight, bright enough to light a room by night on its own.</summary>
    static readonly Color LampLight = Color.FromHex("#FFD9A0");

    /// <summary>
    /// The ceiling slab over the walls' tops with a glowing lamp under it at <paramref name="spot"/>; the lamp
    /// lights the room's box from the floor to the ceiling (the walls' tops, above it, stay lit like the outside).
    /// </summary>
    static Light CeilingAndLamp(Transform room, Vector2 size, Vector2 spot)
    {
        var ceiling = Parts.Shape(room, "Ceiling", Mesh.Cube, Palette.Of(Palette.Ceiling), new Vector3(size.X / 2f, WallHeight + 0.05f, size.Y / 2f), new Vector3(size.X, 0.1f, size.Y));
        ceiling.GetComponent<MeshRenderer>()!.Static = false;
        ceiling.AddComponent<Ceiling>().Underside = room.TransformPoint(new Vector3(0f, WallHeight, 0f)).Y;
        var lamp = Parts.Shape(ceiling.Transform, "Lamp", Mesh.Sphere, Palette.Glowing(Palette.LampShade, 1f), new Vector3((spot.X / size.X) - 0.5f, -1.6f, (spot.Y / size.Y) - 0.5f), new Vector3(0.5f / size.X, 1.2f, 0.5f / size.Y));
        var shade = lamp.GetComponent<MeshRenderer>()!;
        (shade.Static, shade.CastShadows) = (false, false);
        var light = new SceneObject("Lamp Light", room) { Layer = WorldLayers.World }.AddComponent<Light>();
        light.Transform.LocalPosition = new Vector3(spot.X, WallHeight - 0.35f, spot.Y);
        (light.Color, light.Intensity, light.CastShadows) = (LampLight, 1f, false);
        light.Range = MathF.Max(size.X, size.Y) + 1f;
        var a = room.TransformPoint(new Vector3(0f, FloorTop - 0.5f, 0f));
        var b = room.TransformPoint(new Vector3(size.X, WallHeight + 0.005f, size.Y));
        light.Area = (Vector3.Min(a, b), Vector3.Max(a, b));
        return light;
    }

    /// <summary>A door gap (in the room's coordinates) from <paramref name="bottom"/> to <paramref name="top"/>, as a flat box in the world on the room's boundary.</summary>
    static (Vector3 Min, Vector3 Max) Hole(Transform room, Opening o, float bottom, float top)
    {
        var (a, b) = (o.Along - (o.Width / 2f), o.Along + (o.Width / 2f));
        var low = room.TransformPoint(o.AlongX ? new Vector3(a, bottom, o.Across) : new Vector3(o.Across, bottom, a));
        var high = room.TransformPoint(o.AlongX ? new Vector3(b, top, o.Across) : new Vector3(o.Across, top, b));
        return (Vector3.Min(low, high), Vector3.Max(low, high));
    }

    static List<Opening> Local(IReadOnlyList<Opening> openings, Vector2 corner) => [.. openings.Select(o => o with { X = o.X - corner.X, Z = o.Z - corner.Y })];

    static List<Opening> On(IReadOnlyList<Opening> openings, bool alongX, float line, float from, float to) =>
        [.. openings.Where(o => o.AlongX == alongX && MathF.Abs(o.Across - line) < 0.05f && o.Along > from && o.Along < to).OrderBy(o => o.Along)];

    /// <summary>One wall run: solid pieces between the door gaps, a lintel over each gap and a trim along the top.</summary>
    sealed class WallLine(Transform room, Material paint, bool alongX, float across, float inward, float from, float to)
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
            // the top of the wall in its own colour, lit like the outside, for the view from above
            // (its lip stands out over the outer face only: one under the ceiling would share the
            // ceiling's underside and flicker against it as a dotted line along the wall)
            var top = Parts.Shape(room, $"{name} Top", Mesh.Cube, paint, Centre((from + to) / 2f, WallHeight + 0.02f) - (Inward(inward) * 0.01f), Size(to - from + 0.04f, 0.04f, Thickness + 0.02f));
            top.GetComponent<MeshRenderer>()!.ReceiveShadows = false;
        }

        /// <summary>A framed pane whose two faces are their own pieces: the room sees the sky through it, the street sees the room.</summary>
        public void Window(Opening w, float inward)
        {
            var y = WindowSill + (WindowHeight / 2f);
            foreach (var (name, side, glass) in new[] { ("Window", inward, WindowGlass.Inside), ("Window Outside", -inward, WindowGlass.Outside) })
            {
                // frame and glass are flat sheets laid on the wall's face: any step proud of it shows
                // thin top faces that take the lamp from another angle than the face below them, and
                // these break into dashes along the frame, finer than a pixel
                Sheet($"{name} Frame", Palette.Of(Palette.Trim), side, w.Along, y, w.Width + 0.16f, WindowHeight + 0.16f, 0.003f);

                // the sun comes in through the glass
                Sheet(name, glass, side, w.Along, y, w.Width, WindowHeight, 0.006f);
            }
        }

        /// <summary>A sheet facing out of the wall on <paramref name="side"/>, <paramref name="proud"/> of its face: enough to keep clear of it in the depth test.</summary>
        void Sheet(string name, Material material, float side, float along, float y, float width, float height, float proud)
        {
            // the quad faces -Z until it is turned
            var yaw = alongX ? (side > 0f ? 180f : 0f) : -90f * side;
            var centre = Centre(along, y) + (Inward(side) * ((Thickness / 2f) + proud));
            var sheet = Parts.Shape(room, name, Mesh.Quad, material, centre, new Vector3(width, height, 1f), new Vector3(0f, yaw, 0f));
            sheet.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        public void Curtains(Opening w, Material fabric, float inward)
        {
            var y = WindowSill + (WindowHeight / 2f) + 0.1f;
            var offWall = Inward(inward) * ((Thickness / 2f) + 0.05f);
            foreach (var side in new[] { -1f, 1f })
            {
                var centre = Centre(w.Along + (side * ((w.Width / 2f) + 0.1f)), y) + offWall;
                Parts.Shape(room, "Curtain", Mesh.RoundedCube, fabric, centre, Size(0.32f, WindowHeight + 0.5f, 0.06f));
            }

            Parts.Shape(room, "Curtain Rail", Mesh.Cube, Palette.Of(Palette.DarkWood), Centre(w.Along, WindowSill + WindowHeight + 0.42f) + offWall, Size(w.Width + 0.8f, 0.04f, 0.04f));
        }

        Vector3 Inward(float sign) => alongX ? new Vector3(0f, 0f, sign) : new Vector3(sign, 0f, 0f);

        void Piece(string name, float a, float b, float bottom, float top)
        {
            if (b - a > 0.01f)
            {
                Parts.Solid(room, name, paint, Centre((a + b) / 2f, (bottom + top) / 2f), Size(b - a, top - bottom, Thickness));
            }
        }

        Vector3 Centre(float along, float y) => alongX ? new Vector3(along, y, across) : new Vector3(across, y, along);

        Vector3 Size(float length, float height, float depth) => alongX ? new Vector3(length, height, depth) : new Vector3(depth, height, length);
    }
}
