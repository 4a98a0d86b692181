using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>A marked place a step waits at: a glowing ring on the floor, a bobbing arrow over it, and a volume the girl walks into. Built hidden.</summary>
internal static class GoalSpot
{
    static readonly Material Ring = new("goal ring", Color.FromHex("#FFC94A")) { Emission = 0.35f };
    public static readonly Material Arrow = new("goal arrow", Color.FromHex("#FF8FB1")) { Emission = 0.4f };

    public static TriggerEvents Add(Transform parent, string name, Transform place)
    {
        var goal = new SceneObject(name, parent);
        goal.Transform.Position = place.Position;
        Parts.Shape(goal.Transform, "Ring", Mesh.Cylinder, Ring, new Vector3(0f, 0.02f, 0f), new Vector3(1.1f, 0.02f, 1.1f));
        var arrow = Parts.Shape(goal.Transform, "Arrow", Mesh.Cone, Arrow, new Vector3(0f, 1.9f, 0f), new Vector3(0.45f, 0.5f, 0.45f));
        // a bobbing arrow's shadow would be a second arrow on the floor, off the goal
        var shape = arrow.GetComponent<MeshRenderer>()!;
        (shape.Static, shape.CastShadows) = (false, false);
        arrow.AddComponent<GoalMarker>();
        // wide enough to reach a girl standing beside a bed or a desk whose top holds the goal
        TriggerVolume.Add(goal, new Vector3(2.2f, 2f, 2.2f));
        var volume = goal.AddComponent<TriggerEvents>();
        goal.SetActive(false);
        return volume;
    }
}
