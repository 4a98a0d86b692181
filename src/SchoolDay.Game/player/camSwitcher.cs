using System.Numerics;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Player;

/// <summary>
/// The bicycle's follow camera: after every frame it swings round behind <see cref="cameraTarget"/>
/// and rises to its height, and its field of view widens while she pedals and settles back to 60.
/// </summary>
public sealed class camSwitcher : Component
{
    public Camera? backCamera;

    public Camera? aroundCamera;

    public Transform? cameraTarget;

    public Camera? currentCamera;

    public float dist = 3f;

    public float height = 1f;

    public controlHub? outsideControls;

    /// <summary>Walls the camera keeps in front of (none when 0), so a bicycle parked by a house isn't seen from inside it.</summary>
    public int WallMask;

    bool reportedMissing;

    protected override void OnStart()
    {
        outsideControls = SceneObject.Find(controlHub.ObjectName)?.GetComponent<controlHub>();
        backCamera?.Enabled = true;
        aroundCamera?.Enabled = false;
        if (GetComponent<PhysicsBody>() is { } body)
        {
            body.Constraints |= FrozenAxes.RotationX | FrozenAxes.RotationY | FrozenAxes.RotationZ;
        }

        // it starts behind the bicycle rather than swinging in from wherever it was left
        if (backCamera != null && cameraTarget != null)
        {
            var t = backCamera.Transform;
            t.Position = cameraTarget.Position + new Vector3(0f, height, 0f);
            t.EulerAngles = new Vector3(0f, cameraTarget.EulerAngles.Y, 0f);
            Follow(t, 1f);
        }
    }

    protected override void OnLateUpdate()
    {
        if (backCamera == null || cameraTarget == null || !HasControls())
        {
            return;
        }

        backCamera.Enabled = true;
        backCamera.SceneObject.SetActive(true);
        if (aroundCamera != null)
        {
            aroundCamera.Enabled = false;
            aroundCamera.SceneObject.SetActive(false);
        }

        currentCamera = backCamera;
        var dt = Clock.DeltaTime;
        Widen(backCamera, outsideControls!.Vertical, dt);
        Follow(backCamera.Transform, dt);
    }

    /// <summary>Pedalling widens the view; it is held in 50..85 and drifts back towards 60 at 10 degrees a second.</summary>
    public static void Widen(Camera camera, float pedal, float dt)
    {
        var fov = Math.Clamp(camera.FieldOfView + (pedal * 20f * dt), 50f, 85f);
        if (fov < 60f)
        {
            fov += 10f * dt;
        }
        else if (fov > 60f)
        {
            fov -= 10f * dt;
        }

        camera.FieldOfView = fov;
    }

    void Follow(Transform cam, float dt)
    {
        var target = cameraTarget!;
        var yaw = LerpAngle(cam.EulerAngles.Y, target.EulerAngles.Y, 3f * dt);
        var y = Lerp(cam.Position.Y, target.Position.Y + height, 2f * dt);
        var behind = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f)) * dist;
        cam.Position = InFrontOfWalls(target.Position, (target.Position - behind) with { Y = y });
        cam.LookAt(target.Position);
    }

    Vector3 InFrontOfWalls(Vector3 target, Vector3 wanted)
    {
        var line = wanted - target;
        var length = line.Length();
        if (WallMask == 0 || length < 1e-4f || !PhysicsQuery.SphereCast(target, 0.25f, line / length, out var hit, length, WallMask, includeTriggers: false))
        {
            return wanted;
        }

        return target + (line / length * MathF.Max(hit.Distance - 0.05f, 0.4f));
    }

    /// <summary>Without "gameScenario" there is nothing to follow the pedalling of: said once, then the camera rests.</summary>
    bool HasControls()
    {
        if (outsideControls != null)
        {
            return true;
        }

        if (!reportedMissing)
        {
            reportedMissing = true;
            Log.Warning($"No \"{controlHub.ObjectName}\" with its controls for the bicycle camera '{Name}'");
        }

        return false;
    }

    static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));

    /// <summary>Interpolates between angles in degrees the short way round.</summary>
    static float LerpAngle(float a, float b, float t)
    {
        var delta = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + (delta * Math.Clamp(t, 0f, 1f));
    }
}
