using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Props;

#pragma warning disable CS8981 // the name the scenes bind to
/// <summary>Hides its object as soon as it starts.</summary>
public sealed class disable_em : Component
#pragma warning restore CS8981
{
    protected override void OnStart() => SceneObject.SetActive(false);
}
