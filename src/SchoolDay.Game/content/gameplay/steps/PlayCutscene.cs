using SchoolDay.Game.Story;
using SchoolDay.Platform.Events;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// One of the day's cutscenes: the screen goes to black, the cutscene cuts in out of black and plays
/// (or is skipped), and its end notification, once gameplay is back, ends the step.
/// </summary>
internal sealed record PlayCutscene(Cutscene Which) : ActivityStep
{
    /// <summary>Seconds of going to black before the cutscene starts.</summary>
    public const float FadeIn = 1f;

    public override StepLink Author(StepContext c)
    {
        var player = c.Refs.Cutscenes;
        var cue = c.Root.AddComponent<DelayTriggerEvent>();
        cue.Events.Bind(player, nameof(TimelineManager.PlayFromTimelines), (int)Which);
        var content = player.AllCutscenesAssets!.Transform.Find(Which.ToString())!.SceneObject;
        return StepLink.Of(
            content.GetComponentInChildren<TimelineEvents>(includeInactive: true)!.OnTimelineEnd,
            PersistentCall.Of(player, nameof(TimelineManager.Fading), 1f),
            PersistentCall.Of(cue, nameof(DelayTriggerEvent.TriggerEvent), FadeIn));
    }
}
