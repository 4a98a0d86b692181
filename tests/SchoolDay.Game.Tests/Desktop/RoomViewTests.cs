using System.Numerics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>
/// Three rooms in a row, the first two joined by a door in their shared wall (x = 5, z 2..3), the
/// last two by one further along (x = 10, z 1..2), and a fourth to the south of the first behind a
/// solid wall; the camera stands in the first, looking east.
/// </summary>
public sealed class RoomViewTests : IDisposable
{
    static readonly (Vector3, Vector3) Door = (new Vector3(5f, 0f, 2f), new Vector3(5f, 2.1f, 3f));
    static readonly (Vector3, Vector3) FarDoor = (new Vector3(10f, 0f, 1f), new Vector3(10f, 2.1f, 2f));
    readonly HeadlessHost host = new();
    readonly List<Light> lamps;

    public RoomViewTests() => lamps = [Room(0f, 0f, Door), Room(5f, 0f, Door, FarDoor), Room(10f, 0f, FarDoor), Room(0f, -5f)];

    public void Dispose() => host.Dispose();

    static Light Room(float x, float z, params (Vector3, Vector3)[] doors)
    {
        var lamp = new SceneObject("Lamp Light").AddComponent<Light>();
        lamp.Range = 6f;
        lamp.Area = (new Vector3(x, -0.5f, z), new Vector3(x + 5f, 2.8f, z + 5f));
        lamp.Openings = [.. doors];
        return lamp;
    }

    [Theory]
    [InlineData(2.5f, 1f, 2.5f, true)] // in the camera's room
    [InlineData(8f, 1f, 2.5f, true)] // in the next room, straight through the door
    [InlineData(8f, 1f, 3.3f, true)] // at the side of what the door shows
    [InlineData(8f, 1f, 0.5f, false)] // in the next room, behind the wall beside the door
    [InlineData(2.5f, 1f, -2.5f, false)] // in the room behind the solid wall
    [InlineData(-20f, 1f, 2.5f, false)] // far outside, behind the west wall
    [InlineData(12f, 1f, 1.3f, true)] // in the room after next, through both doors
    [InlineData(12f, 1f, 2.5f, false)] // in the room after next, behind the wall beside its door
    [InlineData(5.3f, 1f, 0.5f, true)] // just outside, but its sphere reaches into the room
    public void From_inside_a_room_only_what_its_door_shows_is_seen(float x, float y, float z, bool seen)
    {
        var view = new RoomView();

        view.Begin(new Vector3(1f, 1.5f, 2.5f), 0.2f, lamps);

        Assert.True(view.Active);
        Assert.Equal(seen, view.Sees(new Vector3(x, y, z), 0.4f));
    }

    [Fact]
    public void Lamps_and_fills_go_to_the_rooms_the_doors_show_never_to_one_behind_a_solid_wall_in_the_picture()
    {
        // looking south-east, the room behind the solid wall lies in the picture
        var eye = new Vector3(1f, 1.5f, 2.5f);
        var view = new RoomView();
        view.Begin(eye, 0.2f, lamps);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = eye;
        camera.Transform.LookAt(new Vector3(8f, 0f, -1f));
        var (chosen, fills) = (new List<Light>(), new List<Light>());

        LampChoice.Pick(lamps, new FrameView(camera, 1280, 720), new Vector3(8f, 0f, -1f), chosen, fills, view);

        Assert.Equal([lamps[0], lamps[1]], chosen);
        Assert.Equal([lamps[2]], fills);
    }

    [Theory]
    [InlineData(1f, 1.5f, 2.5f, "outside")] // outside every room the view is open
    [InlineData(-3f, 1.5f, 2.5f, "outside")]
    [InlineData(4.9f, 1.5f, 2.5f, "near a wall")] // the near plane could cut the wall open
    [InlineData(1f, 2.7f, 2.5f, "near the ceiling")]
    [InlineData(1f, 1.5f, 2.5f, "cut away")] // a wall of the room is cut away for the camera
    public void An_eye_not_closed_in_a_room_sees_everything(float x, float y, float z, string why)
    {
        var view = new RoomView();
        var behindWall = new Vector3(2.5f, 1f, -2.5f);
        if (why == "outside" && x > 0f)
        {
            lamps.ForEach(l => l.Area = null);
        }

        view.Begin(new Vector3(x, y, z), 0.2f, lamps);
        if (why == "cut away")
        {
            view.Cut(new Vector3(2.5f, 1.4f, 0.05f));
        }

        Assert.False(view.Active);
        Assert.True(view.Sees(behindWall, 0.4f));
    }

    [Fact]
    public void A_cut_away_piece_far_from_the_camera_s_room_leaves_the_cull_on()
    {
        var view = new RoomView();
        view.Begin(new Vector3(1f, 1.5f, 2.5f), 0.2f, lamps);

        view.Cut(new Vector3(30f, 1.4f, 0f));

        Assert.True(view.Active);
        Assert.False(view.Sees(new Vector3(2.5f, 1f, -2.5f), 0.4f));
    }
}
