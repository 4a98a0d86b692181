using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The pieces every level node is made of: its start, goals (a trigger volume named and tagged for
/// what it does, with a ring and a bobbing arrow over it), the trail of arrows on the floor from
/// goal to goal, and the camera that looks on when the errand is done.
/// </summary>
internal sealed class LevelKit(Transform levels, Transform paths, Transform cameras, CampusPlaces campus)
{
    static readonly Material Ring = new("level goal ring", Color.FromHex("#FFC94A")) { Emission = 0.45f };
    static readonly Material Arrow = new("level goal arrow", Color.FromHex("#FF8FB1")) { Emission = 0.45f };
    static readonly Material Trail = new("level trail", Color.FromHex("#FFC94A")) { Emission = 0.35f };

    public CampusPlaces Campus => campus;

    public Vector3 At(string place, float x = 0f, float z = 0f) => campus[place].Position + new Vector3(x, 0f, z);

    public Transform Node(int level)
    {
        var node = new SceneObject($"Level {level + 1}", levels);
        node.SetActive(false);
        return node.Transform;
    }

    public static void Start(Transform node, Vector3 at, float yaw)
    {
        var start = new SceneObject("Start", node);
        start.Transform.SetPositionAndRotation(at, EulerDegrees.ToQuaternion(0f, yaw, 0f));
    }

    /// <summary>A goal volume named <paramref name="name"/> and tagged <paramref name="tag"/>, standing on the floor at <paramref name="at"/>.</summary>
    public static SceneObject Goal(Transform node, string name, string tag, Vector3 at, float size = 1.6f)
    {
        var goal = new SceneObject(name, node) { Tag = tag, Layer = WorldLayers.Triggers };
        goal.Transform.Position = at;
        TriggerVolume.Add(goal, new Vector3(size, 2f, size));
        return goal;
    }

    /// <summary>The ring on the floor and the arrow bobbing over a goal; added after the goal's own children.</summary>
    public static SceneObject Marker(Transform goal, float arrowHeight = 1.9f)
    {
        var marker = new SceneObject("Marker", goal);
        Looks.Shape(marker.Transform, "Ring", Mesh.Cylinder, Ring, new Vector3(0f, 0.02f, 0f), new Vector3(1.1f, 0.015f, 1.1f));
        var arrow = Looks.Shape(marker.Transform, "Arrow", Mesh.Cone, Arrow, new Vector3(0f, arrowHeight, 0f), new Vector3(0.4f, 0.45f, 0.4f));
        arrow.GetComponent<MeshRenderer>()!.CastShadows = false;
        arrow.AddComponent<GoalMarker>().Height = arrowHeight;
        return marker;
    }

    /// <summary>The floor trails of a level: child 0 to the first goal, child 1 on to the second (hidden).</summary>
    public void Paths(int level, Vector3[] toFirst, Vector3[] toSecond)
    {
        var node = new SceneObject($"Paths {level + 1}", paths);
        Dashes(node.Transform, "ToFirst", toFirst);
        Dashes(node.Transform, "ToSecond", toSecond).SetActive(false);
        node.SetActive(false);
    }

    /// <summary>The level-up view: a camera over everything else, hidden until the errand is done.</summary>
    public void Camera(int level, Vector3 eye, Vector3 look)
    {
        var cam = new SceneObject($"LevelUp {level + 1}", cameras);
        cam.Transform.Position = eye;
        cam.Transform.LookAt(look);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Depth = 10f;
        cam.SetActive(false);
    }

    public Transform CameraOf(int level) => cameras.GetChild(level);

    static SceneObject Dashes(Transform parent, string name, Vector3[] points)
    {
        var trail = new SceneObject(name, parent);
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            var leg = b - a;
            var length = new Vector2(leg.X, leg.Z).Length();
            var yaw = MathF.Atan2(leg.X, leg.Z) * 180f / MathF.PI;
            for (var d = i == 0 ? 0.8f : 0.4f; d < length - 0.3f; d += 0.9f)
            {
                var spot = Vector3.Lerp(a, b, d / length) with { Y = MathF.Max(a.Y, b.Y) + 0.015f };
                Looks.Shape(trail.Transform, "Dash", Mesh.Cone, Trail, spot, new Vector3(0.22f, 0.26f, 0.01f), new Vector3(90f, yaw, 0f));
            }
        }

        return trail;
    }
}
