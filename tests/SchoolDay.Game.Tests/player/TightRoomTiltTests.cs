/*
 * Checks that a wall close behind the camera rig raises its tilt, and that the rig's own tilt
 * returns once the wall is gone. The rig has no player to follow here, so it stays put and the
 * wall's distance alone decides the result.
 */
using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Player;

public sealed class TightRoomTiltTests : IDisposable
{
    const float OwnTilt = 14f;

    readonly HeadlessHost host = new();
    readonly OrbitCamera rig;
    readonly TightRoomTilt tilt;

    public TightRoomTiltTests()
    {
        rig = CameraRigTemplate.Build();
        rig.m_AutoTargetPlayer = false;
        tilt = rig.SceneObject.AddComponent<TightRoomTilt>();
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    float PivotTilt => rig.m_Pivot.LocalEulerAngles.X;

    [Theory]
    [InlineData(1.6f, 40f)]
    [InlineData(0.5f, OwnTilt)]
    [InlineData(3f, OwnTilt)]
    public void A_wall_close_behind_raises_the_view_and_the_players_tilt_comes_back_when_it_goes(float behind, float expected)
    {
        var wall = new SceneObject("Wall");
        // Half the wall's thickness of 0.2 is added, so its near face stands exactly at the given
        // distance: 1.6 puts the centre at -1.7 and the face at -1.6.
        wall.Transform.Position = new Vector3(0f, 1.4f, -(behind + 0.1f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 2.8f, 0.2f);
        host.RunSeconds(1f);

        Assert.Equal(expected, PivotTilt, 0.01f);

        SceneObject.Destroy(wall);
        host.RunSeconds(1f);

        Assert.Equal(OwnTilt, PivotTilt, 0.01f);
        Assert.Equal(0f, tilt.Raise);
    }
}
