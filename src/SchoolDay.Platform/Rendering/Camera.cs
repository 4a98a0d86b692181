using System.Numerics;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Geometry;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Rendering;

/// <summary>A perspective view along its object's forward axis. The enabled camera of highest depth renders.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    public float Near = 0.1f;

    public float Far = 300f;

    public float Depth;

    public CameraClear Clear = CameraClear.Sky;

    public Color ClearColor = Color.FromHex("#8EC9FF");

    /// <summary>The enabled camera tagged "MainCamera", if any.</summary>
    public static Camera? Main => SceneObject.FindComponents<Camera>().FirstOrDefault(c => c.IsActiveAndEnabled && c.SceneObject.Tag == MainTag);

    /// <summary>The camera that renders this frame: the enabled one of highest depth.</summary>
    public static Camera? Rendering => SceneObject.FindComponents<Camera>().Where(c => c.IsActiveAndEnabled).OrderByDescending(c => c.Depth).FirstOrDefault();

    public float Aspect
    {
        get
        {
            var s = Runtime.Current.Services;
            return s.ScreenHeight > 0 ? s.ScreenWidth / (float)s.ScreenHeight : 16f / 9f;
        }
    }

    /// <summary>The ray through a screen point in pixels, origin top-left, y down.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var s = Runtime.Current.Services;
        var ndcX = ((2f * screenPoint.X) / Math.Max(1, s.ScreenWidth)) - 1f;
        var ndcY = 1f - ((2f * screenPoint.Y) / Math.Max(1, s.ScreenHeight));
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = Vector3.Normalize(new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f));
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }

    /// <summary>The screen point in pixels of a world position, and its depth along the view (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Runtime.Current.Services;
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var z = Math.Abs(local.Z) < 1e-5f ? 1e-5f : local.Z;
        var ndcX = local.X / (z * tan * Aspect);
        var ndcY = local.Y / (z * tan);
        return new Vector3((ndcX + 1f) * 0.5f * s.ScreenWidth, (1f - ndcY) * 0.5f * s.ScreenHeight, local.Z);
    }
}
