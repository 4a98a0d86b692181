using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Menus;

/// <summary>
/// An overlay that removes itself after five seconds, one at a time: a second one created while
/// another is shown removes itself at once. It removes its parent, unless the parent is named "1",
/// in which case only its own object goes.
/// </summary>
#pragma warning disable CS8981 // the scenes know this component by its lower-case name
public sealed class load : Component
#pragma warning restore CS8981
{
    public const float ShowFor = 5f;

    static load? registered;

    static load() => ProcessState.OnReset(() => registered = null);

    /// <summary>The overlay on screen; one whose object has been destroyed no longer counts.</summary>
    public static load? instance => registered is { IsDestroyed: false } r && !r.SceneObject.IsDestroyed ? r : null;

    bool KeepsParent => Transform.Parent?.SceneObject.Name == "1";

    protected override void OnStart()
    {
        ScheduleCall(nameof(NOW), ShowFor);
        if (instance != null)
        {
            SceneObject.DestroyNow(KeepsParent ? SceneObject : Transform.Parent?.SceneObject);
            return;
        }

        registered = this;
    }

    public void NOW() => SceneObject.Destroy(KeepsParent ? SceneObject : Transform.Parent?.SceneObject);
}
