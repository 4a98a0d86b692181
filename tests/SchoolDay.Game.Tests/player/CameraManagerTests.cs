/*
 * Runs the whole game in a host and checks where the gameplay camera ends up after calls on the
 * manager. Each test lets half a second pass, places bare scene objects as targets, makes its
 * call, then runs on before measuring position and heading. One test enters focus mode and leaves
 * it again; the other sets the view from a marker.
 */
using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Player;

public sealed class CameraManagerTests : IDisposable
{
    readonly GamePlayHost game = new();

    public void Dispose() => game.Dispose();

    static CameraManager Manager => CameraManager.Instance!;

    static Transform Cam => Manager.GamePlayCamera.Transform;

    [Fact]
    public void A_focus_steers_the_camera_to_its_target_with_the_controls_hidden_and_ending_it_gives_the_following_camera_back()
    {
        var girl = game.Controller.Player.Transform;
        game.Host.RunSeconds(0.5f);
        // A quarter turn faces her along +x, so the heading checks at the end pass only if the rig
        // has taken up her new direction.
        girl.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var target = new SceneObject("Focus").Transform;
        target.SetPositionAndRotation(girl.Position + new Vector3(2f, 1.3f, 1f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));

        Manager.FocusThis(true, target, 3f, 4f);
        Assert.Equal((3f, 4f), (Manager.MoveSpeed, Manager.RotationSpeed));
        Assert.False(Manager.MainCamera.Enabled || Manager.WallProtector.Enabled);
        Assert.Equal((0f, false, false), (game.Hud.Controls.Alpha, game.Hud.Controls.Interactable, game.Hud.Controls.BlocksRaycasts));
        game.Host.RunSeconds(4f);
        // The half turn makes the target's forward -z, so the camera should settle one unit to
        // that side of it, plus the offset.
        Assert.True(Vector3.Distance(target.Position + target.Forward + Manager.FollowOffset, Cam.Position) < 0.05f);
        Assert.True(Vector3.Dot(Vector3.Normalize(target.Position + Manager.LookAtOffset - Cam.Position), Cam.Forward) > 0.99f);

        var next = new SceneObject("Next").Transform;
        // Ending ignores the speeds passed in: 9 and 9 go in, 7 and 15 come out, yet the new
        // target is kept.
        Manager.FocusThis(false, next, 9f, 9f);
        Assert.Equal((7f, 15f, next), (Manager.MoveSpeed, Manager.RotationSpeed, Manager.Target));
        Assert.True(Manager.MainCamera.Enabled && Manager.WallProtector.Enabled);
        Assert.Equal((1f, true, true), (game.Hud.Controls.Alpha, game.Hud.Controls.Interactable, game.Hud.Controls.BlocksRaycasts));
        Assert.Equal(Manager.GamePlayerCameraLocalPosition, Cam.LocalPosition);
        game.Host.RunSeconds(1f);

        var rig = Manager.MainCamera.Transform;
        Assert.True(Vector3.Distance(girl.Position, rig.Position) < 0.1f);
        Assert.True(Vector3.Dot(girl.Forward, rig.Forward) > 0.99f);
        Assert.Equal(0f, Manager.MainCamera.m_Pivot.LocalEulerAngles.Y, 0.01f);
        // Multiplying by (1, 0, 1) drops the height difference, leaving only the compass direction
        // from camera to girl.
        Assert.True(Vector3.Dot(Vector3.Normalize((girl.Position - Cam.Position) * new Vector3(1f, 0f, 1f)), rig.Forward) > 0.99f);
    }

    [Fact]
    public void An_authored_camera_placement_keeps_its_heading_in_the_frames_after()
    {
        game.Host.RunSeconds(0.5f);
        var marker = new SceneObject("CameraSpot").Transform;
        marker.LocalPosition = new Vector3(2f, 0f, 3f);
        marker.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);

        Manager.SetCameraRotationAndPosition(marker);
        game.Host.RunFrames(10);

        var rig = Manager.MainCamera;
        // A yaw of -90° is held as 270°, which turns +z to -x.
        Assert.Equal(270f, rig.m_LookAngle, 0.01f);
        Assert.True(Vector3.Dot(rig.Transform.Forward, -Vector3.UnitX) > 0.999f);

        // the heading is the root's alone: a pivot turned too would count it twice
        Assert.Equal(0f, rig.m_Pivot.LocalEulerAngles.Y, 0.01f);
    }
}
