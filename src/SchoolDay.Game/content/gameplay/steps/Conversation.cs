using System.Numerics;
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
    /// <summary>How far the camera's focus puts it out from the focus point.</summary>
    const float CameraDistance = 1f;

    /// <summary>The focus puts the camera this much above where the point's forward leads.</summary>
    const float FocusLift = 0.25f;

    /// <summary>Half the picture's width as an angle, with room to spare at the edges (the view is 60 degrees high at 16:9).</summary>
    const float HalfView = 0.62f;

    const float Margin = 0.35f;

    const float MinDistance = 2f;

    const float WallMargin = 0.35f;

    /// <summary>The camera looks slightly down on the faces, from this much above them.</summary>
    const float Rise = 0.3f;

    /// <summary>How much farther out a shot from behind her would have to be to win over one that shows her face.</summary>
    const float FaceBonus = 0.8f;

    public string? Stand { get; init; }

    /// <summary>Which side of the line from the girl to the speaker the camera takes (1 her right, -1 her left); 0 lets the room decide.</summary>
    public int Side { get; init; }

    /// <summary>How high above the floor the camera looks, between the faces.</summary>
    public float Height { get; init; } = 1.25f;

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
            Focus = first.Focus ?? turns.Values.Select(t => t.Focus).FirstOrDefault(f => f != null) ?? Focus(c, Lines[0].Speaker, girl, girl + c.Place(Stand ?? c.Here).Forward),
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
            turn.Focus = Focus(c, speaker, girl, Where(c, person));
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

    /// <summary>
    /// Where the camera looks from for a two-shot of the girl and the speaker: out to the side of the
    /// line between them, far enough that both are in the picture, on the side with more room (and,
    /// as far as the room allows, in front of her, so her face shows). The camera's focus puts it a
    /// metre out from the focus point, so the point stands that much short of it on the same sight line.
    /// </summary>
    Transform Focus(StepContext c, string speaker, Vector3 girl, Vector3 other)
    {
        var middle = (girl + other) / 2f;
        var line = (other - girl) with { Y = 0f };
        var half = line.Length() / 2f;
        var across = line.LengthSquared() < 1e-4f ? Vector3.UnitX : Vector3.Normalize(new Vector3(line.Z, 0f, -line.X));
        var facing = c.Place(Stand ?? c.Here).Forward with { Y = 0f };
        var wanted = MathF.Max(MinDistance, (half / MathF.Tan(HalfView)) + Margin);
        var sides = Side == 0 ? new[] { across, -across } : [across * Side];
        var (camera, _) = sides
            .Select(side => Shot(c, middle, side, wanted, Vector3.Dot(side, facing)))
            .MaxBy(shot => shot.Score);
        var look = middle with { Y = MathF.Min(girl.Y, other.Y) + Height };
        camera.Y = look.Y + Rise - FocusLift;
        var sight = Vector3.Normalize(camera - look);
        var focus = new SceneObject($"Focus {speaker}", c.Root.Transform).Transform;
        focus.SetPositionAndRotation(camera - (sight * CameraDistance), LookRotation.Towards(sight, Vector3.UnitY));
        return focus;
    }

    /// <summary>The farthest camera spot out to <paramref name="side"/>, up to <paramref name="wanted"/>, that stays inside the room, and how good it is.</summary>
    static (Vector3 Camera, float Score) Shot(StepContext c, Vector3 middle, Vector3 side, float wanted, float facesHer)
    {
        for (var d = wanted; d > CameraDistance; d -= 0.1f)
        {
            var at = middle + (side * d);
            if (Room(c, at) >= WallMargin)
            {
                return (at, d + (facesHer > 0f ? FaceBonus : 0f));
            }
        }

        return (middle + (side * CameraDistance), float.NegativeInfinity);
    }

    /// <summary>How far <paramref name="point"/> is inside the room or yard that holds it; below zero outside every one.</summary>
    static float Room(StepContext c, Vector3 point)
    {
        var best = float.NegativeInfinity;
        foreach (var area in c.World.Areas)
        {
            var inside = MathF.Min(MathF.Min(point.X - area.Min.X, area.Max.X - point.X), MathF.Min(point.Z - area.Min.Y, area.Max.Y - point.Z));
            best = MathF.Max(best, inside);
        }

        return best;
    }
}
