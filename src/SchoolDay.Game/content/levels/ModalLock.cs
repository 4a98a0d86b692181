using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>While any of its panels is up (a level's pop-ups, the question whether to leave an activity), the controls under it take no press and no key, and <see cref="Hide"/> is out of sight.</summary>
public sealed class ModalLock : Component
{
    public SceneObject[] Panels = [];

    public CanvasGroup? Hide;

    protected override void OnLateUpdate()
    {
        var free = !Array.Exists(Panels, p => p.ActiveInHierarchy);
        var group = Ui.Group(this);
        group.Interactable = free;
        group.BlocksRaycasts = free;
        if (Hide != null)
        {
            Hide.Alpha = free ? 1f : 0f;
        }
    }
}
