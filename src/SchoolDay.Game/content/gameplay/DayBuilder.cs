using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// Authors the day: one child of "Activities" per planned activity. Each one, when it starts, sets the
/// light and puts the girl at her start; its start list then begins its first step, each step's end
/// list begins the next, and the last one's completes the activity.
/// </summary>
internal static class DayBuilder
{
    public static SceneObject Build(SceneRefs refs, WorldPlaces world)
    {
        var day = new SceneObject("Activities");
        foreach (var plan in DayPlan.Activities)
        {
            Author(day.Transform, plan, refs, world);
        }

        return day;
    }

    /// <summary>The name of the object under an activity's that holds everything of its step at <paramref name="index"/>.</summary>
    public static string StepName(int index) => $"Step {index + 1}";

    static void Author(Transform day, PlannedActivity plan, SceneRefs refs, WorldPlaces world)
    {
        var o = new SceneObject(plan.Name, day);
        var activity = o.AddComponent<Activity>();
        activity.Cash = plan.Cash;
        activity.Time = plan.Time;
        activity.timesetting = plan.Light;

        var pose = o.AddComponent<StartPose>();
        pose.Start = Start(o.Transform, world.All[plan.Start], FirstGoal(plan, world));
        pose.World = world;
        pose.Controller = refs.Controller;
        pose.Camera = refs.Camera;
        activity.OnInit.BindObject(refs.Time, nameof(TimeManager.SetTime), plan.Light);
        activity.OnInit.Bind(refs.Audio, nameof(AudioManager.EnableObject));
        activity.OnComplete.Bind(refs.Audio, nameof(AudioManager.activityWin));
        activity.OnComplete.Bind(refs.Day, nameof(ActivityManager.NexActivityUnlock));
        RoutineBuilder.Author(o.Transform, DayRoutines.For(plan.Name), refs.People, world);
        Chain(activity, plan, refs, world);
    }

    /// <summary>Authors the steps and joins them by their lists: start, each end to the next begin, the last end to the completion.</summary>
    static void Chain(Activity activity, PlannedActivity plan, SceneRefs refs, WorldPlaces world)
    {
        var previous = activity.OnInit;
        for (var i = 0; i < plan.Steps.Count; i++)
        {
            var root = new SceneObject(StepName(i), activity.Transform);
            var link = plan.Steps[i].Author(new StepContext(activity, plan, i, root, refs, world));
            foreach (var call in link.Begin)
            {
                previous.Bind(call);
            }

            previous = link.End;
        }

        previous.Bind(activity, nameof(Activity.ActivityComplete));
    }

    /// <summary>Where the first walk leads, which she starts turned towards; none when the activity begins where it happens.</summary>
    static Vector3? FirstGoal(PlannedActivity plan, WorldPlaces world) =>
        plan.Steps.OfType<WalkTo>().FirstOrDefault() is { } walk ? world.All[walk.Place].Position : null;

    /// <summary>Where the girl begins: on the world's place, turned towards the goal so she and the camera see it.</summary>
    static Transform Start(Transform activity, Transform place, Vector3? goal)
    {
        var start = new SceneObject("Start", activity).Transform;
        var at = place.Position;
        var towards = (goal ?? at) - at;
        var yaw = towards.X * towards.X + (towards.Z * towards.Z) > 0.25f
            ? MathF.Atan2(towards.X, towards.Z) * 180f / MathF.PI
            : place.EulerAngles.Y;
        start.SetPositionAndRotation(at, EulerDegrees.ToQuaternion(0f, yaw, 0f));
        return start;
    }

    /// <summary>
    /// The arrow over the girl's head that points the way to the goal: a flat head and shaft with the tip
    /// raised, so that pointing away from the camera behind her it shows its face as an arrow; a head
    /// alone read as a party hat.
    /// </summary>
    public static GoalGuide Guide(Transform girl)
    {
        var holder = new SceneObject("GoalGuide", girl);
        holder.Transform.LocalPosition = new Vector3(0f, 2.05f, 0f);
        var arrow = new SceneObject("Arrow", holder.Transform);
        var tilt = new SceneObject("Tilt", arrow.Transform);
        tilt.Transform.LocalEulerAngles = new Vector3(55f, 0f, 0f);
        var head = Parts.Shape(tilt.Transform, "Cone", Mesh.Cone, GoalSpot.Arrow, new Vector3(0f, 0.12f, 0f), new Vector3(0.34f, 0.26f, 0.05f));
        var shaft = Parts.Shape(tilt.Transform, "Shaft", Mesh.RoundedCube, GoalSpot.Arrow, new Vector3(0f, -0.11f, 0f), new Vector3(0.12f, 0.24f, 0.05f));
        // it floats over her head: a sun shadow of it would lie on the ground as an arrow of its own
        foreach (var part in new[] { head, shaft })
        {
            var shape = part.GetComponent<MeshRenderer>()!;
            (shape.Static, shape.CastShadows) = (false, false);
        }

        var guide = holder.AddComponent<GoalGuide>();
        guide.Arrow = arrow;
        return guide;
    }
}
