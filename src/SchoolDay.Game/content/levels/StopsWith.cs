using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>A control that stops taking presses when <see cref="Leader"/> does: its picture is switched off and on with the leader's.</summary>
public sealed class StopsWith : Component
{
    public Image Leader = null!;

    protected override void OnLateUpdate()
    {
        if (GetComponent<Image>() is { } own)
        {
            own.Enabled = Leader.Enabled;
        }
    }
}
