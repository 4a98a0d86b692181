using SchoolDay.Game.Core;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>Builds the activity scene's HUD and hands its parts to the managers that drive them.</summary>
internal static class GameplayHud
{
    /// <summary>
    /// Returns the in-world action button that the activities' volumes offer; <paramref name="screens"/> adds the screens
    /// that open over the play, and over <paramref name="tasks"/> (the mini-games) Esc asks whether to leave.
    /// </summary>
    public static Button Build(UIManager ui, SaveManager save, GameManager2 controller, AudioManager audio, DialogueManager dialogue, Action<Canvas>? screens = null, IReadOnlyList<SceneObject>? tasks = null)
    {
        var canvas = Ui.Canvas("HUD");

        // laid out on the full reference area (the clothes shop spans it): a squarer or a wider window
        // shrinks the HUD rather than push the shop's panels into each other
        canvas.FitWhole = true;

        // Drawn in child order: controls and badges below, screens and pop-ups over them, loading over all.
        var action = Controls.Build(canvas, ui);
        TopBar.Build(canvas, ui, save, controller);
        var home = LeavePrompt.HomeButton(ui);
        HelpPanel.Build(canvas, ui, audio);
        DialogueBox.Build(canvas, dialogue, audio);
        screens?.Invoke(canvas);
        CompletionPanel.Build(canvas, ui, audio);
        AlertPanel.Build(canvas, ui, audio);
        LeavePrompt.Build(canvas, ui, audio, home, tasks ?? []);
        LoadingPanel.Build(canvas, ui);
        return action;
    }
}
