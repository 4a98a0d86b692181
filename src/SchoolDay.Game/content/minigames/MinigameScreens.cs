using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// The activity scene's mini-games: their managers on <paramref name="managers"/> and their screens on
/// one canvas, built before the HUD's so the HUD's pop-ups (completion, alert, loading) draw over them.
/// </summary>
internal static class MinigameScreens
{
    public static MinigameRefs Build(SceneObject managers)
    {
        var canvas = Ui.Canvas("Minigames");
        var tasks = managers.AddComponent<AnimationTaskManager>();
        var tap = TapTaskHud.Build(canvas, tasks);
        var maths = MathsQuizPanel.Build(canvas);
        var puzzle = JigsawPanel.Build(canvas);
        return new MinigameRefs(tasks, tap, maths, puzzle);
    }
}
