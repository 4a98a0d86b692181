using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>Once armed, reports the first time a screen that has been open is closed (its object hidden).</summary>
public sealed class ScreenClosed : Component
{
    public SceneObject Screen = null!;

    public EventList OnClosed = new();

    bool armed;

    public void Arm() => armed = true;

    protected override void OnUpdate()
    {
        if (armed && !Screen.ActiveInHierarchy)
        {
            armed = false;
            OnClosed.Invoke();
        }
    }
}
