using System.Numerics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Desktop;

public sealed class DetailLevelTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly FrameView view;

    /// <summary>A 60° camera at 1280 x 720 at the origin, looking along +Z.</summary>
    public DetailLevelTests()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Transform.LookAt(new Vector3(0f, 0f, 1f));
        view = new FrameView(camera, 1280, 720);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    // a 0.5 m sphere: full detail close up, coarser further off, coarsest across a street
    [InlineData(0f, 0f, 2f, 0.5f, 0)]
    [InlineData(0f, 0f, 8f, 0.5f, 1)]
    [InlineData(0f, 0f, 30f, 0.5f, 2)]
    // an eye's glint across a room is under a pixel: not drawn
    [InlineData(0f, 0f, 12f, 0.01f, DetailLevels.Hidden)]
    // behind the camera, or beside the view: not drawn however big
    [InlineData(0f, 0f, -5f, 1f, DetailLevels.Hidden)]
    [InlineData(40f, 0f, 5f, 1f, DetailLevels.Hidden)]
    // a wall whose middle is behind the camera but reaches into the view is drawn
    [InlineData(0f, 0f, -1f, 3f, 0)]
    public void What_is_drawn_and_how_finely_follows_its_size_on_screen(float x, float y, float z, float radius, int level)
    {
        Assert.Equal(level, DetailLevels.InView(view, new Vector3(x, y, z), radius));
    }

    [Fact]
    public void The_same_sphere_gets_coarser_the_further_it_is()
    {
        var levels = new[] { 1f, 3f, 6f, 12f, 25f, 50f, 400f }.Select(d => DetailLevels.Level(0.4f, d, view)).ToArray();

        Assert.Equal(levels.Where(l => l != DetailLevels.Hidden).Order(), levels.Where(l => l != DetailLevels.Hidden));
        Assert.Equal([0, 2, DetailLevels.Hidden], new[] { levels[0], levels[4], levels[^1] });
    }

    [Theory]
    [InlineData(0.05f, 2, DetailLevels.Hidden)]
    [InlineData(0.12f, 2, 2)]
    [InlineData(0.3f, 1, 2)]
    [InlineData(0.8f, 0, 1)]
    [InlineData(5f, 0, 1)]
    public void A_merged_prop_gets_triangles_by_its_size_and_the_far_copy_one_level_fewer(float radius, int near, int far)
    {
        Assert.Equal(near, DetailLevels.ForProp(radius));
        Assert.Equal(far, DetailLevels.ForFarProp(radius));
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.RoundedCube)]
    public void Each_coarser_level_of_a_primitive_has_fewer_triangles_and_the_same_size(PrimitiveShape shape)
    {
        var levels = Enumerable.Range(0, DetailLevels.Coarsest + 1).Select(l => PrimitiveGeometry.Build(shape, l)).ToArray();

        for (var l = 1; l < levels.Length; l++)
        {
            Assert.True(levels[l].Indices.Length <= levels[l - 1].Indices.Length, $"level {l} of {shape} has more triangles than level {l - 1}");
            Assert.InRange(levels[l].Bounds().Radius / levels[0].Bounds().Radius, 0.9f, 1.01f);
        }

        Assert.True(levels[^1].Indices.Length * 2 < levels[0].Indices.Length, $"the coarsest {shape} should have under half the triangles");
    }
}
