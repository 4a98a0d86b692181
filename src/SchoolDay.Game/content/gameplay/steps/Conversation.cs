using System.Numerics;
using SchoolDay.Game.Content.Minigames;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// A conversation: its sentences in order, each with its speaker and action. The people in it leave
/// their routine's hands and turn to the girl while it lasts; each change of speaker moves the name
/// tab and the camera; the last sentence left behind (or the skip) ends the step, and the people go
/// back to their routines. <see cref="Stand"/> names where the girl is, when not the last walk's place.
/// </summary>
internal sealed record Conversation(params Say[] Lines) : ActivityStep
{
    public string? Stand { get; init; }

    /// <summary>Which side of the line from the girl to the speaker the camera takes (1 her right, -1 her left); 0 lets the room decide.</summary>
    public int Side { get; init; }

    /// <summary>How high above the floor the camera looks, between the faces.</summary>
    public float Height { get; init; } = 1.25f;

    /// <summary>Whether she turns to face the first speaker as the talk opens (not from a seat).</summary>
    public bool Turns { get; init; } = true;

    /// <summary>The seat she talks from: she sits down on it as the talk opens and stays there for the task that follows.</summary>
    public string? Seat { get; init; }

    public override StepLink Author(StepContext c)
    {
        var girl = c.Place(Stand ?? c.Here).Position;
        var turns = Lines.Select(l => l.Speaker).Distinct().ToDictionary(s => s, s => Turn(c, s, girl));
        var events = Lines.Select(_ => new EventList()).ToArray();
        var first = turns[Lines[0].Speaker];
        var trigger = c.Root.AddComponent<DialogueTrigger>();
        trigger.dialogue = new Dialogue
        {
            name = Lines[0].Speaker,
            Actor = first.Actor,
            Focus = first.Focus ?? turns.Values.Select(t => t.Focus).FirstOrDefault(f => f != null) ?? Focus(c, Lines[0].Speaker, girl, girl + c.Place(Stand ?? c.Here).Forward).Transform,
            ActionAnimation = [.. Lines.Select(l => l.Action)],
            TriggerEvents = events,
            sentences = [.. Lines.Select(l => l.Line)],
        };
        for (var i = 0; i + 1 < Lines.Length; i++)
        {
            if (Lines[i + 1].Speaker != Lines[i].Speaker)
            {
                events[i].Bind(turns[Lines[i + 1].Speaker], nameof(SpeakerTurn.Speak));
            }
        }

        var begin = TurnToTalk(c, events[^1]);
        if (Turns && Lines.Select(l => Cast.Body(l.Speaker)).FirstOrDefault(b => b != null) is { } speaker)
        {
            var turn = c.Root.AddComponent<TurnToward>();
            turn.Body = c.Refs.Controller.Player.Transform;
            turn.Towards = Where(c, speaker);
            begin.Add(PersistentCall.Of(turn, nameof(TurnToward.Turn)));
        }

        if (Seat != null)
        {
            var sit = c.Root.AddComponent<TaskPose>();
            (sit.Player, sit.Seat, sit.ActionType) = (c.Refs.Controller.Player, c.Place(Seat), (int)Actions.Sitting);
            begin.Insert(0, PersistentCall.Of(sit, nameof(TaskPose.Begin)));
            events[^1].Bind(sit, nameof(TaskPose.Release));
        }

        foreach (var shot in c.Root.GetComponentsInChildren<TwoShot>(includeInactive: true))
        {
            begin.Add(PersistentCall.Of(shot, nameof(TwoShot.Frame)));
            events[^1].Bind(shot, nameof(TwoShot.Release));
        }

        begin.Add(PersistentCall.Of(trigger, nameof(DialogueTrigger.TriggerDialogue)));
        return new StepLink(begin, events[^1]);
    }

    /// <summary>Those with a routine here let go of it for the conversation and take it up again after.</summary>
    List<PersistentCall> TurnToTalk(StepContext c, EventList end)
    {
        var begin = new List<PersistentCall>();
        foreach (var person in Lines.Select(l => Cast.Body(l.Speaker)).OfType<string>().Distinct())
        {
            var routine = c.Activity.Transform.Find($"People/{RoutineBuilder.RoutineName(person)}");
            var talk = c.Activity.Transform.Find($"People/{RoutineBuilder.TalkName(person)}")?.SceneObject.GetComponent<NPCActionTrigger>();
            if (routine == null || talk == null)
            {
                continue;
            }

            begin.Add(PersistentCall.Of(routine.SceneObject, nameof(SceneObject.SetActive), false));
            begin.Add(PersistentCall.Of(talk, nameof(NPCActionTrigger.TriggerActionRepeat)));
            end.Bind(routine.SceneObject, nameof(SceneObject.SetActive), true);
        }

        return begin;
    }

    /// <summary>The speaker's hand-over: their name, their animator and a two-shot of them with the girl (the girl's own lines keep the shot).</summary>
    SpeakerTurn Turn(StepContext c, string speaker, Vector3 girl)
    {
        var turn = new SceneObject($"Turn {speaker}", c.Root.Transform).AddComponent<SpeakerTurn>();
        turn.Speaker = speaker;
        if (Cast.Body(speaker) is { } person)
        {
            turn.Actor = c.Refs.People.AnimatorOf(person);
            turn.Focus = Focus(c, speaker, girl, Where(c, person)).Transform;
        }
        else
        {
            turn.Actor = c.Refs.Controller.Player;
        }

        return turn;
    }

    /// <summary>Where the person stands in this activity: their turn to talk, else their routine, else their home.</summary>
    static Vector3 Where(StepContext c, string person)
    {
        var routine = DayRoutines.For(c.Plan.Name).FirstOrDefault(r => r.Person == person);
        var spot = routine is null ? Cast.Named(person).Home : (routine.Talk ?? routine.Poses[0]).At;
        return spot.In(c.World).Position;
    }

    /// <summary>A two-shot of the girl and <paramref name="speaker"/>, framed for where she is authored to stand until the conversation opens and frames it for where she is.</summary>
    TwoShot Focus(StepContext c, string speaker, Vector3 girl, Vector3 other)
    {
        var shot = new SceneObject($"Focus {speaker}", c.Root.Transform).AddComponent<TwoShot>();
        shot.Girl = c.Refs.Controller.Player.Transform;
        shot.Speaker = other;
        shot.Others = [.. Cast.Everyone.Where(p => p.Name != Cast.Body(speaker)).Select(p => Where(c, p.Name))];
        shot.Side = Side;
        shot.Height = Height;
        shot.Areas = c.World.Areas;
        shot.FrameFor(girl, c.Place(Stand ?? c.Here).Forward);
        return shot;
    }
}
