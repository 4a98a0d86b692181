using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>Greys an activity card under a padlock while its button cannot be chosen, and takes the lock away once it can.</summary>
public sealed class ActivityCard : Component
{
    public Button Button = null!;

    public SceneObject Locked = null!;

    protected override void OnLateUpdate() => Locked.SetActive(!Button.Interactable);
}
