using SchoolDay.Game.Content.Minigames;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// Tap to fill the bar while she does <paramref name="Action"/> where she stands (brushing at the sink,
/// sweeping a dust pile), or seated at <paramref name="Seat"/> (eating): the camera comes close, the
/// tap button shows, and the full bar ends the step. <paramref name="Clears"/> names the dust spot whose
/// pile is gone once swept.
/// </summary>
internal sealed record TapTask(int Action, string? Seat = null, string? Clears = null) : ActivityStep
{
    public const int Brushing = 9;

    public const int Eating = 10;

    public const int Sweeping = PlayerAnimatorController.SweepAction;

    /// <summary>Each tap's share of the bar: ten taps fill it.</summary>
    public const float TapShare = TapTaskHud.BarMaximum / 10f;

    public override StepLink Author(StepContext c)
    {
        var girl = c.Refs.Controller.Player;
        var pose = c.Root.AddComponent<TaskPose>();
        pose.Player = girl;
        pose.ActionType = Action;
        pose.Focus = new SceneObject("Focus", c.Root.Transform).Transform;
        pose.Prop = Prop(c);
        if (Seat != null)
        {
            pose.Seat = c.Place(Seat);
            pose.FocusHeight = 1f;
        }
        else if (Action == Sweeping)
        {
            // from farther out and a little above, to see the broom and the dust pile in front of her as well as her face,
            // from the side that puts the broom and the pile on the screen's left, clear of the tap button at the bottom right
            pose.FaceTowards = c.Place(c.Here);
            pose.FocusHeight = 1.3f;
            pose.FocusSide = -70f;
            pose.FocusDistance = 2.8f;
            pose.FocusRise = 20f;
        }
        else
        {
            pose.Spot = c.Place(c.Here);
        }

        var task = c.Root.AddComponent<AnimationTask>();
        task.TapButton = c.Refs.Minigames.TapButton;
        task.TapProgress = TapShare;
        task.Actor = girl;
        task.ActorPosition = pose.Focus;
        task.OnTaskStart.Bind(pose, nameof(TaskPose.Begin));
        task.OnTaskComplete.Bind(pose, nameof(TaskPose.End));
        if (Clears != null)
        {
            task.OnTaskComplete.Bind(c.Place(Clears).Find("Dust")!.SceneObject, nameof(SceneObject.SetActive), false);
        }

        return StepLink.Of(task.OnTaskComplete, PersistentCall.Of(task, nameof(AnimationTask.StartTask)));
    }

    SceneObject? Prop(StepContext c)
    {
        var rig = c.Refs.Controller.GirlModel?.GetComponent<HumanoidRig>();
        var hand = rig?[HumanBone.RightHand];
        var head = rig?[HumanBone.Head];
        return Action switch
        {
            Brushing when hand != null && head != null => TaskProps.Toothbrush(hand, head.Find("Smile") ?? head),
            Sweeping when hand != null => TaskProps.Broom(hand),
            Eating when Seat != null => TaskProps.Bowl(c.Root.Transform, c.Place(Seat)),
            _ => null,
        };
    }
}
