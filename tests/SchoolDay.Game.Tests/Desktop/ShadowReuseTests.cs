using System.Numerics;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Desktop;

/// <summary>The still shadow map is drawn again only when what it was drawn from changes.</summary>
public sealed class ShadowReuseTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly CasterTracker tracker = new();
    readonly MeshRenderer wall = new SceneObject("Wall").AddComponent<MeshRenderer>();
    readonly MeshRenderer door = new SceneObject("Door").AddComponent<MeshRenderer>();

    public void Dispose() => host.Dispose();

    static Matrix4x4 At(float x) => Matrix4x4.CreateTranslation(x, 0f, 0f);

    /// <summary>One frame of the tracker with the door at <paramref name="doorX"/>; whether the door counted as still.</summary>
    bool Frame(float doorX, bool withDoor = true)
    {
        tracker.IsStill(wall, At(0f));
        var still = withDoor && tracker.IsStill(door, At(doorX));
        tracker.EndFrame();
        return still;
    }

    [Fact]
    public void A_scene_where_nothing_moves_keeps_its_still_set()
    {
        Frame(1f);
        var version = tracker.Version;

        for (var i = 0; i < 100; i++)
        {
            Assert.True(Frame(1f));
        }

        Assert.Equal(version, tracker.Version);
    }

    [Fact]
    public void A_still_caster_that_moves_leaves_the_still_set_once_and_comes_back_after_settling()
    {
        Frame(1f);
        var before = tracker.Version;

        // the door swings for a while: it leaves the still set once, not every frame
        for (var i = 1; i <= 20; i++)
        {
            Assert.False(Frame(1f + (i * 0.1f)));
        }

        Assert.Equal(before + 1, tracker.Version);

        // then it rests: moving until it has kept its pose long enough, then still again
        var rested = Enumerable.Range(0, CasterTracker.SettleFrames + 1).Select(_ => Frame(3f)).ToArray();
        Assert.False(rested[0]);
        Assert.True(rested[^1]);
        Assert.Equal(before + 2, tracker.Version);
    }

    [Fact]
    public void A_still_caster_that_goes_away_or_comes_in_changes_the_still_set()
    {
        Frame(1f);
        var before = tracker.Version;

        Frame(1f, withDoor: false);
        Assert.Equal(before + 1, tracker.Version);
        Frame(1f);
        Assert.Equal(before + 2, tracker.Version);
    }

    /// <summary>The moving map is drawn again only for a new pose, a caster coming or going, or a new fit.</summary>
    [Fact]
    public void The_moving_map_is_kept_while_nothing_moves_and_drawn_when_a_caster_or_the_light_does()
    {
        var keep = new MovingMapKeep();
        var light = Matrix4x4.CreateOrthographic(12f, 12f, 0.1f, 50f);

        bool Drawn(float doorX, bool withDoor = true, Matrix4x4? fit = null)
        {
            Frame(doorX, withDoor);
            var key = new ShadowMap.MovingKey(fit ?? light, tracker.Moves, tracker.Version, withDoor ? 1 : 0);
            return keep.Due(key, anyMoving: withDoor);
        }

        Assert.True(Drawn(1f));
        Assert.False(Drawn(1f));
        Assert.True(Drawn(1.5f));
        Assert.False(Drawn(1.5f));

        // already moving, it moves on: the still set stays, the pose is new
        Assert.True(Drawn(2f));
        Assert.False(Drawn(2f));
        Assert.True(Drawn(2f, fit: Matrix4x4.CreateOrthographic(14f, 12f, 0.1f, 50f)));
        Assert.True(Drawn(2f));

        // the last moving caster goes: the map is drawn once more, empty, then kept
        Assert.True(Drawn(2f, withDoor: false));
        Assert.False(Drawn(2f, withDoor: false));
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(8f, false)]
    public void The_still_map_stays_put_while_the_camera_moves_a_little(float step, bool sameMap)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(2f, 4f, -6f);
        camera.Transform.LookAt(new Vector3(2f, 0f, 0f));
        var sun = Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.45f));
        var before = ShadowFit.Still(new FrameView(camera, 1280, 720), sun, 14f, ShadowMap.StillSize);

        camera.Transform.Position += new Vector3(step, 0f, 0f);
        var after = ShadowFit.Still(new FrameView(camera, 1280, 720), sun, 14f, ShadowMap.StillSize);

        Assert.Equal(sameMap, new ShadowMap.StillKey(before.ViewProjection, 1, 1) == new ShadowMap.StillKey(after.ViewProjection, 1, 1));
        Assert.True(Covers(after, camera.Transform.Position + (camera.Transform.Forward * 5f)), "the map must cover what the camera looks at");
    }

    /// <summary>Whether a ground point falls inside the map.</summary>
    static bool Covers(ShadowFit.Fit fit, Vector3 point)
    {
        var p = Vector4.Transform(new Vector4(point, 1f), fit.ViewProjection);
        return MathF.Abs(p.X) < 1f && MathF.Abs(p.Y) < 1f && MathF.Abs(p.Z) < 1f;
    }
}
