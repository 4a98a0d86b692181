/*
 * Turns physics trigger callbacks into two event lists plus one optional conditional handler for
 * each direction. The collider is compared with the listed tags in turn, and a match fires the
 * plain list first, then the conditional handler set at that moment. The add and remove methods
 * swap those handlers at run time.
 */
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Story;

/// <summary>A marked area: colliders with one of the listed tags fire its lists when they come in and go out.</summary>
public sealed class TriggerEvents : Component
{
    public string[] TriggerTags = ["Player"];

    public EventList OnTriggerEnterEvent = new();

    public EventList OnTriggerExitEvent = new();

    public ConditionalTriggerEvents? OnEnterConditionalEvents;

    public ConditionalTriggerEvents? OnExitConditionalEvents;

    protected override void OnTriggerEnter(Collider other)
    {
        // The loop doesn't stop at a match, so a tag listed twice fires the events twice.
        foreach (var tag in TriggerTags)
        {
            if (CheckTags(other, tag))
            {
                OnTriggerEnterEvent?.Invoke();
                OnEnterConditionalEvents?.OnEvent();
            }
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        foreach (var tag in TriggerTags)
        {
            if (!CheckTags(other, tag))
            {
                continue;
            }

            OnTriggerExitEvent?.Invoke();
            OnExitConditionalEvents?.OnEvent();
            // Leaving also hides the button of a ButtonEventsAssign on this same object, if it has
            // one.
            GetComponent<ButtonEventsAssign>()?.Button?.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// There is one slot, not a list: adding replaces the handler set before.
    /// </summary>
    public void AddOnEnterConditionalEvent(ConditionalTriggerEvents events) => OnEnterConditionalEvents = events;

    public void AddOnExitConditionalEvent(ConditionalTriggerEvents events) => OnExitConditionalEvents = events;

    public void RemoveOnEnterConditionalEvent() => OnEnterConditionalEvents = null;

    public void RemoveOnExitConditionalEvent() => OnExitConditionalEvents = null;

    public bool CheckTags(Collider other, string tag) => other.SceneObject.Tag == tag;
}
