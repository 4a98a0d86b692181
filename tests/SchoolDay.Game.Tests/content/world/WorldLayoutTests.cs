/*
 * Checks the layout of the built school world: places stand on clear floor in their areas, doors
 * and routes are passable, and walls, seats, lamps and painted sheets sit where play and camera
 * need them. The constructor builds the world into a headless host, and the tests then question it
 * through its named places and openings, physics queries and renderers. Blocked decides whether
 * the girl fits at a spot, and WalkingDistance runs a grid search on top of it. xUnit makes a new
 * instance for each case, so no case sees another's changes.
 */
using System.Numerics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Content.World;

public sealed class WorldLayoutTests : IDisposable
{
    /// <summary>
    /// Used both as the margin a place needs inside its area and as the size of the spheres that
    /// test for obstacles.
    /// </summary>
    const float GirlRadius = 0.28f;
    readonly HeadlessHost host = new();
    readonly WorldPlaces world;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// world is built.
    /// </summary>
    public WorldLayoutTests() => world = SchoolWorld.Build(new SceneObject("Scenery").Transform);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("PlayerStart", "Bedroom")]
    [InlineData("Wardrobe", "Bedroom")]
    [InlineData("BathroomSink", "Bathroom")]
    [InlineData("KitchenCounter", "Kitchen")]
    [InlineData("DiningChair 1", "Kitchen")]
    [InlineData("DiningChair 4", "Kitchen")]
    [InlineData("FrontDoor", "Front Yard")]
    [InlineData("BicycleSpot", "Front Yard")]
    [InlineData("Road", "Street")]
    [InlineData("BusStop", "Street")]
    [InlineData("SchoolGate", "School Ground")]
    [InlineData("SchoolBikeRack", "School Ground")]
    [InlineData("ReceptionDesk", "Reception")]
    [InlineData("Receptionist", "Reception")]
    [InlineData("ClassroomDesk 1", "Classroom")]
    [InlineData("ClassroomDesk 6", "Classroom")]
    [InlineData("Blackboard", "Classroom")]
    [InlineData("LabSeat 1", "Computer Lab")]
    [InlineData("LabSeat 6", "Computer Lab")]
    [InlineData("CafeCounter", "Cafe")]
    [InlineData("CafeCook", "Cafe")]
    [InlineData("CafeSeat 1", "Cafe")]
    [InlineData("CafeSeat 6", "Cafe")]
    [InlineData("DustSpot 1", "School Ground")]
    [InlineData("DustSpot 6", "School Ground")]
    [InlineData("HidingSpot 1", "School Ground")]
    [InlineData("HidingSpot 6", "Sports Field")]
    [InlineData("HidingSpot 7", "School Ground")]
    [InlineData("HidingSpot 8", "School Ground")]
    [InlineData("HuntFinish", "School Ground")]
    [InlineData("TagArea", "Sports Field")]
    [InlineData("MallCounter", "Mall")]
    [InlineData("Cashier", "Mall")]
    [InlineData("MallShelf 1", "Mall")]
    [InlineData("MallShelf 3", "Mall")]
    public void A_place_stands_on_the_floor_of_its_area_with_room_for_the_girl(string place, string area)
    {
        var at = world.All[place].Position;
        var room = world.Area(area);

        Assert.True(room.Contains(at, GirlRadius), $"{place} at {at} is not inside {area}");
        // The ray starts 1.5 m above the spot and reaches 1.5 m below it, so a floor slightly too
        // high or too low is still hit and then measured.
        Assert.True(PhysicsQuery.Raycast(at + new Vector3(0f, 1.5f, 0f), -Vector3.UnitY, out var hit, 3f, WorldLayers.EnvironmentMask, includeTriggers: false));
        // Landing on a collider of another layer, such as a piece of furniture over the spot,
        // fails here.
        Assert.Equal(WorldLayers.Ground, hit.Collider.Layer);
        // The place may differ from the floor under it by at most 5 mm.
        Assert.Equal(at.Y, hit.Point.Y, 0.005f);
        Assert.False(Blocked(at), $"{place} is inside furniture or a wall");
    }

    [Fact]
    public void Every_numbered_group_of_places_is_complete_and_each_place_is_found_by_its_name()
    {
        Assert.Equal(4, world.DiningChairs.Length);
        Assert.Equal(6, world.ClassroomDesks.Length);
        Assert.Equal(6, world.LabSeats.Length);
        Assert.Equal(6, world.LabScreens.Length);
        Assert.Equal(6, world.DustSpots.Length);
        Assert.Equal(6, world.CafeSeats.Length);
        Assert.Equal(8, world.HidingSpots.Length);
        Assert.All(world.DustSpots, s => Assert.NotNull(s.Find("Dust")));
        Assert.True(world.Area("Bedroom").Contains(world.Bed.Position));
        // Find goes by name alone, so a place whose name leads to some other object fails the Same
        // check.
        Assert.All(world.All, p => Assert.Same(p.Value.SceneObject, SceneObject.Find(p.Key)));
    }

    /// <summary>The chair poses fit one seat height; a sitter's spot is on the floor below a seat of that height.</summary>
    [Theory]
    [InlineData("DiningChair 1")]
    [InlineData("DiningChair 4")]
    [InlineData("ClassroomDesk 1")]
    [InlineData("LabSeat 3")]
    [InlineData("CafeSeat 1")]
    [InlineData("CafeSeat 6")]
    [InlineData("Receptionist")]
    public void A_seat_spot_lies_under_a_seat_of_the_height_the_sitting_poses_fit(string spot)
    {
        var at = world.All[spot].Position;
        var seat = world.Root.SceneObject.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.Name is "Seat" or "Stool Seat")
            .MinBy(r => Across(r.Transform.Position, at))!;
        // The search above returns the nearest seat however far away it is, so this limit proves
        // that the seat belongs to the spot.
        Assert.InRange(Across(seat.Transform.Position, at), 0f, 0.1f);
        // The height runs from the spot on the floor to the top of the seat and may be off by 15
        // mm either way.
        Assert.InRange(RendererBounds.Vertical(seat).Max - at.Y, Seating.SeatHeight - 0.015f, Seating.SeatHeight + 0.015f);
    }

    /// <summary>
    /// Distance in the ground plane, leaving height out, since a seat lies above the spot it
    /// belongs to.
    /// </summary>
    static float Across(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Theory]
    [InlineData("PlayerStart", "FrontDoor", 20f)]
    [InlineData("FrontDoor", "SchoolGate", 84f)]
    [InlineData("SchoolGate", "ReceptionDesk", 30f)]
    [InlineData("ReceptionDesk", "LabSeat 1", 30f)]
    [InlineData("ReceptionDesk", "CafeCounter", 30f)]
    [InlineData("SchoolGate", "TagArea", 50f)]
    [InlineData("SchoolGate", "MallCounter", 84f)]
    [InlineData("BathroomSink", "DiningChair 1", 30f)]
    public void The_girl_can_walk_from_one_place_to_another_within_the_distance(string from, string to, float metres)
    {
        var walked = WalkingDistance(world.All[from].Position, world.All[to].Position);

        // MaxValue exceeds any limit, so a blocked way fails here too, and the message tells it
        // from one that is too long.
        Assert.True(walked < metres, $"{from} to {to}: {(walked == float.MaxValue ? "no way through" : $"{walked:0.0} m")}");
    }

    [Fact]
    public void The_ride_to_school_runs_clear_from_the_bicycle_spot_to_the_bike_rack()
    {
        var route = world.RideRoute;

        // The route must start exactly at the bicycle, but may end up to 1.5 m from the rack.
        Assert.Equal(world.BicycleSpot.Position, route[0].Position);
        Assert.True(Vector3.Distance(world.SchoolBikeRack.Position, route[^1].Position) < 1.5f);
        for (var i = 1; i < route.Length; i++)
        {
            // Raised by 0.8 m, the sphere of radius 0.4 sweeps from 0.4 to 1.2 m above the route
            // and so passes over the ground and low edges.
            var from = route[i - 1].Position + new Vector3(0f, 0.8f, 0f);
            var leg = route[i].Position + new Vector3(0f, 0.8f, 0f) - from;
            var hits = PhysicsQuery.SphereCastAll(from, 0.4f, Vector3.Normalize(leg), leg.Length(), WorldLayers.WorldMask, includeTriggers: false);
            // A collider called Blocker says nothing about what was hit, so its parent's name is
            // shown instead.
            Assert.True(hits.Length == 0, $"leg {i} runs into {string.Join(", ", hits.Select(h => h.Collider.Name == "Blocker" ? h.Collider.Transform.Parent!.SceneObject.Name : h.Collider.Name))}");
        }
    }

    [Fact]
    public void Walls_stand_where_no_door_is()
    {
        // Bedroom to bathroom through their wall away from their door; bathroom to kitchen, which share a wall and no door.
        var door = world.Openings["Bathroom Door"];
        // Up crossed with forward gives the direction along the wall: a door facing +z gives +x.
        var alongWall = Vector3.Cross(Vector3.UnitY, door.Forward);
        Assert.False(Blocked(door.Position));
        // The gap must be open and the wall solid 2.8 m to the side, which also shows that Blocked
        // can return both answers.
        Assert.True(Blocked(door.Position + (2.8f * alongWall)));
        var bathroom = world.Area("Bathroom");
        // Areas are flat, so their Y is the world's z; the point is the middle of the bathroom's
        // far z side, at floor height.
        var shared = new Vector3(bathroom.Centre.X, bathroom.FloorTop, bathroom.Max.Y);
        Assert.True(Blocked(shared));
        var bathroomToKitchen = WalkingDistance(shared - Vector3.UnitZ, shared + Vector3.UnitZ);
        // The two points are 2 m apart in a straight line, so a walk of more than 8 m means going
        // round through other rooms. No way at all would pass as well.
        Assert.True(bathroomToKitchen > 8f, $"the bathroom opens straight into the kitchen ({bathroomToKitchen:0.0} m)");
    }

    /// <summary>A room is built from its own corner: its group stands there and what it holds lies within it in the room's own coordinates, so the room moves as one.</summary>
    [Fact]
    public void Each_room_stands_at_its_corner_with_its_places_inside_it()
    {
        // Rooms are recognised by having both a floor and a north wall.
        var rooms = world.Root.SceneObject.SelfAndDescendants().Where(o => o.Transform.Find("Floor") != null && o.Transform.Find("North Wall") != null).ToList();
        // The order is compared too, so adding, renaming or moving a room in the tree means
        // changing this list.
        Assert.Equal(["Bedroom", "Bathroom", "Living Room", "Kitchen", "Computer Lab", "Classroom", "Reception", "Cafe", "Mall"], rooms.Select(r => r.Name));
        foreach (var room in rooms)
        {
            var area = world.Area(room.Name);
            // The area's Min.Y is compared with the room's z, because areas are measured in the
            // ground plane.
            Assert.Equal(new Vector2(area.Min.X, area.Min.Y), new Vector2(room.Transform.Position.X, room.Transform.Position.Z));
            var size = area.Max - area.Min;
            foreach (var place in world.All.Values.Where(p => p.IsChildOf(room.Transform)))
            {
                // In room coordinates the corner is zero, so an inside place lies strictly between
                // zero and the room's size on both axes.
                var local = room.Transform.InverseTransformPoint(place.Position);
                Assert.True(local.X > 0f && local.X < size.X && local.Z > 0f && local.Z < size.Y, $"{place.SceneObject.Name} lies outside {room.Name} at {local}");
            }
        }
    }

    /// <summary>Each named door stands in a gap with floor on both sides, and the rooms a door joins are the areas a few steps either side of it.</summary>
    [Theory]
    [InlineData("Bedroom Door", "Bedroom", "Living Room")]
    [InlineData("Bathroom Door", "Bedroom", "Bathroom")]
    [InlineData("Kitchen Door", "Living Room", "Kitchen")]
    [InlineData("House Door", "Living Room", "Front Yard")]
    [InlineData("Lab Door", "School Ground", "Computer Lab")]
    [InlineData("Classroom Door", "School Ground", "Classroom")]
    [InlineData("Reception Door", "School Ground", "Reception")]
    [InlineData("Cafe Door", "School Ground", "Cafe")]
    [InlineData("Lab-Classroom Door", "Computer Lab", "Classroom")]
    [InlineData("Classroom-Reception Door", "Classroom", "Reception")]
    [InlineData("Reception-Cafe Door", "Reception", "Cafe")]
    [InlineData("Mall Door", "Mall", "Street")]
    public void Every_named_door_is_an_open_gap_between_its_two_rooms(string name, string behind, string ahead)
    {
        var door = world.Openings[name];
        // Forward points from the second named area towards the third, so 2.5 m back must be in
        // one and 2.5 m on in the other.
        var steps = 2.5f * door.Forward;

        Assert.False(Blocked(door.Position), $"{name} is walled up at {door.Position}");
        Assert.True(world.Area(behind).Contains(door.Position - steps), $"{behind} is not behind {name}");
        Assert.True(world.Area(ahead).Contains(door.Position + steps), $"{ahead} is not ahead of {name}");

        // and each room it joins lists it among the gaps the eye can see out through
        foreach (var side in new[] { door.Position - steps, door.Position + steps })
        {
            // The pattern does not match a light without an area, so such lights are skipped. A
            // side that lies in no light's area has nothing to check.
            foreach (var lamp in SceneObject.FindComponents<Light>().Where(l => l.Area is var (lo, hi) && Vector3.Clamp(side, lo, hi) == side))
            {
                // The door's position must lie in one of the lamp's opening boxes or within 0.1 m
                // of it.
                Assert.Contains(lamp.Openings, o => Vector3.Distance(Vector3.Clamp(door.Position, o.Min, o.Max), door.Position) < 0.1f);
            }
        }
    }

    /// <summary>
    /// Where a close shot frames a face (hers at the basin or her desk, the receptionist's or the cook's
    /// across the counter), the room's lamp must hang on the side that face looks to: from behind, it
    /// lights only the back of the head and leaves the face in the room's flat fill.
    /// </summary>
    [Theory]
    [InlineData("BathroomSink")]
    [InlineData("DiningChair 1")]
    [InlineData("ClassroomDesk 1")]
    [InlineData("LabSeat 1")]
    [InlineData("MallCounter")]
    [InlineData("Receptionist")]
    [InlineData("CafeCook")]
    public void A_face_framed_close_faces_its_rooms_lamp(string place)
    {
        var spot = world.All[place];
        var face = spot.Position + new Vector3(0f, 1.25f, 0f);
        // Single throws unless exactly one lit area holds the face, so a room with no lamp, or two
        // overlapping areas, fails here.
        var lamp = SceneObject.FindComponents<Light>().Single(l => l.Area is var (lo, hi) && Vector3.Clamp(face, lo, hi) == face);
        var towards = Vector3.Dot(Vector3.Normalize(lamp.Transform.Position - face), spot.Forward);

        // The value is the cosine of the angle between where the face looks and the lamp; above
        // 0.2 means within about 78 degrees of straight ahead.
        Assert.True(towards > 0.2f, $"{place}: the lamp is {towards:F2} ahead of her face");
    }

    [Fact]
    public void Every_shut_door_fills_its_gap_from_jamb_to_jamb()
    {
        // Without any openings the loop would check nothing and the test would pass.
        Assert.NotEmpty(world.Openings);
        foreach (var (name, opening) in world.Openings)
        {
            // The leaf's mesh hangs under a hinge inside an object named after the door; changing
            // those names breaks this lookup.
            var leaf = opening.Find(name + " Leaf")!.Find("Hinge")!.Find("Leaf")!.SceneObject.GetComponent<MeshRenderer>()!;
            // Half sizes of the leaf along the world axes, with rotation and scale applied.
            var half = Vector3.Abs(Vector3.TransformNormal(leaf.Mesh.Extents, leaf.Transform.LocalToWorld));
            var across = Vector3.Cross(Vector3.UnitY, opening.Forward);
            // Projecting on the door's sideways axis gives width and offset for doors facing
            // either way: half sizes of 0.5, 1 and 0.03 with the axis along x give 2 * 0.5 = 1 m.
            var (width, off) = (2f * Vector3.Dot(half, Vector3.Abs(across)), Vector3.Dot(leaf.Transform.Position - opening.Position, across));

            // a crack beside the leaf shows the room beyond as a dotted line down its edge
            Assert.True(MathF.Abs(width - 1f) < 0.01f && MathF.Abs(off) < 0.01f, $"{name}'s leaf is {width:F3} m wide, {off:F3} m off the middle of its 1 m gap");
        }
    }

    [Fact]
    public void The_hopscotch_is_painted_on_the_yard_facing_up()
    {
        var squares = SceneObject.FindComponents<MeshRenderer>().Where(r => r.Name == "Hopscotch").ToList();
        Assert.Equal(5, squares.Count);
        // The first square's shape gives the normal used for all five, so the squares have to
        // share one shape.
        var front = PrimitiveGeometry.Build(squares[0].Mesh.Shape).Normals[0];
        Assert.All(squares, r =>
        {
            // a sheet turned any other way is culled from the camera above, or stands up like a sign
            var up = Vector3.Normalize(Vector3.TransformNormal(front, r.Transform.LocalToWorld));
            // The limit of 0.999 allows a tilt of about 2.5 degrees.
            Assert.True(up.Y > 0.999f, $"a square faces {up}");
            // The paint must lie above the yard's surface to be seen, but no more than 10 mm, so
            // it still looks flat.
            Assert.InRange(r.Transform.Position.Y - SchoolGrounds.YardTop, 0.001f, 0.01f);
        });
    }

    [Fact]
    public void The_world_stays_within_its_budget_of_shapes_and_shares_its_materials()
    {
        var renderers = world.Root.SceneObject.GetComponentsInChildren<MeshRenderer>();
        var moving = renderers.Where(r => !r.Static).ToArray();

        // The lower bound catches a world that came out mostly empty, which would otherwise meet
        // the budget easily.
        Assert.InRange(renderers.Length, 300, SchoolWorld.PrimitiveBudget);
        // dust is swept away; ceilings are cut away while the camera is above them; doors swing, the globe turns, the sign's bulbs change colour
        Assert.All(moving, r => Assert.True(
            r.Transform.Parent!.SceneObject.Name == "Dust"
                || r.GetComponentInParent<Ceiling>() != null
                || r.GetComponentInParent<Platform.Animation.Animator>() != null
                || r.GetComponentInParent<Game.Props.RotateObject>() != null
                || r.GetComponentInParent<Game.Props.Trail>() != null,
            r.SceneObject.Name));
        // a sprite's colour is its own, so each bulb of the sign's lights keeps a material of its own
        Assert.InRange(renderers.Where(r => r.GetComponent<SpriteRenderer>() == null).Select(r => r.Material).Distinct().Count(), 1, 60);
    }

    /// <summary>
    /// Two spheres stand in for the body, at 0.22 to 0.78 m and 1.02 to 1.58 m above the foot. The
    /// lower one starts clear of the floor, so the ground itself and low sills do not count as
    /// obstacles.
    /// </summary>
    static bool Blocked(Vector3 foot) =>
        PhysicsQuery.CheckSphere(foot + new Vector3(0f, 0.5f, 0f), GirlRadius, WorldLayers.WorldMask, includeTriggers: false)
        || PhysicsQuery.CheckSphere(foot + new Vector3(0f, 1.3f, 0f), GirlRadius, WorldLayers.WorldMask, includeTriggers: false);

    /// <summary>The shortest way on a 0.25 m grid through cells where the girl fits, in metres; MaxValue when there is none.</summary>
    static float WalkingDistance(Vector3 from, Vector3 to)
    {
        const float cell = 0.25f;
        // The corner that cell (0, 0) stands for; x = -70 falls in cell (-70 + 72) / 0.25 = 8.
        // Cells outside it simply get negative numbers.
        var min = new Vector2(-72f, -47f);
        (int X, int Z) Cell(Vector3 p) => ((int)MathF.Round((p.X - min.X) / cell), (int)MathF.Round((p.Z - min.Y) / cell));
        // Remembers the answer for each cell, since a cell is reached from several neighbours and
        // each test costs physics queries.
        var free = new Dictionary<(int, int), bool>();
        bool Free((int X, int Z) c)
        {
            if (!free.TryGetValue(c, out var f))
            {
                // Cells are tested with the foot at 0.05 m, whatever the heights of the two end
                // points.
                free[c] = f = !Blocked(new Vector3(min.X + (c.X * cell), 0.05f, min.Y + (c.Z * cell)));
            }

            return f;
        }

        var goal = Cell(to);
        // Costs are counted in cells, not metres. The start cell is entered without a test, so a
        // start close to furniture still works.
        var best = new Dictionary<(int, int), float> { [Cell(from)] = 0f };
        var open = new PriorityQueue<(int X, int Z), float>();
        open.Enqueue(Cell(from), 0f);
        // The queue hands out the cheapest cell first, so the cost is final when the goal comes
        // out, and the search can stop there.
        while (open.TryDequeue(out var c, out var d))
        {
            if (c == goal)
            {
                return d * cell;
            }

            // A cell is queued again when a cheaper way is found, and its older entry stays in the
            // queue; this drops that entry when it turns up.
            if (d > best[c])
            {
                continue;
            }

            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1) })
            {
                var n = (c.X + dx, c.Z + dz);
                // A diagonal step costs the square root of 2, so one across a 0.25 m cell adds
                // about 0.35 m.
                var nd = d + (dx != 0 && dz != 0 ? 1.4142f : 1f);
                // The goal is exempt from the test, since its cell may round into something solid.
                // The 200 m limit ends the search when there is no way through, because the grid
                // has no edges.
                if ((!best.TryGetValue(n, out var old) || nd < old) && (n == goal || Free(n)) && nd * cell < 200f)
                {
                    best[n] = nd;
                    open.Enqueue(n, nd);
                }
            }
        }

        return float.MaxValue;
    }
}
