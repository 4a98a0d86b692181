using SchoolDay.Game.Core;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// Walk to one of the world's places: its marked spot shows, the arrow over her head points there and
/// the help panel says what to do; walking into the spot ends the step. <paramref name="Help"/> is a
/// term; without one the activity's own help sentence is shown.
/// </summary>
internal sealed record WalkTo(string Place, string? Help = null) : ActivityStep
{
    public override StepLink Author(StepContext c)
    {
        var sentence = c.Root.AddComponent<Strings>();
        sentence.helpSentence = Help ?? c.Plan.Help;
        var volume = GoalSpot.Add(c.Root.Transform, "Goal", c.Place(Place));
        var goal = volume.SceneObject;
        volume.OnTriggerEnterEvent.Bind(goal, nameof(SceneObject.SetActive), false);
        return StepLink.Of(
            volume.OnTriggerEnterEvent,
            PersistentCall.Of(goal, nameof(SceneObject.SetActive), true),
            PersistentCall.WithObject(c.Refs.Hud, nameof(UIManager.HelpSentence), sentence),
            PersistentCall.WithObject(c.Refs.Guide, nameof(GoalGuide.Point), goal.Transform));
    }
}
