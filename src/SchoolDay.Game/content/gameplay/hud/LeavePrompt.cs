using SchoolDay.Game.Content.Levels;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>
/// The way back to the activity list: a round home button beside Skip (or Esc) asks "Leave this
/// activity?" over play held still; yes (or Enter) loads the list behind the loading screen, no (or
/// Esc again) plays on.
/// </summary>
internal static class LeavePrompt
{
    /// <summary>
    /// One of the on-screen controls, so it goes with them while a conversation, a task or a cutscene
    /// has the screen (their Esc is theirs), and pop-ups and the prompt itself draw over it.
    /// </summary>
    public static Button HomeButton(UIManager ui)
    {
        var home = Ui.Button(ui.Controls, "Home", MenuIcons.Home, new(84f, 84f), new(-244f, 24f), Anchors.TopRight, ButtonStyle.Primary);
        home.GetComponentInChildren<Text>(includeInactive: true)!.FontSize = 48f;
        HudParts.Key(home, KeyCode.Escape);
        return home;
    }

    /// <summary>Builds the question; <paramref name="tasks"/> are the mini-game screens over which Esc asks it too.</summary>
    public static void Build(Canvas canvas, UIManager ui, AudioManager audio, Button home, IReadOnlyList<SceneObject> tasks)
    {
        var modal = Ui.Dim(canvas, "LeavePrompt");
        var panel = Ui.Panel(modal, "Panel", new(900f, 420f));
        modal.SceneObject.AddComponent<PopIn>().Target = panel.RectTransform;
        modal.SceneObject.AddComponent<PausesPlay>();
        HudParts.Localized(Ui.Label(panel, "Question", "Leave this activity?", UiStyle.Heading, new(820f, 90f), new(0f, 44f), Anchors.Top));
        HudParts.Localized(Ui.Label(panel, "Reassure", "You can pick it again from the activity list.", UiStyle.Body, new(820f, 110f), new(0f, 140f), Anchors.Top));
        var yes = HudParts.Localized(Ui.Button(panel, "Yes", "Yes", new(280f, UiStyle.ButtonHeight), new(-160f, -44f), Anchors.Bottom, ButtonStyle.Danger));
        yes.OnClick.Bind(audio, nameof(AudioManager.buttonClick));
        yes.OnClick.Bind(modal.SceneObject, "SetActive", false);
        yes.OnClick.Bind(ui, nameof(UIManager.SceneLoad), ActivitySelectionScene.Name);
        HudParts.Key(yes, KeyCode.Enter);
        var no = HudParts.Localized(Ui.Button(panel, "No", "No", new(280f, UiStyle.ButtonHeight), new(160f, -44f), Anchors.Bottom, ButtonStyle.Secondary));
        no.OnClick.Bind(audio, nameof(AudioManager.buttonClick));
        no.OnClick.Bind(modal.SceneObject, "SetActive", false);
        HudParts.Key(no, KeyCode.Escape);

        home.OnClick.Bind(audio, nameof(AudioManager.buttonClick));
        home.OnClick.Bind(modal.SceneObject, "SetActive", true);
        var escape = canvas.SceneObject.AddComponent<TaskEscape>();
        (escape.Prompt, escape.Tasks) = (modal.SceneObject, [.. tasks]);

        // what is typed while she is asked is meant for the question, not for a quiz's answer under it
        foreach (var task in tasks)
        {
            task.AddComponent<ModalLock>().Panels = [modal.SceneObject];
        }
        modal.SceneObject.SetActive(false);
    }
}
