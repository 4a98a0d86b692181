/*
 * Plays the real level scene through LevelPlay and follows KeyboardNavigation.Focused as panels
 * open, close and cover one another. Open brings up a panel by the shortest way, and PanelOf turns
 * the focused control into the name of its panel, so a test can tell both which button has the
 * ring and where it sits. The last two tests check that the pause keeps keys from the quiz and the
 * piano beneath it, and that both take keys again once it closes.
 */
using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.LevelMode;

/// <summary>The level's panels worked with the keyboard: the ring of focus opens on the main button, Tab reaches every button, Enter presses the one in focus.</summary>
public sealed class LevelPanelKeysTests
{
    /// <summary>
    /// The win panel appears twice because its main button depends on the level: Next at level 3,
    /// Restart at level 11.
    /// </summary>
    [Theory]
    [InlineData("pause", 3, "Pause", "Resume")]
    [InlineData("win", 3, "Win", "Next")]
    [InlineData("win", 11, "Win", "Restart")]
    [InlineData("time up", 3, "ExtraTime", "Yes")]
    [InlineData("skip", 3, "SkipSure", "Yes")]
    public void Each_panel_opens_with_the_ring_on_its_main_button_and_tab_reaches_all_its_buttons(string how, int level, string panel, string main)
    {
        using var play = new LevelPlay(level);
        Open(play, how);

        Assert.Equal((panel, main), (PanelOf(KeyboardNavigation.Focused), KeyboardNavigation.Focused?.Name));

        // Only buttons visible right now count. They are compared by name, so two buttons sharing
        // a name on one panel would count as one.
        var buttons = PanelRoot(KeyboardNavigation.Focused)!.SceneObject.GetComponentsInChildren<Button>().Where(b => b.SceneObject.ActiveInHierarchy).Select(b => b.Name).ToHashSet();
        var reached = new HashSet<string>();
        // One Tab for each button takes the ring once round and back to where it began. With Yes
        // and No it goes from Yes to No and then to Yes, so the opening button is reached too.
        for (var i = 0; i < buttons.Count; i++)
        {
            play.Press(KeyCode.Tab);
            // Checked after every Tab, so the ring may not slip to a control outside the panel on
            // its way round.
            Assert.Equal(panel, PanelOf(KeyboardNavigation.Focused));
            reached.Add(KeyboardNavigation.Focused!.Name);
        }

        Assert.Equal(buttons, reached);
    }

    [Fact]
    public void The_arrows_move_the_ring_and_enter_presses_the_button_it_is_on()
    {
        using var play = new LevelPlay(3);
        play.Press(KeyCode.Escape);
        play.Press(KeyCode.LeftArrow);
        Assert.Equal("Restart", KeyboardNavigation.Focused?.Name);
        play.Press(KeyCode.Escape);
        Assert.False(play.Game.pauseDailog.SceneObject.ActiveSelf, "Esc did not close the pause");

        // opened again, the ring is back on Play, and Enter plays on
        play.Press(KeyCode.Escape);
        Assert.Equal("Resume", KeyboardNavigation.Focused?.Name);
        play.Press(KeyCode.Enter);
        Assert.False(play.Game.pauseDailog.SceneObject.ActiveSelf, "Enter on Play did not resume");
        Assert.Equal(1f, Clock.TimeScale);
        // With no panel open, nothing may hold the focus.
        Assert.Null(KeyboardNavigation.Focused);

        play.Press(KeyCode.Escape);
        play.Press(KeyCode.LeftArrow);
        // Game reads the static instance, so the old controller must be kept before Enter. A
        // different instance afterwards proves that the scene was loaded again.
        var game = play.Game;
        play.Press(KeyCode.Enter);
        Assert.True(play.Host.RunUntil(() => GameManager.instance != game, 3f), "Enter on Again never reloads the level");
    }

    [Fact]
    public void Turning_down_more_time_leaves_the_ring_on_the_time_up_panel_under_it()
    {
        using var play = new LevelPlay(1);
        Open(play, "time up");
        play.Press(KeyCode.Tab);
        Assert.Equal("No", KeyboardNavigation.Focused?.Name);
        play.Press(KeyCode.Enter);

        // No closes only the upper panel; the time-up panel is then on show and must take over the
        // ring.
        Assert.False(play.Game.ExtraTimePanel.SceneObject.ActiveSelf);
        Assert.True(play.Game.gameOverDailog.SceneObject.ActiveSelf);
        Assert.Equal(("GameOver", "Restart"), (PanelOf(KeyboardNavigation.Focused), KeyboardNavigation.Focused?.Name));
        play.Press(KeyCode.Tab);
        Assert.Equal("Menu", KeyboardNavigation.Focused?.Name);
    }

    [Fact]
    public void Esc_pauses_the_picture_quiz_which_takes_no_typing_under_the_pause_and_a_p_typed_into_it_pauses_nothing()
    {
        using var play = new LevelPlay(2);
        // At level 2 the quiz opens by itself, so the test only waits for it.
        Assert.True(play.Host.RunUntil(() => play.Game.QuizPanel.SceneObject.ActiveSelf, 4.5f));
        play.Host.RunFrames(2);
        var answer = play.Game.QuizPanel.SceneObject.GetComponentInChildren<InputField>()!;

        // P goes into the answer and must not act as a pause key while the field takes text.
        TypeKey(play, 'p', KeyCode.P);
        Assert.Equal(("p", false), (answer.Value, play.Game.pauseDailog.SceneObject.ActiveSelf));

        play.Press(KeyCode.Escape);
        Assert.True(play.Game.pauseDailog.SceneObject.ActiveSelf, "Esc did not pause the quiz");
        Assert.Equal((0f, "Resume"), (Clock.TimeScale, KeyboardNavigation.Focused?.Name));
        // The quiz is still open under the pause, so the x has to be dropped: the answer stays at
        // p and later grows to pe.
        TypeKey(play, 'x', KeyCode.X);
        Assert.Equal("p", answer.Value);

        play.Press(KeyCode.Enter);
        Assert.False(play.Game.pauseDailog.SceneObject.ActiveSelf, "Enter on Play did not resume the quiz");
        play.Host.RunFrames(1);
        TypeKey(play, 'e', KeyCode.E);
        Assert.Equal("pe", answer.Value);
    }

    [Fact]
    public void Esc_pauses_the_piano_whose_keys_play_nothing_under_the_pause()
    {
        using var play = new LevelPlay(10);
        var piano = play.Game.PianoPanel.SceneObject.GetComponent<SchoolDay.Game.Content.Levels.PianoKeys>()!;
        // The panel is switched on directly, which spares the walk to the piano.
        play.Game.PianoPanel.SceneObject.SetActive(true);
        play.Host.RunFrames(1);
        play.Press(KeyCode.Alpha1);
        Assert.Equal(1, piano.Next);

        play.Press(KeyCode.Escape);
        Assert.True(play.Game.pauseDailog.SceneObject.ActiveSelf, "Esc did not pause the piano");
        play.Press(KeyCode.Alpha1);
        Assert.Equal(1, piano.Next);
        play.Press(KeyCode.Escape);
        play.Press(KeyCode.Alpha1);
        // The same key is pressed three times: Next goes to 1, stays at 1 under the pause, and
        // goes to 2 once Escape has closed it.
        Assert.Equal((false, 2), (play.Game.pauseDailog.SceneObject.ActiveSelf, piano.Next));
    }

    /// <summary>A key as a keyboard sends it into a text field: its press and its character in one frame.</summary>
    static void TypeKey(LevelPlay play, char c, KeyCode key)
    {
        // Press and character must both be set before the frame runs. The release gets a frame of
        // its own, so the key is up again before the next one.
        InputState.Current.SetKey(key, true);
        InputState.Current.TypeCharacter(c);
        play.Host.RunFrames(1);
        InputState.Current.SetKey(key, false);
        play.Host.RunFrames(1);
    }

    static void Open(LevelPlay play, string how)
    {
        switch (how)
        {
            case "pause":
                play.Press(KeyCode.Escape);
                break;
            case "win":
                play.Game.LevelCompletefunction();
                play.Host.RunFrames(2);
                break;
            case "time up":
                // Leaves less time than the three frames take, so the clock runs out without a
                // wait.
                play.Game.Timer = 0.01f;
                play.Host.RunFrames(3);
                break;
            // Stands for skip, but any other unknown word ends up here too.
            default:
                play.Click(play.Game.skipBtn);
                break;
        }
    }

    static string? PanelOf(Selectable? control) => PanelRoot(control)?.SceneObject.Name;

    /// <summary>The level panel the control sits on: the child of the screen's canvas it is under.</summary>
    static Transform? PanelRoot(Selectable? control)
    {
        // Climbs from the control until the parent carries a Canvas. For a button in a box on the
        // Pause panel it passes the button and the box and returns Pause. Without a focused
        // control, or without a canvas above it, the result is null.
        for (var t = control?.Transform; t != null; t = t.Parent)
        {
            if (t.Parent?.SceneObject.GetComponent<Canvas>() != null)
            {
                return t;
            }
        }

        return null;
    }
}
