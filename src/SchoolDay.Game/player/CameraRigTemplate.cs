using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Player;

/// <summary>
/// The gameplay orbit rig as the activity scene authors it: the root (orbit and wall protection)
/// at the girl's feet, the pivot at her chest, the camera behind the pivot looking slightly down.
/// </summary>
public static class CameraRigTemplate
{
    public const float PivotHeight = 1.3f;

    public const float CameraDistance = 3.2f;

    public static OrbitCamera Build(Transform? parent = null, float distance = CameraDistance)
    {
        var root = new SceneObject("CameraRig", parent);
        var pivot = new SceneObject("Pivot", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, PivotHeight, 0f);
        var cam = new SceneObject("Main Camera", pivot.Transform) { Tag = Camera.MainTag };
        cam.Transform.LocalPosition = new Vector3(0f, 0f, -distance);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        var orbit = root.AddComponent<OrbitCamera>();
        orbit.m_MoveSpeed = 6f;
        orbit.m_TurnSpeed = 1.5f;
        orbit.m_TiltAngle = 14f;
        orbit.Distance = distance;
        root.AddComponent<CameraWallProtector>();
        root.AddComponent<ClearView>();
        root.AddComponent<CloseCameraFade>();
        root.AddComponent<WallCutaway>();
        root.AddComponent<OrbitZoom>();
        return orbit;
    }
}
