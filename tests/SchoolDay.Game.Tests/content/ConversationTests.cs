/*
 * Plays the day's activities through a scripted run and checks their conversations: skipping,
 * translation, speaker changes, people's routines and the keyboard. Tests of a single talk open it
 * with StartTalking, which plays the steps before it, and some close it with ReadToTheEnd. Between
 * actions they run short stretches of game time so that poses, camera and text settle before being
 * read. Activities are looked up by name in DayPlan, and the run is given the cash its Pay steps
 * cost.
 */
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Player;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.IK;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Content;

public sealed class ConversationTests
{
    /// <summary>
    /// Taken from the plan itself, so an activity that gains a conversation is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<int> Talking =>
        [.. Enumerable.Range(0, DayPlan.Activities.Count).Where(i => DayPlan.Activities[i].Steps.Any(s => s is Conversation))];

    /// <summary>
    /// Gives -1 when no activity has the name.
    /// </summary>
    static int IndexOf(string activity) => DayPlan.Activities.ToList().FindIndex(a => a.Name == activity);

    /// <summary>
    /// The prices of the activity's Pay steps added up, or 0 without any; used as starting cash so
    /// that the steps can be paid for.
    /// </summary>
    static int Spent(int activity) => DayPlan.Activities[activity].Steps.OfType<Pay>().Sum(p => p.Price);

    /// <summary>Skipping every conversation (and every cutscene) still reports each one's end, so the activity goes on to its completion.</summary>
    [Theory]
    [MemberData(nameof(Talking))]
    public void Each_activity_finishes_with_every_conversation_skipped(int index)
    {
        using var game = new GamePlayHost(activity: index, cash: Spent(index));

        ScriptedDay.Play(game, skip: true);

        Assert.True(game.Hud.ActivityCompletePanel.ActiveSelf);
        Assert.False(DialogueManager.Instance!.isDialoging);
    }

    /// <summary>Esc skips the breakfast cutscene and then, on its own press, the conversation it leads to.</summary>
    [Fact]
    public void The_keyboard_skips_cutscenes_and_conversations_alike()
    {
        using var game = new GamePlayHost(activity: IndexOf("Breakfast"));

        ScriptedDay.Play(game, byKeys: true, skip: true);

        Assert.True(game.Hud.ActivityCompletePanel.ActiveSelf);
    }

    [Fact]
    public void Every_name_and_line_of_the_day_reads_in_every_language()
    {
        using var game = new GamePlayHost();
        // Inactive objects are included, so the terms cover the whole day and not just the
        // activity now running. Distinct keeps a shared name from being reported repeatedly.
        var terms = game.Day.Activities.GetComponentsInChildren<DialogueTrigger>(includeInactive: true)
            .SelectMany(t => t.dialogue.sentences.Append(t.dialogue.name))
            .Concat(game.Day.Activities.GetComponentsInChildren<SpeakerTurn>(includeInactive: true).Select(t => t.Speaker))
            .Concat([Pay.HelpTerm, Pay.ShortTerm])
            .Distinct().ToArray();

        // Guards the check below, which would pass on an empty list if the search found no
        // dialogue.
        Assert.True(terms.Length > 40, $"only {terms.Length} terms");
        // Pairs each term with each language that has no entry for it, so a failure names both, as
        // in "term (language)".
        var missing = terms.SelectMany(t => Translator.Languages.Where(l => Translator.Table.Find(t, l) == null).Select(l => $"{t} ({l})"));
        Assert.Empty(missing);
    }

    /// <summary>At breakfast mum lets go of the pan and turns to the girl to talk, and goes back to the hob once it is over.</summary>
    [Fact]
    public void A_person_leaves_their_routine_to_talk_and_takes_it_up_again()
    {
        using var game = StartTalking("Breakfast");
        var hands = Hands(Cast.Mother);
        var activity = game.Day.currentActivity!.Transform;
        var cooking = activity.Find($"People/{RoutineBuilder.RoutineName(Cast.Mother)}/Spot 1")!;
        var talking = activity.Find($"People/{RoutineBuilder.TalkName(Cast.Mother)}/Spot")!;
        // If both spots were in the same place, the position checks below could not tell talking
        // from cooking.
        Assert.NotEqual(cooking.Position, talking.Position);
        game.Host.RunSeconds(0.3f);
        // Weight 0 means the right hand is no longer held to its target; it must be back at 1 once
        // she cooks again.
        Assert.Equal((0f, talking.Position), (hands.RightHand.PositionWeight, hands.Transform.Position));

        ReadToTheEnd(game);
        game.Host.RunSeconds(0.3f);
        Assert.Equal((1f, cooking.Position), (hands.RightHand.PositionWeight, hands.Transform.Position));
        Assert.Equal((int)Actions.Thinking, hands.GetComponent<Platform.Animation.Animator>()!.GetInteger("ActionType"));
    }

    /// <summary>At breakfast mum speaks first, the girl answers, then dad takes over: his name, his animator and a shot of him.</summary>
    [Fact]
    public void Each_change_of_speaker_moves_the_name_the_actions_and_the_camera()
    {
        using var game = StartTalking("Breakfast");
        var dialogue = DialogueManager.Instance!;
        var step = game.Day.currentActivity!.GetComponentInChildren<DialogueTrigger>()!.Transform;
        var seen = new List<(string Name, string? Actor, string? Shot)>();
        // Each pass reads the state before tapping on, so the three entries are the first three
        // sentences. During the girl's answer the name and animator change, but the camera stays
        // on her mother.
        for (var i = 0; i < 3; i++)
        {
            game.Host.RunSeconds(0.3f);
            seen.Add((dialogue.nameText.Value, dialogue.m_Animator?.Name, CameraManager.Instance!.Target?.SceneObject.Name));
            game.Tap(game.ButtonNamed("DialogueContinue"));
        }

        Assert.Equal(
            [("Mum", Cast.Mother, $"Focus {Cast.Mother}"), ("Me", "Player", $"Focus {Cast.Mother}"), ("Dad", Cast.Father, $"Focus {Cast.Father}")],
            seen);
        // The name alone could match a focus point of another step; this asks for the very object
        // under this conversation.
        Assert.Same(step.Find($"Focus {Cast.Father}"), CameraManager.Instance!.Target);
    }

    /// <summary>Space continues the conversation and doesn't make her jump; the keyboard walks her again once it is over.</summary>
    [Fact]
    public void While_talking_the_keys_talk_and_do_not_walk_or_jump()
    {
        using var game = StartTalking("Tag Game");
        var input = game.Controller.Player.GetComponent<PlayerInput>()!;
        var dialogue = DialogueManager.Instance!;
        // Her height before Space is pressed; staying within 5 cm of it, both during the talk and
        // after control returns, shows that the key caused no jump.
        var ground = game.Controller.Player.Transform.Position.Y;
        game.Host.RunSeconds(0.3f);
        var first = dialogue.dialogueText.Value;

        game.PressKey(KeyCode.Space);
        game.Host.RunSeconds(0.3f);

        Assert.NotEqual(first, dialogue.dialogueText.Value);
        Assert.False(input.CanControl);
        Assert.InRange(game.Controller.Player.Transform.Position.Y, ground - 0.05f, ground + 0.05f);
        ReadToTheEnd(game);
        game.Host.RunSeconds(0.5f);
        Assert.True(input.CanControl);
        Assert.InRange(game.Controller.Player.Transform.Position.Y, ground - 0.05f, ground + 0.05f);
    }

    /// <summary>The activity played up to its first conversation, with the box open.</summary>
    static GamePlayHost StartTalking(string activity)
    {
        var index = IndexOf(activity);
        var game = new GamePlayHost(activity: index, cash: Spent(index));
        // The index of the first conversation is also the number of steps before it, so the script
        // stops just short of the talk and the wait below sees it open.
        ScriptedDay.Play(game, steps: DayPlan.Activities[index].Steps.ToList().FindIndex(s => s is Conversation));
        Assert.True(game.Host.RunUntil(() => DialogueManager.Instance!.isDialoging, ScriptedDay.BeginWithin), "the conversation never opens");
        // The caller owns the running game and must dispose it.
        return game;
    }

    static void ReadToTheEnd(GamePlayHost game)
    {
        // Ten taps at most, so a conversation that won't close fails the assertion below instead
        // of looping forever.
        for (var i = 0; i < 10 && DialogueManager.Instance!.isDialoging; i++)
        {
            game.Host.RunSeconds(0.2f);
            game.Tap(game.ButtonNamed("DialogueContinue"));
        }

        Assert.False(DialogueManager.Instance!.isDialoging);
    }

    /// <summary>
    /// Single throws unless exactly one person has the name, so a duplicate can't be checked by
    /// mistake.
    /// </summary>
    static FullBodyIK Hands(string person) =>
        SceneObject.FindComponents<NPCStateManager>(includeInactive: true).Single(n => n.Name == person).GetComponent<FullBodyIK>()!;
}
