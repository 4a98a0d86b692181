using SchoolDay.Game.Content.Minigames;
using SchoolDay.Game.Core;
using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Events;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// The jigsaw at her desk (<paramref name="Seat"/>): she sits with the camera on her, the help panel
/// slides away and one of the puzzles opens; the last piece placed ends the step, the finished
/// picture staying under the completion panel.
/// </summary>
internal sealed record Jigsaw(string Seat) : ActivityStep
{
    public override StepLink Author(StepContext c)
    {
        var puzzle = c.Refs.Minigames.Puzzle;
        var pose = MathsQuiz.Seated(c, Seat);
        puzzle.OnComplete.Bind(pose, nameof(TaskPose.End));
        return StepLink.Of(
            puzzle.OnComplete,
            PersistentCall.Of(pose, nameof(TaskPose.Begin)),
            PersistentCall.Of(c.Refs.Hud, nameof(UIManager.showInfo), false),
            PersistentCall.Of(puzzle, nameof(PuzzleManager.StartPuzzle)));
    }
}
