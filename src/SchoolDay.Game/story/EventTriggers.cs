using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Story;

/// <summary>Turns its object being shown, started and hidden into authored event lists.</summary>
public sealed class EventTriggers : Component
{
    public EventList OnEnableEvent = new();

    public EventList OnStartEvent = new();

    public EventList OnDisableEvent = new();

    protected override void OnEnabled() => OnEnableEvent?.Invoke();

    protected override void OnStart() => OnStartEvent?.Invoke();

    protected override void OnDisabled() => OnDisableEvent?.Invoke();
}
