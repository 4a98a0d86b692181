using SchoolDay.Game.Content.Minigames;
using SchoolDay.Game.Core;
using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// The maths quiz at the computer she sits at (<paramref name="Seat"/>): she sits, the camera comes to
/// her, the help panel slides away and the quiz opens over the lab's screen; the last right answer
/// closes it and ends the step.
/// </summary>
internal sealed record MathsQuiz(string Seat) : ActivityStep
{
    /// <summary>The Sitting action of the characters' controller.</summary>
    public const int Sitting = 5;

    public override StepLink Author(StepContext c)
    {
        var quiz = c.Refs.Minigames.Maths;
        var pose = Seated(c, Seat);
        quiz.OnComplete.Bind(quiz.SceneObject, nameof(SceneObject.SetActive), false);
        quiz.OnComplete.Bind(pose, nameof(TaskPose.End));
        return StepLink.Of(
            quiz.OnComplete,
            PersistentCall.Of(pose, nameof(TaskPose.Begin)),
            PersistentCall.Of(c.Refs.Hud, nameof(UIManager.showInfo), false),
            PersistentCall.Of(quiz.SceneObject, nameof(SceneObject.SetActive), true));
    }

    /// <summary>Sits her at <paramref name="seat"/> for a task whose panel covers the view, the camera on her face.</summary>
    public static TaskPose Seated(StepContext c, string seat)
    {
        var pose = c.Root.AddComponent<TaskPose>();
        pose.Player = c.Refs.Controller.Player;
        pose.ActionType = Sitting;
        pose.Seat = c.Place(seat);
        pose.Focus = new SceneObject("Focus", c.Root.Transform).Transform;
        pose.FocusHeight = 1f;
        pose.TakesCamera = true;
        return pose;
    }
}
