using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Levels;

/// <summary>Opens a panel that holds the level still while it asks something (the skip confirmation).</summary>
public sealed class PanelOpener : Component
{
    public void Open(SceneObject panel)
    {
        panel.SetActive(true);
        Clock.TimeScale = 0f;
    }
}
