using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Player;

public sealed class CloseCameraFadeTests : IDisposable
{
    readonly GirlAndRig scene = new();
    readonly HeadlessHost host;
    readonly OrbitCamera rig;
    readonly MeshRenderer[] body;
    readonly Material[] own;

    public CloseCameraFadeTests()
    {
        (host, rig) = (scene.Host, scene.Rig);
        body = scene.Body.SceneObject.GetComponentsInChildren<MeshRenderer>();
        own = [.. body.Select(r => r.Material)];
        // the fade is what is left when no view clears her; a plain wall would have the view rise instead
        rig.GetComponent<ClearView>()!.Enabled = false;
        host.RunSeconds(0.3f);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>A wall across the view, its near face <paramref name="faceDistance"/> behind the pivot.</summary>
    static SceneObject Wall(float faceDistance)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, CameraRigTemplate.PivotHeight, -(faceDistance + 0.1f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
        wall.AddComponent<MeshRenderer>();
        return wall;
    }

    bool Whole => body.All(r => r.Enabled) && body.Select(r => r.Material).SequenceEqual(own);

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1.4f, false)]
    public void A_wall_that_brings_the_camera_to_her_head_hides_her_and_itself_until_the_camera_eases_back_out(float face, bool hidden)
    {
        Assert.NotEmpty(body);
        Assert.True(Whole);
        var wall = Wall(face);
        host.RunSeconds(0.5f);

        Assert.True(rig.GetComponent<CameraWallProtector>()!.protecting);
        Assert.Equal(!hidden, Whole);
        Assert.Equal(hidden, body.All(r => !r.Enabled || r.Material.Color.A < 0.01f));
        Assert.All(own, m => Assert.True(m.Color.A > 0.99f, $"shared {m.Name} turned see-through"));

        // half a metre out the camera is past a face 0.3 away: the wall itself is in the way, left
        // out of the view but still casting its shadow
        var view = rig.m_Cam.SceneObject.GetComponent<Camera>()!;
        Assert.Equal(hidden, wall.GetComponent<MeshRenderer>()!.ShadowsOnly);
        Assert.Equal(hidden, view.Near > 0.2f);

        SceneObject.Destroy(wall);
        host.RunSeconds(1.5f);
        Assert.True(Whole);
        Assert.Equal(0.1f, view.Near, 0.001f);
    }

    [Fact]
    public void A_focus_that_starts_while_she_is_faded_out_shows_her_whole_again()
    {
        Wall(0.3f);
        host.RunSeconds(0.5f);
        Assert.True(body.All(r => !r.Enabled), "the wall should have hidden her");

        // focus mode switches the orbit and its wall protection off, as a conversation does
        rig.Enabled = false;
        rig.GetComponent<CameraWallProtector>()!.Enabled = false;
        host.RunSeconds(0.2f);

        Assert.True(Whole);
    }

    [Fact]
    public void A_focus_that_brings_the_camera_to_her_face_leaves_her_whole()
    {
        rig.Enabled = false;
        rig.GetComponent<CameraWallProtector>()!.Enabled = false;
        rig.m_Cam.Position = rig.m_Target!.Position + new Vector3(0f, 1.45f, 0.4f);
        host.RunSeconds(0.3f);

        Assert.True(Whole);
    }
}
