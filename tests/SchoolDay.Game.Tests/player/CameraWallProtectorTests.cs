/*
 * Tests how walls shorten the orbit camera's distance, using a bare rig in a headless host with no
 * player to follow. With the tilt at zero the camera sits straight behind the pivot along -z, so a
 * wall's distance and the camera's can be compared directly. Each test puts up a wall, lets time
 * run and reads the distance back.
 */
using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Player;

public sealed class CameraWallProtectorTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly OrbitCamera rig;
    readonly CameraWallProtector protector;

    public CameraWallProtectorTests()
    {
        // The target search and tilt are switched off before the first frames run, so the rig
        // settles level and stays where it was built.
        rig = CameraRigTemplate.Build();
        rig.m_AutoTargetPlayer = false;
        rig.m_TiltAngle = 0f;
        protector = rig.GetComponent<CameraWallProtector>()!;
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    float CameraDistance => -rig.m_Cam.LocalPosition.Z;

    /// <summary>A thin wall across the view whose near face is <paramref name="faceDistance"/> behind the pivot.</summary>
    SceneObject Wall(float faceDistance, string tag = "Untagged")
    {
        var wall = new SceneObject("Wall") { Tag = tag };
        // The extra 0.1 is half the wall's thickness: a face at 1.4 puts the centre at z = -1.5.
        wall.Transform.Position = new Vector3(0f, CameraRigTemplate.PivotHeight, -(faceDistance + 0.1f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
        return wall;
    }

    [Theory]
    [InlineData(1.4f, 1.4f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(0.3f, 0.5f)]
    public void A_wall_pulls_the_camera_to_its_face_but_never_nearer_than_half_a_metre(float face, float expected)
    {
        Wall(face);
        host.RunSeconds(0.5f);

        Assert.True(protector.protecting);
        Assert.Equal(expected, CameraDistance, 0.03f);
    }

    [Fact]
    public void The_camera_comes_in_within_a_twentieth_of_a_second_and_goes_back_over_almost_half_a_second()
    {
        var start = CameraDistance;
        var wall = Wall(1.2f);
        host.RunSeconds(0.05f);
        var afterPull = CameraDistance;
        host.RunSeconds(0.2f);
        Assert.Equal(1.2f, CameraDistance, 0.02f);

        SceneObject.Destroy(wall);
        host.RunSeconds(0.2f);
        var halfway = CameraDistance;
        host.RunSeconds(1.6f);

        Assert.Equal(CameraRigTemplate.CameraDistance, start, 0.001f);
        // At least half of the way in must be done after 0.05 s.
        Assert.InRange(afterPull, 1.2f, start - ((start - 1.2f) * 0.5f));
        // After 0.2 s the camera must have moved out 0.3 or more, yet still be 0.3 short of its
        // full distance.
        Assert.InRange(halfway, 1.5f, start - 0.3f);
        Assert.Equal(start, CameraDistance, 0.02f);
        Assert.False(protector.protecting);
    }

    [Fact]
    public void The_players_own_colliders_never_pull_the_camera_in()
    {
        var player = Wall(1f, tag: "Player");
        // Without gravity the body stays hanging across the view instead of falling out of it.
        player.AddComponent<PhysicsBody>().UseGravity = false;
        // The arm gets no tag of its own; only its tagged parent, which holds the body, marks it
        // as the player's.
        var limb = new SceneObject("Arm", player.Transform);
        limb.AddComponent<CapsuleCollider>();
        host.RunSeconds(0.5f);

        Assert.False(protector.protecting);
        Assert.Equal(CameraRigTemplate.CameraDistance, CameraDistance, 0.001f);
    }
}
