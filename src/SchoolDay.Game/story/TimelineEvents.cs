using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Story;

/// <summary>
/// Inside a cutscene's content: shown when the cutscene begins and hidden when it ends, it reports
/// both through its lists and offers the skip button meanwhile.
/// </summary>
public sealed class TimelineEvents : Component
{
    public bool SkipAble = true;

    public EventList OnTimelineStart = new();

    public EventList OnTimelineEnd = new();

    protected override void OnEnabled()
    {
        TimelineManager.Instance?.SkipButtonHadler(SkipAble);
        OnTimelineStart?.Invoke();
    }

    protected override void OnDisabled()
    {
        // a scene torn down mid-cutscene ends no cutscene: its activity is gone with it
        if (SceneObject.IsDestroyed)
        {
            return;
        }

        TimelineManager.Instance?.SkipButtonHadler(false);
        OnTimelineEnd?.Invoke();
    }
}
