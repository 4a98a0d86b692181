using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Props;

/// <summary>Hides its object two and a half seconds after it starts.</summary>
public sealed class SetFalse : Component
{
    public const float After = 2.5f;

    protected override void OnStart() => ScheduleCall(nameof(Hide), After);

    public void Hide() => SceneObject.SetActive(false);
}
