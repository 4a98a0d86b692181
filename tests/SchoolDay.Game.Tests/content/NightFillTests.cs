/*
 * Checks the lighting values that make people readable at night, and the scan that decides which
 * renderers count as people. The first test applies three time presets to one running game and
 * compares the fill and rim that FrameLighting derives; the second scans a small scene with one
 * character and one box.
 */
using System.Numerics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Content;

public sealed class NightFillTests
{
    [Fact]
    public void People_outdoors_take_a_moon_blue_fill_and_rim_at_night_a_little_at_dusk_and_none_by_day()
    {
        using var game = new GamePlayHost();
        var noon = Fill(game, DayLight.Noon);
        var dusk = Fill(game, DayLight.Dusk);
        var night = Fill(game, DayLight.Night);

        Assert.Equal((Vector3.Zero, Vector3.Zero), noon);
        // The vector is a colour, X red, Y green and Z blue: more blue than red gives the moonlit
        // tint, and green serves as the measure of brightness.
        Assert.True(night.Fill.Z > night.Fill.X && night.Fill.Y > 0.15f, $"night fill {night.Fill}");
        Assert.True(night.Rim.Y > night.Fill.Y, "the rim outshines the fill, so her outline reads against the street");
        Assert.True(dusk.Fill.Y < night.Fill.Y / 2f, $"dusk fill {dusk.Fill}");
    }

    [Fact]
    public void The_scan_marks_every_part_of_a_built_character_as_a_person_and_nothing_else()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Add("S", () =>
        {
            HumanoidBuilder.Build(CharacterLooks.Girl());
            new SceneObject("Box").AddComponent<MeshRenderer>();
        });
        host.Load("S");
        var scan = new SceneScan();

        scan.Refresh(host.Runtime);

        var box = SceneObject.Find("Box")!.GetComponent<MeshRenderer>()!;
        Assert.Contains(box, scan.Renderers);
        Assert.True(scan.Renderers.Count > 10, "the girl's parts are drawn");
        // Compares in both directions: the box must not be marked as a person, and every other
        // renderer must be.
        Assert.All(scan.Renderers, r => Assert.Equal(r != box, RenderSlot.Of(r).Person));
    }

    static (Vector3 Fill, Vector3 Rim) Fill(GamePlayHost game, TimeSettings preset)
    {
        // The preset has to be applied first, because Take reads the current render settings and
        // the main light.
        game.At(preset);
        var frame = new FrameLighting();
        frame.Take(RenderSettings.Current, TimeManager.Instance!.MainLight, Vector3.Zero);
        return (frame.MoverFill, frame.MoverRim);
    }
}
