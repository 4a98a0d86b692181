using SchoolDay.Game.Content.Minigames;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// After the good-night cutscene she stays asleep in <paramref name="Bed"/>, in her socks, where the
/// cutscene left her, instead of standing up beside it when gameplay comes back; the step ends a
/// moment later, with her lying there under the day's last panel.
/// </summary>
internal sealed record LieInBed(string Bed) : ActivityStep
{
    /// <summary>Where the cutscenes lay her on the bed, in the bed's own frame.</summary>
    public static readonly System.Numerics.Vector3 InBed = new(0f, -0.04f, 0.05f);

    /// <summary>Seconds she lies there before the step ends.</summary>
    public const float Settle = 0.5f;

    /// <summary>Seconds after the cutscene before she is laid down: past the reset of her body that follows every cutscene.</summary>
    public const float AfterReset = 0.6f;

    public override StepLink Author(StepContext c)
    {
        var bed = c.Place(Bed);
        var spot = new SceneObject("In Bed", c.Root.Transform).Transform;
        spot.SetPositionAndRotation(bed.TransformPoint(InBed), bed.Rotation);
        var pose = c.Root.AddComponent<TaskPose>();
        (pose.Player, pose.Seat, pose.ActionType) = (c.Refs.Controller.Player, spot, (int)Actions.Sleeping);
        var socks = new SceneObject("Shoes Off", c.Root.Transform);
        socks.SetActive(false);
        socks.AddComponent<ShoesOff>().Wearer = c.Refs.Controller.GirlModel?.GetComponent<HumanoidRig>();
        // laid down only once the cutscene's end has given her body back and reset it, which would
        // drop her from the mattress to the floor
        var lieDown = c.Root.AddComponent<DelayTriggerEvent>();
        var done = c.Root.AddComponent<DelayTriggerEvent>();
        // and her shoes come off only once the cutscene has put them back on
        lieDown.Events.Bind(pose, nameof(TaskPose.Begin));
        lieDown.Events.Bind(socks, nameof(SceneObject.SetActive), true);
        lieDown.Events.Bind(done, nameof(DelayTriggerEvent.TriggerEvent), Settle);
        return StepLink.Of(done.Events, PersistentCall.Of(lieDown, nameof(DelayTriggerEvent.TriggerEvent), AfterReset));
    }
}
