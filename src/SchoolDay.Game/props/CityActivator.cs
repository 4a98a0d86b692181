using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Props;

/// <summary>Shows the town around a scene when it starts, so it can be authored hidden.</summary>
public sealed class CityActivator : Component
{
    public SceneObject? city;

    protected override void OnStart() => city?.SetActive(true);
}
