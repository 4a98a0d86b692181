using SchoolDay.Platform.Events;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>How a step joins the chain: the authored calls that begin it, and the list that fires when it is done.</summary>
internal sealed record StepLink(IReadOnlyList<PersistentCall> Begin, EventList End)
{
    public static StepLink Of(EventList end, params PersistentCall[] begin) => new(begin, end);
}
