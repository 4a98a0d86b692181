using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>A reward that plays a video first: without a network there is none, and the notice says so instead.</summary>
public sealed class VideoCheck : Component
{
    public EventList OnAvailable = new();

    public SceneObject Notice = null!;

    public void Try()
    {
        if (Runtime.Services.IsInternetReachable)
        {
            OnAvailable.Invoke();
        }
        else
        {
            Notice.SetActive(true);
        }
    }
}
