/*
 * Checks the windows of the built game: the colour and glow of the glass through the day, which
 * way panes and frames face, and how wall tops meet their walls. The two glass materials are
 * shared static objects that change with the hour, so Panes sets the hour and reads them in one
 * step. Rooms are recognised by the area boxes of their lights, and a point is inside a box when
 * clamping it to the box leaves it unchanged.
 */
using System.Numerics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Content.World;

public sealed class WindowGlassTests
{
    [Fact]
    public void A_window_reads_as_sky_by_day_warm_at_dusk_dark_blue_at_night_and_lamp_lit_from_outside_after_dark()
    {
        using var game = new GamePlayHost();
        var noon = Panes(game, DayLight.Noon);
        var dusk = Panes(game, DayLight.Dusk);
        var night = Panes(game, DayLight.Night);

        // Blue above red reads as sky and red above blue as warm light; the brightness limits keep
        // the noon glass light and the night glass dark.
        Assert.True(noon.Inside.Color.B > noon.Inside.Color.R && Brightness(noon.Inside.Color) > 0.6f, $"noon glass {noon.Inside.Color}");
        Assert.True(dusk.Inside.Color.R > dusk.Inside.Color.B, $"dusk glass {dusk.Inside.Color}");
        Assert.True(night.Inside.Color.B > night.Inside.Color.R && Brightness(night.Inside.Color) < 0.35f, $"night glass {night.Inside.Color}");
        Assert.True(noon.Inside.Glow > night.Inside.Glow, "daylight glows through the glass, the night does not");
        Assert.True(noon.Outside.Color.B > noon.Outside.Color.R, $"by day the street sees the sky in the glass: {noon.Outside.Color}");
        Assert.True(night.Outside.Color.R > night.Outside.Color.B && night.Outside.Glow > 0.5f, $"at night the street sees the lamp: {night.Outside.Color}");
    }

    [Theory]
    [InlineData("Dawn")]
    [InlineData("Morning")]
    [InlineData("Noon")]
    [InlineData("Afternoon")]
    public void By_day_a_window_glows_brighter_than_any_wall_paint_in_the_same_room_light(string hour)
    {
        using var game = new GamePlayHost();
        // An attribute cannot carry a TimeSettings object, so the case names a static property of
        // DayLight. Renaming that property breaks this lookup at run time, not at compile time.
        var preset = (TimeSettings)typeof(DayLight).GetProperty(hour)!.GetValue(null)!;
        var (glass, glow) = Panes(game, preset).Inside;

        // the room's light falls on both alike; the glass adds its glow on top
        foreach (var paint in new[] { Palette.Cream, Palette.Mint, Palette.Lavender, Palette.Peach })
        {
            // Glow adds in proportion to the glass's own brightness: glass of 0.6 with a glow of
            // 0.5 counts as 0.9 and must beat the bare paint.
            Assert.True(Brightness(glass) * (1f + glow) > Brightness(Color.FromHex(paint)), $"{hour}: glass {glass} glowing {glow:F2} beside a {paint} wall");
        }
    }

    [Fact]
    public void Each_window_shows_its_inside_face_in_its_room_and_its_outside_face_out_of_every_room()
    {
        using var game = new GamePlayHost();
        var rooms = SceneObject.FindComponents<Light>().Where(l => l.Area != null).Select(l => l.Area!.Value).ToList();
        var panes = SceneObject.FindComponents<MeshRenderer>().Where(r => r.Material == WindowGlass.Inside || r.Material == WindowGlass.Outside).ToList();

        // Assert.All passes on an empty list, so at least one inside pane must be found first.
        Assert.Contains(panes, r => r.Material == WindowGlass.Inside);
        Assert.All(panes, r =>
        {
            var inRoom = rooms.Exists(b => Vector3.Clamp(r.Transform.Position, b.Min, b.Max) == r.Transform.Position);
            // The comparison works both ways: an inside pane out of the rooms fails, and so does
            // an outside pane within one.
            Assert.True(inRoom == (r.Material == WindowGlass.Inside), $"{r.Material.Name} at {r.Transform.Position}");
        });
    }

    [Fact]
    public void Every_window_frame_and_pane_faces_the_side_it_shows()
    {
        using var game = new GamePlayHost();
        var rooms = SceneObject.FindComponents<Light>().Where(l => l.Area != null).Select(l => l.Area!.Value).ToList();
        // the rooms' own windows, not the shop fronts'
        var sheets = SceneObject.FindComponents<MeshRenderer>()
            .Where(r => r.Name is "Window" or "Window Outside" or "Window Frame" or "Window Outside Frame" && r.Transform.Parent?.Find("Lamp Light") != null).ToList();
        // The quad's own normal, before any rotation, tells which of its sides is drawn.
        var front = PrimitiveGeometry.Build(PrimitiveShape.Quad).Normals[0];

        Assert.Contains(sheets, r => r.Name == "Window Outside Frame");
        Assert.All(sheets, r =>
        {
            // a sheet turned the wrong way is culled, and the window is gone from that side
            var ahead = r.Transform.Position + (Vector3.Normalize(Vector3.TransformNormal(front, r.Transform.LocalToWorld)) * 0.3f);
            // The point lies 0.3 m in front of the sheet, so it falls in the room only if the
            // sheet faces that way.
            var inRoom = rooms.Exists(b => Vector3.Clamp(ahead, b.Min, b.Max) == ahead);
            Assert.True(inRoom == !r.Name.StartsWith("Window Outside", StringComparison.Ordinal), $"{r.Name} at {r.Transform.Position} faces {ahead - r.Transform.Position}");
        });
    }

    [Fact]
    public void A_wall_top_reaches_no_farther_into_its_room_than_the_wall_under_the_ceiling()
    {
        using var game = new GamePlayHost();
        var house = SceneObject.Find("House")!.Transform;
        foreach (var room in new[] { "Bedroom", "Bathroom", "Living Room", "Kitchen" }.Select(n => house.Find(n)!))
        {
            // The lamp's position stands for the middle of the room.
            var centre = room.Find("Lamp Light")!.Position;
            foreach (var top in room.SceneObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.Name.EndsWith(" Wall Top", StringComparison.Ordinal)))
            {
                // Cutting the suffix pairs a top with its wall, as "North Wall Top" with "North
                // Wall"; First throws if there is no such wall.
                var wall = room.SceneObject.GetComponentsInChildren<MeshRenderer>().First(r => r.Name == top.Name[..^" Top".Length]);
                // A smaller distance means closer to the middle, so a top may not come nearer than
                // its wall, with 0.1 mm left for rounding.
                Assert.True(Near(top, centre) >= Near(wall, centre) - 1e-4f, $"{room.SceneObject.Name}'s {top.Name} overhangs into the room");
            }
        }
    }

    static ((Color Color, float Glow) Inside, (Color Color, float Glow) Outside) Panes(GamePlayHost game, TimeSettings preset)
    {
        game.At(preset);
        return ((WindowGlass.Inside.Color, WindowGlass.Inside.Emission), (WindowGlass.Outside.Color, WindowGlass.Outside.Emission));
    }

    /// <summary>How near the room's middle a box's face across the wall comes, in the ground plane.</summary>
    static float Near(MeshRenderer r, Vector3 centre)
    {
        // TransformNormal applies rotation and scale without the position. Abs then gives half
        // sizes along the world axes, which fits walls set at right angles.
        var half = Vector3.Abs(Vector3.TransformNormal(r.Mesh.Extents, r.Transform.LocalToWorld));
        // With half sizes 0.1 by 2 in x and z, and the wall 3 m from the centre in x, the result
        // is 3 - 0.1 = 2.9.
        var p = r.Transform.Position;
        // the wall runs along its longer side; across it the near face is its centre less half its depth
        return half.X < half.Z ? MathF.Abs(p.X - centre.X) - half.X : MathF.Abs(p.Z - centre.Z) - half.Z;
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 and green counts most.
    /// </summary>
    static float Brightness(Color c) => (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B);
}
