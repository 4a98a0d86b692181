using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>Frames an item's card while it is the one being tried on (its button is then not pressable).</summary>
public sealed class SelectedMark : Component
{
    public Button Button = null!;

    public SceneObject Mark = null!;

    protected override void OnLateUpdate()
    {
        var tried = !Button.Interactable;
        if (Mark.ActiveSelf != tried)
        {
            Mark.SetActive(tried);
        }
    }
}
