using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>While any of the level's panels is up, the controls under it take no press and no key.</summary>
public sealed class ModalLock : Component
{
    public SceneObject[] Panels = [];

    protected override void OnLateUpdate()
    {
        var free = !Array.Exists(Panels, p => p.ActiveInHierarchy);
        var group = Ui.Group(this);
        group.Interactable = free;
        group.BlocksRaycasts = free;
    }
}
