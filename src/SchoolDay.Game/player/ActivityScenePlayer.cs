using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Player;

/// <summary>The girl of the activity scene with the orbit rig behind her and the camera manager that can take the camera off it.</summary>
public static class ActivityScenePlayer
{
    /// <summary>Builds all three at <paramref name="start"/>, the camera looking the way she faces.</summary>
    public static (Animator Body, Animator Girl, CameraManager Camera) Build(Transform start)
    {
        var (body, girl) = PlayerTemplate.Build(WorldLayers.Player, WorldLayers.GroundMask);
        body.Transform.SetPositionAndRotation(start.Position, start.Rotation);
        var rig = CameraRigTemplate.Build();
        rig.GetComponent<WallCutaway>()!.HideMask = WorldLayers.WorldMask;
        rig.PlaceAt(start.Position, start.Rotation);
        var manager = new SceneObject("CameraManager").AddComponent<CameraManager>();
        manager.MainCamera = rig;
        manager.WallProtector = rig.GetComponent<CameraWallProtector>()!;
        manager.GamePlayCamera = rig.GetComponentInChildren<Camera>()!;

        // focus points stand where a face or a hand is: look at them from a little above, a metre out
        manager.FollowOffset = new Vector3(0f, 0.25f, 0f);
        return (body, girl, manager);
    }
}
