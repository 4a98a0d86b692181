using System.Numerics;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Player;

/// <summary>
/// The activity scene's camera: the orbit rig follows the player; focus mode takes the camera off
/// the rig and steers it to <see cref="Target"/>, hiding the on-screen controls meanwhile.
/// </summary>
public sealed class CameraManager : Component
{
    public Transform? Target;

    public Vector3 FollowOffset;

    public Vector3 LookAtOffset;

    public float MoveSpeed = 7f;

    public float RotationSpeed = 15f;

    public OrbitCamera MainCamera = null!;

    public CameraWallProtector WallProtector = null!;

    public Camera GamePlayCamera = null!;

    public bool focus;

    public UIManager? UI;

    public GameManager2? gameManager;

    public Vector3 GamePlayerCameraLocalPosition;

    public float DefaultCameraMoveSpeed = 7f;

    public float DefaultCameraRotationSpeed = 15f;

    public static CameraManager? Instance => SharedInstance<CameraManager>.Current;

    protected override void OnCreate() => SharedInstance<CameraManager>.TryRegister(this);

    public void Init()
    {
        UI = UIManager.Instance;
        gameManager = GameManager2.Instance;
        GamePlayerCameraLocalPosition = GamePlayCamera.Transform.LocalPosition;
        DefaultCameraMoveSpeed = MoveSpeed;
        DefaultCameraRotationSpeed = RotationSpeed;
    }

    protected override void OnFixedUpdate()
    {
        if (focus)
        {
            CameraMovement(Clock.DeltaTime);
        }
    }

    void CameraMovement(float dt)
    {
        // a focus whose target was emptied has nothing to steer to
        if (Target == null)
        {
            return;
        }

        var cam = GamePlayCamera.Transform;
        var goal = Target.Position + Target.Forward + FollowOffset;
        cam.Position = Vector3.Lerp(cam.Position, goal, Math.Clamp(dt * MoveSpeed, 0f, 1f));
        var look = Target.Position + LookAtOffset - cam.Position;
        if (look.LengthSquared() > 1e-10f)
        {
            cam.Rotation = Quaternion.Slerp(cam.Rotation, LookRotation.Towards(look, Vector3.UnitY), Math.Clamp(dt * RotationSpeed, 0f, 1f));
        }
    }

    public void Focus(bool isFocus)
    {
        focus = isFocus;
        if (gameManager?.Player?.Transform is { } player)
        {
            PutRigAt(player, isFocus);
        }

        if (!isFocus)
        {
            GamePlayCamera.Transform.LocalPosition = GamePlayerCameraLocalPosition;
            GamePlayCamera.Transform.Rotation = Quaternion.Identity;
        }

        // Leaving focus gives the following camera back here, so no caller has to remember to.
        MainCamera.Enabled = !isFocus;
        WallProtector.Enabled = !isFocus;
        ShowControls(!isFocus);
    }

    void PutRigAt(Transform player, bool isFocus)
    {
        if (isFocus)
        {
            MainCamera.Transform.SetPositionAndRotation(player.Position, player.Rotation);
            return;
        }

        // A task or the shop leaves her facing the camera that watched her, often with her back to a
        // wardrobe or a table: the rig orbits on from the side of her with room to look from, rather
        // than from steep over her head or from where it was before the focus.
        MainCamera.PlaceBehind(player.Position, EulerDegrees.From(player.Rotation).Y);
    }

    void ShowControls(bool show)
    {
        var controls = UI?.Controls;
        if (controls != null)
        {
            controls.Alpha = show ? 1f : 0f;
            controls.BlocksRaycasts = show;
            controls.Interactable = show;
        }
    }

    public void FocusThis(bool focus, Transform target)
    {
        Target = target;
        MoveSpeed = DefaultCameraMoveSpeed;
        RotationSpeed = DefaultCameraRotationSpeed;
        Focus(focus);
    }

    public void FocusThis(bool focus, Transform target, float movespeed, float rotationspeed)
    {
        MoveSpeed = focus ? movespeed : DefaultCameraMoveSpeed;
        RotationSpeed = focus ? rotationspeed : DefaultCameraRotationSpeed;
        Target = target;
        Focus(focus);
    }

    public void SetTarget(Transform t) => Target = t;

    /// <summary>The rig root takes t's local pose as its world pose, as the authored markers expect.</summary>
    public void SetCameraRotationAndPosition(Transform t) => MainCamera.PlaceAt(t.LocalPosition, t.LocalRotation);
}
