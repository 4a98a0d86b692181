using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Content.Gameplay.Play;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Core;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// Tag on the field: a classmate chases the girl while she is near, each catch plays both their catch
/// animations and shows on the HUD, and the third completes the activity three seconds later. The
/// chaser completes the activity itself, so nothing follows this step: it is always an activity's last.
/// </summary>
internal sealed record Chase(string Field) : ActivityStep
{
    public const string HelpTerm = "Tag! Run around the field and try not to be caught";

    public override StepLink Author(StepContext c)
    {
        var game = new SceneObject("Tag", c.Root.Transform);
        var field = c.Place(Field);
        var chaser = Runners.Chaser(PeopleLooks.Classmates[0] with { Name = "Chaser" }, game.Transform,
            field.TransformPoint(new Vector3(0f, 0f, 5f)), field.Rotation * EulerDegrees.ToQuaternion(0f, 180f, 0f), c.Refs.Controller.Player.Transform);
        Runners.Reach(chaser).OnTriggerEnterEvent.Bind(c.Refs.Audio, nameof(AudioManager.EnableObject));
        var counter = HudCounter.Build(Hunt.Canvas(c), "Caught Counter", "Caught", EnemyController.CatchesToWin, UiStyle.Teal);
        counter.Reads = () => EnemyController.f_Caughted;
        game.SetActive(false);
        var help = c.Root.AddComponent<Strings>();
        help.helpSentence = HelpTerm;
        c.Activity.OnComplete.Bind(game, nameof(SceneObject.SetActive), false);
        c.Activity.OnComplete.Bind(counter.SceneObject, nameof(SceneObject.SetActive), false);
        return StepLink.Of(
            new EventList(),
            PersistentCall.Of(chaser, nameof(EnemyController.NewGame)),
            PersistentCall.Of(game, nameof(SceneObject.SetActive), true),
            PersistentCall.Of(counter.SceneObject, nameof(SceneObject.SetActive), true),
            PersistentCall.WithObject(c.Refs.Hud, nameof(UIManager.HelpSentence), help));
    }
}
