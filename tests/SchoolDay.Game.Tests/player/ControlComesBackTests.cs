using SchoolDay.Game.Core;
using SchoolDay.Game.Player;

namespace SchoolDay.Game.Tests.Player;

/// <summary>When a tap task or the clothes shop hands her back, the following camera is low behind her in her own room, not steep over her.</summary>
public sealed class ControlComesBackTests
{
    /// <summary>Steeper than this the picture reads as looking down on her head.</summary>
    const float SteepestPitch = 35f;

    [Theory]
    [InlineData(2)] // the clothes shop at the wardrobe
    [InlineData(3)] // breakfast's eating task at the dining table
    [InlineData(14)] // dinner's, from the other chair
    public void The_camera_comes_back_low_in_her_room(int activity)
    {
        using var game = new GamePlayHost(activity);
        ScriptedDay.Play(game);
        Assert.True(game.Host.RunUntil(() => game.Hud.ActivityCompletePanel.ActiveSelf, 10f), "the activity never completes");

        var cam = CameraManager.Instance!.GamePlayCamera;
        var rooms = RoomShells.Find();
        var her = game.Controller.Player.Transform.Position;
        var pitch = MathF.Asin(-cam.Transform.Forward.Y) * 180f / MathF.PI;
        Assert.True(pitch <= SteepestPitch, $"the camera looks down at {pitch:0}°");
        Assert.Equal(rooms.At(her), rooms.At(cam.Transform.Position));
        Assert.Null(HerView.Unseen(cam, game.Controller.GirlModel!.SceneObject));
    }
}
