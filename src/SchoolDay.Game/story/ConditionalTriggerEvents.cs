using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Story;

/// <summary>A reaction handed to a volume or a button only while a step of the story needs it.</summary>
public sealed class ConditionalTriggerEvents : Component
{
    public EventList OnTriggerEvent = new();

    public void OnEvent() => OnTriggerEvent?.Invoke();
}
