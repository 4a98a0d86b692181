using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Player;

public sealed class ClearViewTests : IDisposable
{
    const float OwnTilt = 14f;

    readonly GirlAndRig scene = new();
    readonly HeadlessHost host;
    readonly SceneObject girl;
    readonly SceneObject model;
    readonly OrbitCamera rig;
    readonly ClearView view;

    public ClearViewTests()
    {
        (host, girl, model, rig) = (scene.Host, scene.Body.SceneObject, scene.Model.SceneObject, scene.Rig);
        view = rig.GetComponent<ClearView>()!;
        host.RunSeconds(0.3f);
    }

    public void Dispose() => scene.Dispose();

    Camera Cam => rig.m_Cam.SceneObject.GetComponent<Camera>()!;

    /// <summary>A box across the view behind her (the camera looks along +z from behind), its near face <paramref name="behind"/> away.</summary>
    static SceneObject Across(float behind, float height, float depth = 0.3f)
    {
        var o = new SceneObject("Counter");
        o.Transform.Position = new Vector3(0f, height / 2f, -(behind + (depth / 2f)));
        o.AddComponent<BoxCollider>().Size = new Vector3(6f, height, depth);
        return o;
    }

    /// <summary>
    /// A counter whose top hides her hips from the camera but stays under the line behind the pivot, a
    /// shelf that hides all of her, and a wall at her back: each time the camera ends up seeing her
    /// whole from a metre or more, in front of the counter or over it. After a focus the rig's parts
    /// come back last in the frame's order, and still do this.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1.3f, false)]
    [InlineData(1.5f, 1.9f, false)]
    [InlineData(0.35f, 2.8f, false)]
    [InlineData(1.2f, 1.3f, true)]
    public void Whatever_stands_between_them_the_camera_ends_up_seeing_her_whole(float behind, float height, bool afterFocus)
    {
        Assert.Null(HerView.Unseen(Cam, model));
        if (afterFocus)
        {
            (rig.Enabled, rig.GetComponent<CameraWallProtector>()!.Enabled) = (false, false);
            host.RunFrames(2);
            (rig.Enabled, rig.GetComponent<CameraWallProtector>()!.Enabled) = (true, true);
        }

        Across(behind, height);
        host.RunSeconds(1f);

        Assert.Null(HerView.Unseen(Cam, model));
        Assert.Equal(OwnTilt, rig.m_TiltAngle, 0.001f);
    }

    [Fact]
    public void A_wall_close_behind_raises_the_view_and_the_players_tilt_comes_back_when_it_goes()
    {
        var wall = Across(1f, 2.8f);
        host.RunSeconds(1f);
        Assert.True(view.Raise > 10f, $"the view stays at a raise of {view.Raise}");
        Assert.Equal(OwnTilt + view.Raise, rig.m_Pivot.LocalEulerAngles.X, 0.01f);

        SceneObject.Destroy(wall);
        host.RunSeconds(3f);

        Assert.Equal(0f, view.Raise);
        Assert.Equal(OwnTilt, rig.m_Pivot.LocalEulerAngles.X, 0.01f);
        Assert.Equal(rig.Distance, view.Distance, 0.01f);
    }

    [Fact]
    public void The_rig_never_trails_far_behind_her_nor_on_the_far_side_of_a_wall()
    {
        girl.Transform.Position = new Vector3(0f, 0f, 3f);
        host.RunFrames(1);
        Assert.InRange(Vector3.Distance(rig.Transform.Position, girl.Transform.Position), 0f, view.MaxLag + 0.01f);

        // she has gone through a doorway: the wall stands between her and where the rig was
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.4f, 3.2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 2.8f, 0.1f);
        girl.Transform.Position = new Vector3(0f, 0f, 3.5f);
        host.RunFrames(1);

        Assert.True(Vector3.Distance(rig.Transform.Position, girl.Transform.Position) < 0.05f, $"the rig stays at {rig.Transform.Position}");
    }

    /// <summary>
    /// Open ground keeps the view the way she faces; a wall at her back turns it well round; a wall
    /// running beside the camera's line, hiding nothing of her but filling the picture's side a step
    /// from the lens (a door jamb), turns it enough to leave that out of the foreground.
    /// </summary>
    [Theory]
    [InlineData("open", 0f, 0.01f)]
    [InlineData("wall behind", 60f, 180f)]
    [InlineData("jamb beside the lens", 20f, 180f)]
    public void The_start_looks_the_way_she_faces_unless_another_side_has_more_room(string around, float leastTurn, float mostTurn)
    {
        if (around == "wall behind")
        {
            Across(0.6f, 2.8f);
        }
        else if (around != "open")
        {
            var jamb = new SceneObject("Jamb");
            jamb.Transform.Position = new Vector3(-0.45f, 1.4f, -3f);
            jamb.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 2.8f, 3f);
        }

        var heading = view.BestHeading(girl.Transform.Position, 0f);
        rig.PlaceAt(girl.Transform.Position, EulerDegrees.ToQuaternion(0f, heading, 0f));

        var turned = MathF.Abs(((heading % 360f) + 540f) % 360f - 180f);
        Assert.InRange(turned, leastTurn, mostTurn);
        Assert.Equal((0f, rig.Distance), (view.Raise, view.Distance));
        Assert.Null(HerView.Unseen(Cam, model));
    }
}
