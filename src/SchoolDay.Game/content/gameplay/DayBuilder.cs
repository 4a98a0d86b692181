using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Core;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// Authors the day: one child of "Activities" per planned step. Each one, when it starts, sets the
/// light, puts the girl at her start, shows its help sentence and arms a marked volume at its goal;
/// walking in offers the action button, and pressing it completes the step.
/// </summary>
internal static class DayBuilder
{
    static readonly Material Ring = new("goal ring", Color.FromHex("#FFC94A")) { Emission = 0.35f };
    static readonly Material Arrow = new("goal arrow", Color.FromHex("#FF8FB1")) { Emission = 0.4f };

    public static SceneObject Build(SceneRefs refs, WorldPlaces world)
    {
        var day = new SceneObject("Activities");
        foreach (var plan in DayPlan.Activities)
        {
            Author(day.Transform, plan, refs, world);
        }

        return day;
    }

    static void Author(Transform day, PlannedActivity plan, SceneRefs refs, WorldPlaces world)
    {
        var step = new SceneObject(plan.Name, day);
        var activity = step.AddComponent<Activity>();
        activity.Cash = plan.Cash;
        activity.Time = plan.Time;
        activity.timesetting = plan.Light;
        var help = step.AddComponent<Strings>();
        help.helpSentence = plan.Help;

        var goal = Goal(step.Transform, world.All[plan.Goal].Position, activity, refs);
        var start = Start(step.Transform, world.All[plan.Start], goal.Transform.Position);

        var pose = step.AddComponent<StartPose>();
        pose.Start = start;
        pose.Controller = refs.Controller;
        pose.Camera = refs.Camera;
        activity.OnInit.BindObject(refs.Time, "SetTime", plan.Light);
        activity.OnInit.BindObject(refs.Hud, "HelpSentence", help);
        activity.OnInit.Bind(goal, "SetActive", true);
        activity.OnInit.BindObject(refs.Guide, "Point", goal.Transform);
        activity.OnInit.Bind(refs.Audio, "EnableObject");
        activity.OnComplete.Bind(refs.Day, "NexActivityUnlock");
    }

    /// <summary>Where the girl begins: on the world's place, turned towards the goal so she and the camera see it.</summary>
    static Transform Start(Transform step, Transform place, Vector3 goal)
    {
        var start = new SceneObject("Start", step).Transform;
        var towards = goal - place.Position;
        var yaw = towards.X * towards.X + (towards.Z * towards.Z) > 0.25f
            ? MathF.Atan2(towards.X, towards.Z) * 180f / MathF.PI
            : place.EulerAngles.Y;
        start.SetPositionAndRotation(place.Position, EulerDegrees.ToQuaternion(0f, yaw, 0f));
        return start;
    }

    /// <summary>
    /// The arrow over the girl's head that points the way to the goal: a flat wedge with its tip raised,
    /// so that pointing away from the camera behind her it shows its face as an arrow, not its round base.
    /// </summary>
    public static GoalGuide Guide(Transform girl)
    {
        var holder = new SceneObject("GoalGuide", girl);
        holder.Transform.LocalPosition = new Vector3(0f, 2.05f, 0f);
        var arrow = new SceneObject("Arrow", holder.Transform);
        var cone = Parts.Shape(arrow.Transform, "Cone", Mesh.Cone, Arrow, Vector3.Zero, new Vector3(0.3f, 0.42f, 0.06f), new Vector3(55f, 0f, 0f));
        cone.GetComponent<MeshRenderer>()!.Static = false;
        var guide = holder.AddComponent<GoalGuide>();
        guide.Arrow = arrow;
        return guide;
    }

    static SceneObject Goal(Transform step, Vector3 at, Activity activity, SceneRefs refs)
    {
        var goal = new SceneObject("Goal", step);
        goal.Transform.Position = at;
        Parts.Shape(goal.Transform, "Ring", Mesh.Cylinder, Ring, new Vector3(0f, 0.02f, 0f), new Vector3(1.1f, 0.02f, 1.1f));
        var arrow = Parts.Shape(goal.Transform, "Arrow", Mesh.Cone, Arrow, new Vector3(0f, 1.9f, 0f), new Vector3(0.45f, 0.5f, 0.45f));
        arrow.GetComponent<MeshRenderer>()!.Static = false;
        arrow.AddComponent<GoalMarker>();
        // wide enough to reach a girl standing beside a bed or a desk whose top holds the goal
        TriggerVolume.Add(goal, new Vector3(2.2f, 2f, 2.2f));

        var volume = goal.AddComponent<TriggerEvents>();
        var press = goal.AddComponent<ButtonEventsAssign>();
        press.Button = refs.ActionButton;
        press.Sprite = ButtonSpriteType.Hand;
        volume.OnTriggerEnterEvent.Bind(press, "AssignEvents");
        press.OnButtonClick.Bind(refs.Controller, "pickObject");
        press.OnButtonClick.Bind(refs.Audio, "activityWin");
        press.OnButtonClick.Bind(activity, "ActivityComplete");
        press.OnButtonClick.Bind(goal, "SetActive", false);
        goal.SetActive(false);
        return goal;
    }
}
