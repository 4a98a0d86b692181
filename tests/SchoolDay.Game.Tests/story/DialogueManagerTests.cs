/*
 * Exercises DialogueManager from opening to closing: camera, controls, typing, events, skipping
 * and the speaker's animation. Tests that need the camera, HUD or buttons run in a GamePlayHost
 * and reach the manager through its Instance; the others use a DialogueFixture. Both move only
 * when a test runs frames or seconds, so a check placed straight after a call sees what that call
 * did at once, and one placed after a wait sees what takes time.
 */
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Player;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Story;

public sealed class DialogueManagerTests
{
    [Fact]
    public void A_conversation_without_a_focus_logs_and_changes_nothing()
    {
        using var game = new GamePlayHost();
        var dialogue = DialogueManager.Instance!;
        var camera = CameraManager.Instance!;
        // Taken as one tuple before the call, so a single comparison afterwards shows whether any
        // of the five values moved.
        var before = (camera.Target, camera.focus, dialogue.nameText.Value, dialogue.isDialoging, dialogue.m_Animator);

        // Name, actor and sentences are all given, which leaves the missing Focus as the one thing
        // that can stop this conversation.
        dialogue.StartDialogue(new Dialogue { name = "Mother", Actor = FixtureSpeaker(), sentences = ["Good morning!"] });
        game.Host.RunFrames(2);

        Assert.True(Log.Contains(LogLevel.Error, "There is No Focus For Dialogue"));
        Assert.Equal(before, (camera.Target, camera.focus, dialogue.nameText.Value, dialogue.isDialoging, dialogue.m_Animator));
        Assert.False(dialogue.DialogueBoxAnimator.GetBool("IsOpen"));
        Assert.Equal(1f, game.Hud.Controls.Alpha);
    }

    static Platform.Animation.Animator FixtureSpeaker() => DialogueFixture.Actor("Speaker");

    [Fact]
    public void The_box_slides_in_with_the_camera_on_the_focus_and_the_controls_hidden_and_gives_them_back_at_the_end()
    {
        using var game = new GamePlayHost();
        var dialogue = DialogueManager.Instance!;
        var camera = CameraManager.Instance!;
        var focus = new SceneObject("Focus").Transform;
        var slide = dialogue.DialogueBoxAnimator.GetComponent<DialogueBoxSlide>()!;

        // No Actor is set, so this also covers a conversation without a speaker. The checks up to
        // the name run before any frame, so StartDialogue itself must have made those changes.
        dialogue.StartDialogue(new Dialogue { name = "Grandma", Focus = focus, sentences = ["Hi", "Bye"] });
        Assert.Equal((true, true), (camera.focus, dialogue.isDialoging));
        Assert.Same(focus, camera.Target);
        Assert.Equal(0f, game.Hud.Controls.Alpha);
        Assert.Equal("Grandma", dialogue.nameText.Value);
        game.Host.RunFrames(3);
        // Strictly between 0 and 1: the box must be on its way after three frames, neither still
        // hidden nor already in place.
        Assert.InRange(slide.Shown, 0.01f, 0.99f);
        game.Host.RunSeconds(0.4f);
        Assert.Equal(1f, slide.Shown);

        game.Tap(game.ButtonNamed("DialogueContinue"));
        // "Bye" has three characters and types one a frame, so three frames are enough to complete
        // it.
        game.Host.RunFrames(3);
        Assert.Equal("Bye", dialogue.dialogueText.Value);
        game.Tap(game.ButtonNamed("DialogueContinue"));
        Assert.False(camera.focus);
        Assert.Equal(1f, game.Hud.Controls.Alpha);
        game.Host.RunSeconds(0.4f);
        Assert.Equal(0f, slide.Shown);
    }

    /// <summary>A key that went down in the frame the box opened belongs to whatever opened it, not to the box.</summary>
    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Escape)]
    public void The_box_takes_no_key_in_the_frame_it_opens(KeyCode key)
    {
        using var game = new GamePlayHost();
        var dialogue = DialogueManager.Instance!;
        // The key goes down before the conversation starts, so the first frame the box lives
        // through still sees it held.
        InputState.Current.SetKey(key, true);
        dialogue.StartDialogue(new Dialogue { name = "Grandma", Focus = new SceneObject("Focus").Transform, sentences = ["Hi", "Bye"] });
        game.Host.RunFrames(1);
        InputState.Current.SetKey(key, false);
        // Two more frames would reveal a late reaction. "Hi" is fully typed by then, so finding it
        // unchanged means that the key did not advance to "Bye", and isDialoging that it did not
        // skip.
        game.Host.RunFrames(2);

        Assert.True(dialogue.isDialoging);
        Assert.Equal("Hi", dialogue.dialogueText.Value);
    }

    [Fact]
    public void A_sentence_types_one_character_a_frame_and_a_press_starts_the_next_from_its_beginning()
    {
        using var f = new DialogueFixture();
        var conversation = f.Conversation(0, 0);
        conversation.sentences = ["Hello", "Sunny day"];
        f.Manager.StartDialogue(conversation);
        // Read before any frame has run: the first character is already there when StartDialogue
        // returns, so two frames bring the text to "Hel".
        var seen = new List<string> { f.Manager.dialogueText.Value };
        for (var i = 0; i < 2; i++)
        {
            f.Host.RunFrames(1);
            seen.Add(f.Manager.dialogueText.Value);
        }

        Assert.Equal(["H", "He", "Hel"], seen);
        // Pressed while "Hello" stands at "Hel". The rest of that sentence is dropped rather than
        // completed, and the text restarts at "S".
        f.Manager.DisplayNextSentence(true);
        Assert.Equal("S", f.Manager.dialogueText.Value);
        // Eight more characters need eight frames. The surplus shows that nothing is appended once
        // the sentence is complete.
        f.Host.RunFrames(20);
        Assert.Equal("Sunny day", f.Manager.dialogueText.Value);
    }

    /// <summary>
    /// Sentence i is paired with event i. With three sentences and one event, the last two presses
    /// fire nothing; with two sentences and four events, the last two events stay at 0, even when
    /// six presses are made.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, new[] { 1, 1, 1 })]
    [InlineData(3, 1, 3, new[] { 1 })]
    [InlineData(2, 4, 2, new[] { 1, 1, 0, 0 })]
    [InlineData(2, 4, 6, new[] { 1, 1, 0, 0 })]
    public void Each_continue_fires_the_event_of_the_sentence_it_leaves_and_a_press_after_the_close_fires_nothing(int sentences, int events, int presses, int[] fired)
    {
        using var f = new DialogueFixture();
        f.Manager.StartDialogue(f.Conversation(sentences, events));
        for (var i = 0; i < presses; i++)
        {
            // Before press i the box is open only while sentence i exists. With two sentences it
            // is open for presses 0 and 1 and closed from press 2 on.
            Assert.Equal(i < sentences, f.IsOpen);
            f.Continue();
        }

        Assert.False(f.IsOpen);
        Assert.Equal(fired, f.Fired);
    }

    [Fact]
    public void The_last_sentence_fires_its_event_after_the_box_has_closed()
    {
        using var f = new DialogueFixture();
        var conversation = f.Conversation(1, 1);
        var openWhenFired = new List<bool>();
        // Records isDialoging at the moment of firing. The expected single false proves both the
        // order, closing before the event, and that the event came once.
        conversation.TriggerEvents[0].AddListener(() => openWhenFired.Add(f.Manager.isDialoging));
        f.Manager.StartDialogue(conversation);

        f.Continue();

        Assert.Equal([false], openWhenFired);
    }

    /// <summary>
    /// Three sentences carry five events. After one continue, event 0 has fired and the skip fires
    /// 1 to 4; after three, the box is already closed and the skip still fires the two left over.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Skip_closes_the_box_and_fires_every_pending_event_once(int continuedFirst)
    {
        using var f = new DialogueFixture();
        f.Manager.StartDialogue(f.Conversation(3, 5));
        for (var i = 0; i < continuedFirst; i++)
        {
            f.Continue();
        }

        f.Manager.SkipDialogue();
        // The second skip and the continue after it must add nothing, or a count would rise to 2.
        f.Manager.SkipDialogue();
        f.Continue();

        Assert.False(f.IsOpen);
        Assert.Equal([1, 1, 1, 1, 1], f.Fired);
    }

    [Fact]
    public void A_conversation_with_no_sentences_closes_at_once_and_still_reports_its_end()
    {
        using var f = new DialogueFixture();
        // Both events are expected here, although a conversation continued to its end leaves its
        // surplus events unfired.
        f.Manager.StartDialogue(f.Conversation(0, 2));
        f.Host.RunFrames(1);

        Assert.False(f.Manager.isDialoging);
        Assert.False(f.IsOpen);
        Assert.Equal([1, 1], f.Fired);
    }

    [Fact]
    public void Sentences_beyond_the_actions_are_spoken_thinking()
    {
        using var f = new DialogueFixture();
        // One action for three sentences, so the second and third have none of their own and fall
        // back to Thinking.
        f.Manager.StartDialogue(f.Conversation(3, 0, [Actions.Happy]));
        var played = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // Changing the action switches Action off for a tenth of a second, so the speaker is
            // read after twice that time.
            f.Host.RunSeconds(0.2f);
            played.Add(f.Speaker.GetInteger("ActionType"));
            Assert.True(f.Speaker.GetBool("Action"));
            f.Continue();
        }

        Assert.Equal([(int)Actions.Happy, (int)Actions.Thinking, (int)Actions.Thinking], played);
        Assert.False(f.Speaker.GetBool("Action"));
    }

    [Fact]
    public void The_same_action_twice_in_a_row_leaves_the_speaker_undisturbed_and_a_new_one_takes_a_tenth_of_a_second_out()
    {
        using var f = new DialogueFixture();
        f.Manager.StartDialogue(f.Conversation(3, 0, [Actions.Convo, Actions.Convo, Actions.Giving]));
        f.Host.RunSeconds(0.2f);
        var frames = new List<(bool Action, int Type)>();
        f.Manager.DisplayNextSentence(true);
        for (var i = 0; i < 12; i++)
        {
            // Sampled on each frame, because a drop of Action for a single frame would already
            // disturb the speaker.
            frames.Add((f.Speaker.GetBool("Action"), f.Speaker.GetInteger("ActionType")));
            f.Host.RunFrames(1);
        }

        Assert.All(frames, s => Assert.Equal((true, (int)Actions.Convo), s));
        f.Manager.DisplayNextSentence(true);
        // Checked before any frame runs: moving from Convo to Giving switches Action and root
        // motion off within the press itself. After 0.12 s, just past the tenth, both are back
        // with the new type.
        Assert.False(f.Speaker.GetBool("Action"));
        Assert.False(f.Speaker.ApplyRootMotion);
        f.Host.RunSeconds(0.12f);
        Assert.Equal((true, (int)Actions.Giving, true), (f.Speaker.GetBool("Action"), f.Speaker.GetInteger("ActionType"), f.Speaker.ApplyRootMotion));
    }

    /// <summary>Opening goes by the previous conversation's singleAction, closing by this one's.</summary>
    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, true, true)]
    public void Single_action_counts_from_the_previous_conversation_when_opening(bool before, bool now, bool actionOnOpen, bool actionAfterClose)
    {
        using var f = new DialogueFixture();
        // Having no sentences, this conversation closes at once and leaves behind only its
        // singleAction for the next opening to go by.
        var first = f.Conversation(0, 0);
        first.singleAction = before;
        f.Manager.StartDialogue(first);
        // Cleared by hand so that the value read after the second opening can only come from that
        // opening.
        f.Speaker.SetBool("Action", false);

        var second = f.Conversation(1, 0, [Actions.Thinking]);
        second.singleAction = now;
        f.Manager.StartDialogue(second);
        Assert.Equal(actionOnOpen, f.Speaker.GetBool("Action"));
        f.Host.RunSeconds(0.2f);
        // Set by hand before the close, so a false afterwards means that closing cleared it. That
        // happens when this conversation's singleAction is false; when it is true, Action is left
        // alone.
        f.Speaker.SetBool("Action", true);
        f.Continue();

        Assert.Equal(actionAfterClose, f.Speaker.GetBool("Action"));
    }

    /// <summary>
    /// Read right to left, a line is revealed from the last character of its string: one typed
    /// character of "abc" shows "c". Lines are still filled from the first to the last and the
    /// break counts as a character, so four typed of "ab\ncd" give all of "ab", the break and then
    /// "d".
    /// </summary>
    [Theory]
    [InlineData("abc", 2, false, "ab")]
    [InlineData("abc", 1, true, "c")]
    [InlineData("abc", 3, true, "abc")]
    [InlineData("ab\ncd", 3, true, "ab\n")]
    [InlineData("ab\ncd", 4, true, "ab\nd")]
    public void Right_to_left_lines_grow_from_their_drawn_end(string sentence, int typed, bool rightToLeft, string shown)
    {
        Assert.Equal(shown.Replace("\\n", "\n", StringComparison.Ordinal), TypedText.Reveal(sentence.Replace("\\n", "\n", StringComparison.Ordinal), typed, rightToLeft));
    }
}
