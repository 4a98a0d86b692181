using SchoolDay.Game.Content.World;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.People;

/// <summary>
/// Authors an activity's routines under its object ("People"): per person a "Routine" object whose
/// trigger and hands' IK start the routine when the activity shows, and, for those the girl talks
/// to, a "Talk" object whose trigger turns them towards her.
/// </summary>
internal static class RoutineBuilder
{
    public static void Author(Transform activity, IEnumerable<Routine> routines, DayPeople people, WorldPlaces world)
    {
        var root = new SceneObject("People", activity).Transform;
        foreach (var routine in routines)
        {
            Author(root, routine, people, world);
        }
    }

    /// <summary>The object under an activity that holds a person's routine, or their turn to talk.</summary>
    public static string RoutineName(string person) => $"{person} Routine";

    public static string TalkName(string person) => $"{person} Talk";

    static void Author(Transform root, Routine routine, DayPeople people, WorldPlaces world)
    {
        var o = new SceneObject(RoutineName(routine.Person), root);
        var spots = routine.Poses.Select((p, i) => p.At.Mark(o.Transform, $"Spot {i + 1}", world)).ToArray();
        var trigger = Trigger(o, people[routine.Person], routine.Poses, spots);
        var ik = o.AddComponent<StateIK>();
        ik.Body = people.HandsOf(routine.Person);
        ik.actionTrigger = trigger;
        (ik.LeftHand, ik.RightHand) = routine.Hands?.Invoke(spots[0]) ?? (null, null);
        Apron(o, people[routine.Person].SceneObject, KitchenApron.Kitchens.Any(k => world.Area(k).Contains(spots[0].Position)));
        if (routine.Talk is { } talk)
        {
            var turn = new SceneObject(TalkName(routine.Person), root);
            Trigger(turn, people[routine.Person], [talk], [talk.At.Mark(turn.Transform, "Spot", world)]);
        }
    }

    /// <summary>A person who owns an apron wears it in the activities that find them in a kitchen.</summary>
    static void Apron(SceneObject routine, SceneObject body, bool inKitchen)
    {
        var pieces = body.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.SceneObject).Where(p => KitchenApron.PieceNames.Contains(p.Name)).ToArray();
        if (pieces.Length > 0)
        {
            var apron = routine.AddComponent<KitchenApron>();
            (apron.Pieces, apron.Worn) = (pieces, inKitchen);
        }
    }

    static NPCActionTrigger Trigger(SceneObject on, NPCStateManager actor, Pose[] poses, Transform[] spots)
    {
        var trigger = on.AddComponent<NPCActionTrigger>();
        trigger.state = new NPCState { Actor = actor, actions = [.. poses.Select(p => p.Action)], ActionPosition = spots };
        return trigger;
    }
}
