using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Props;

/// <summary>A button's hook that shows or hides one object.</summary>
public sealed class EnableOnClick : Component
{
    public bool enable;
    public SceneObject? target;

    public void OnClick() => target?.SetActive(enable);
}
