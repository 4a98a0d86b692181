using System.Numerics;

namespace SchoolDay.Platform.Input;

/// <summary>
/// Turns the raw contacts the host reports into touches with phases: a new contact begins, a
/// moved one moves, a resting one is stationary, and a lifted one is reported ended (or cancelled)
/// for exactly one frame.
/// </summary>
public sealed class TouchTracker
{
    readonly Dictionary<int, Vector2> contacts = [];
    readonly Dictionary<int, Vector2> previous = [];
    readonly Dictionary<int, TouchPhase> lifted = [];
    readonly List<Touch> touches = [];

    public IReadOnlyList<Touch> Touches => touches;

    public void Set(int fingerId, Vector2 position)
    {
        contacts[fingerId] = position;
        lifted.Remove(fingerId);
    }

    public void Lift(int fingerId, bool cancelled = false)
    {
        if (contacts.Remove(fingerId) || previous.ContainsKey(fingerId))
        {
            lifted[fingerId] = cancelled ? TouchPhase.Cancelled : TouchPhase.Ended;
        }
    }

    public void LiftAll()
    {
        foreach (var id in contacts.Keys.ToArray())
        {
            Lift(id);
        }
    }

    public bool Has(int fingerId) => contacts.ContainsKey(fingerId);

    internal void Commit()
    {
        touches.Clear();
        foreach (var (id, pos) in contacts.OrderBy(c => c.Key))
        {
            touches.Add(previous.TryGetValue(id, out var before)
                ? new Touch(id, pos == before ? TouchPhase.Stationary : TouchPhase.Moved, pos, pos - before)
                : new Touch(id, TouchPhase.Began, pos, Vector2.Zero));
        }

        foreach (var (id, phase) in lifted.OrderBy(l => l.Key))
        {
            if (previous.TryGetValue(id, out var last) && !contacts.ContainsKey(id))
            {
                touches.Add(new Touch(id, phase, last, Vector2.Zero));
            }
        }

        lifted.Clear();
        previous.Clear();
        foreach (var (id, pos) in contacts)
        {
            previous[id] = pos;
        }
    }
}
