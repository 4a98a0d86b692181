/*
 * Plays the activity scene through GamePlayHost and checks who gets the Escape key: a running
 * conversation, or the prompt that asks whether to leave. Each test first waits, with a time
 * limit, for the state it needs, because a key pressed too early would reach something else. From
 * there Escape opens the prompt, a second Escape means no and Enter means yes. While the prompt is
 * up, neither walking keys nor typed characters may reach the game below it.
 */
using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Menus;

/// <summary>The activity scene's way back to the list, and Esc left to the conversation while one is on.</summary>
public sealed class LeavePromptTests
{
    /// <summary>
    /// Inactive objects are included because the prompt is hidden for much of a test; without that,
    /// the checks that it is closed would throw instead of passing.
    /// </summary>
    static SceneObject Prompt => SceneObject.FindComponents<PopIn>(includeInactive: true).Single(p => p.Name == "LeavePrompt").SceneObject;

    [Fact]
    public void Esc_in_a_conversation_skips_it_without_asking_to_leave_and_asks_once_she_plays_again()
    {
        using var game = new GamePlayHost(activity: 0);
        // The conversation counts as open while the IsOpen flag of the animator beside
        // DialogueKeys is set.
        var box = SceneObject.FindComponents<DialogueKeys>(includeInactive: true).Single().GetComponent<Animator>()!;
        Assert.True(game.Host.RunUntil(() => box.GetBool("IsOpen"), 30f), "the day's first activity opens no conversation");
        game.Host.RunFrames(2);

        game.PressKey(KeyCode.Escape);
        Assert.False(Prompt.ActiveSelf, "Esc asked to leave in the middle of a conversation");

        var home = game.ButtonNamed("Home");
        // All three conditions matter: the box may be closed while the home button is still
        // disabled or covered, and Escape is expected to ask only once she can play again.
        Assert.True(game.Host.RunUntil(() => !box.GetBool("IsOpen") && home.IsInteractable() && UiScreen.IsUncovered(home), 30f), "the home button never came back");
        game.PressKey(KeyCode.Escape);
        Assert.True(Prompt.ActiveSelf);
        game.PressKey(KeyCode.Escape);
        Assert.False(Prompt.ActiveSelf);
    }

    [Fact]
    public void While_she_is_asked_whether_to_leave_the_walk_keys_do_not_move_her_and_after_no_they_do()
    {
        using var game = new GamePlayHost(activity: 1);
        var home = game.ButtonNamed("Home");
        Assert.True(game.Host.RunUntil(() => home.IsInteractable() && UiScreen.IsUncovered(home), 30f), "the home button never showed");
        var girl = game.Controller.Player!.Transform;

        // Holds W for the given frames, releases it and runs two more before measuring, so the key
        // is up again for the next step. The start position is a struct copy and doesn't move
        // along with her; the result is the straight distance, not the path.
        float WalkedFor(int frames)
        {
            var from = girl.Position;
            InputState.Current.SetKey(KeyCode.W, true);
            game.Host.RunFrames(frames);
            InputState.Current.SetKey(KeyCode.W, false);
            game.Host.RunFrames(2);
            return Vector3.Distance(from, girl.Position);
        }

        game.PressKey(KeyCode.Escape);
        Assert.True(Prompt.ActiveSelf);
        // The same 60 frames must give under 0.01 here and over 0.3 after no, so the second walk
        // proves that the key really moves her and that the first result is not an idle key.
        Assert.True(WalkedFor(60) < 0.01f, "she walked off under the question");

        game.PressKey(KeyCode.Escape);
        Assert.False(Prompt.ActiveSelf);
        Assert.True(WalkedFor(60) > 0.3f, "she stays frozen after no");
    }

    /// <summary>
    /// A tap task, the maths quiz and the jigsaw hide the home button with the other controls: Esc there
    /// asks whether to leave all the same (typing nothing into the quiz's answer meanwhile), Esc again plays on with the
    /// task still up, and yes leads back to the list.
    /// </summary>
    [Theory]
    [InlineData(1, "TapButton")]
    [InlineData(7, "Maths")]
    [InlineData(8, "Puzzle")]
    public void Over_a_mini_game_Esc_asks_whether_to_leave_and_yes_leads_back_to_the_list(int activity, string task)
    {
        using var game = new GamePlayHost(activity);
        var steps = DayPlan.Activities[activity].Steps;
        // Plays all steps but the last, leaving the mini game as the one about to open.
        ScriptedDay.Play(game, skip: true, steps: steps.Count - 1);
        // The quiz and the jigsaw are looked up with inactive objects included, since they may not
        // have opened yet; the wait below needs the object to watch.
        var screen = task switch
        {
            "TapButton" => game.ButtonNamed("TapButton").SceneObject,
            "Maths" => SceneObject.FindComponent<MathsQuestion>(includeInactive: true)!.SceneObject,
            _ => SceneObject.FindComponent<PuzzleManager>(includeInactive: true)!.SceneObject,
        };
        Assert.True(game.Host.RunUntil(() => screen.ActiveInHierarchy, 30f), $"the {task} never opens");
        game.Host.RunFrames(2);

        game.PressKey(KeyCode.Escape);
        Assert.True(Prompt.ActiveSelf, $"Esc over the {task} asks nothing");
        // Null where the task has no input field, and the check below then passes; where there is
        // one, the typed 7 must not show up in it.
        var answer = screen.GetComponentInChildren<InputField>();
        InputState.Current.TypeCharacter('7');
        game.Host.RunFrames(2);
        Assert.True(answer == null || answer.Value.Length == 0, "a key typed at the question went into the answer under it");
        game.PressKey(KeyCode.Escape);
        Assert.False(Prompt.ActiveSelf);
        Assert.True(screen.ActiveInHierarchy, $"the {task} went with the question");

        // The prompt was just closed with no, so Escape has to open it again before Enter can
        // answer yes.
        game.PressKey(KeyCode.Escape);
        game.PressKey(KeyCode.Enter);
        Assert.True(game.Host.RunUntil(() => game.Host.Runtime.Loader.CurrentName == ActivitySelectionScene.Name, 10f), "yes didn't lead back to the list");
    }
}
