using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Props;

/// <summary>Removes its object four seconds after it starts.</summary>
public sealed class DestroyThisObject : Component
{
    public const float After = 4f;

    protected override void OnStart() => ScheduleCall(nameof(Remove), After);

    public void Remove() => SceneObject.Destroy(SceneObject);
}
