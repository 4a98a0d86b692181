using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Player;

/// <summary>The level mode's guide arrow: always turned towards the current goal.</summary>
public sealed class ArrowLookAt : Component
{
    public Transform? Target;

    public static ArrowLookAt? instance;

    static ArrowLookAt() => ProcessState.OnReset(() => instance = null);

    protected override void OnStart() => instance = this;

    protected override void OnUpdate()
    {
        if (Target != null)
        {
            Transform.LookAt(Target.Position);
        }
    }
}
