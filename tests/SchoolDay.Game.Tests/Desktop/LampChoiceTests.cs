using System.Numerics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class LampChoiceTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static Light Lamp(string name, float x, float z)
    {
        var lamp = new SceneObject(name).AddComponent<Light>();
        lamp.Transform.Position = new Vector3(x + 2.5f, 2.4f, z + 2.5f);
        lamp.Range = 6f;
        lamp.Area = (new Vector3(x, 0f, z), new Vector3(x + 5f, 2.8f, z + 5f));
        return lamp;
    }

    [Fact]
    public void The_room_the_camera_looks_into_comes_first_then_its_neighbours_and_no_room_out_of_view()
    {
        // a row of rooms along x; the camera looks down into the third from above its south side
        var rooms = Enumerable.Range(0, 5).Select(i => Lamp($"Room {i}", i * 5f, 0f)).ToList();
        var behind = Lamp("Behind", 10f, -40f);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(12.5f, 8f, -4f);
        camera.Transform.LookAt(new Vector3(12.5f, 0f, 2.5f));
        var view = new FrameView(camera, 1280, 720);
        var chosen = new List<Light>();

        LampChoice.Pick([behind, .. rooms], view, new Vector3(12.5f, 0f, 2.5f), chosen, []);

        Assert.Equal(LampChoice.Max, chosen.Count);
        Assert.Same(rooms[2], chosen[0]);
        Assert.DoesNotContain(behind, chosen);
        Assert.All(chosen.Skip(1), l => Assert.Contains(l, new[] { rooms[1], rooms[3] }));
    }

    [Fact]
    public void The_room_the_camera_stands_in_keeps_its_lamp_when_the_view_falls_into_the_next_rooms()
    {
        // low in the first room, looking along the row: the floor it looks at is two rooms away
        var rooms = Enumerable.Range(0, 4).Select(i => Lamp($"Room {i}", i * 5f, 0f)).ToList();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1f, 1.6f, 2.5f);
        camera.Transform.LookAt(new Vector3(12.5f, 0f, 2.5f));
        var chosen = new List<Light>();

        LampChoice.Pick(rooms, new FrameView(camera, 1280, 720), new Vector3(12.5f, 0f, 2.5f), chosen, []);

        Assert.Same(rooms[0], chosen[0]);
        Assert.Equal(LampChoice.Max, chosen.Count);
    }

    [Fact]
    public void From_a_doorway_the_room_she_stands_in_is_lit_before_the_one_behind_its_wall_that_the_ground_point_lies_in()
    {
        // her room lies east of the camera's, a third north of hers; looking down past her, the
        // ground the camera looks at lies behind her room's north wall
        var (camerasRoom, hers, behind) = (Lamp("Bedroom", 0f, 0f), Lamp("Bathroom", 5f, 0f), Lamp("Kitchen", 5f, 5f));
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(4.6f, 2f, 2.5f);
        var ground = new Vector3(6.5f, 0f, 5.5f);
        camera.Transform.LookAt(ground);
        var chosen = new List<Light>();

        LampChoice.Pick([behind, hers, camerasRoom], new FrameView(camera, 1280, 720), ground, chosen, []);

        Assert.Equal([camerasRoom, hers], chosen);
    }

    [Fact]
    public void Rooms_in_view_past_the_lit_two_glow_with_their_lamps_fill_nearest_first_and_no_unseen_room_or_street_lamp_does()
    {
        // in the first room looking along the row; a street lamp ahead, a room behind the camera
        var rooms = Enumerable.Range(0, 4).Select(i => Lamp($"Room {i}", i * 5f, 0f)).ToList();
        var behind = Lamp("Behind", -10f, 0f);
        var street = new SceneObject("Street Lamp").AddComponent<Light>();
        street.Transform.Position = new Vector3(14f, 3f, 2.5f);
        street.Range = 8f;
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1f, 1.6f, 2.5f);
        camera.Transform.LookAt(new Vector3(12.5f, 0f, 2.5f));
        var (chosen, fills) = (new List<Light>(), new List<Light>());

        LampChoice.Pick([street, behind, .. rooms], new FrameView(camera, 1280, 720), new Vector3(12.5f, 0f, 2.5f), chosen, fills);

        Assert.Equal([rooms[0], rooms[1]], chosen);
        Assert.Equal([rooms[2], rooms[3]], fills);
    }

    [Fact]
    public void A_lamp_lights_its_room_box_to_its_walls_outer_faces_a_fill_its_box_alone_and_unused_slots_nothing()
    {
        var frame = new FrameLighting();
        var (lit, filled) = (Lamp("Room", 0f, 0f), Lamp("Next Room", 5f, 0f));
        filled.Color = new Color(1f, 0.5f, 0.25f);
        frame.SetLamps([lit]);
        frame.SetFills([filled]);

        Assert.Equal(1, frame.LampCount);
        // the outer faces look out of the box along their normals, so the box needs no margin inside them
        Assert.Equal(new[] { 0f, 0f, 0f, 1f }, frame.LampMin[..4]);
        Assert.Equal(new[] { 10f, 2.8f, 5f }, frame.FillMax[..3]);
        Assert.Equal(FrameLighting.RoomGlow * 0.5f, frame.FillColor[1], 4);
        // the unused slots light nothing
        Assert.True(frame.LampMin[4] > frame.LampMax[4]);
        Assert.Equal(0f, frame.LampColor[4]);
        Assert.True(frame.FillMin[4] > frame.FillMax[4]);
        Assert.Equal(0f, frame.FillColor[4]);
    }
}
