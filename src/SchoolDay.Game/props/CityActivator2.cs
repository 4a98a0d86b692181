using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Props;

/// <summary>Shows each part of the surroundings as soon as it is made.</summary>
public sealed class CityActivator2 : Component
{
    public SceneObject[] _Env = [];

    protected override void OnCreate()
    {
        foreach (var part in _Env)
        {
            part?.SetActive(true);
        }
    }
}
