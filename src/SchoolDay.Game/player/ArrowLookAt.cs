using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Player;

/// <summary>The level mode's guide arrow: always turned towards the current goal, the level's first one to begin with.</summary>
public sealed class ArrowLookAt : Component
{
    public Transform? Target;

    public static ArrowLookAt? instance;

    static ArrowLookAt() => ProcessState.OnReset(() => instance = null);

    protected override void OnStart()
    {
        instance = this;
        var levels = GameManager.instance?.levels;
        var level = Store.GetInt("CurentLevel");
        if (levels != null && level >= 0 && level < levels.ChildCount && levels.GetChild(level).ChildCount > 1)
        {
            Target = levels.GetChild(level).GetChild(1);
        }
    }

    protected override void OnUpdate()
    {
        if (Target != null)
        {
            Transform.LookAt(Target.Position);
        }
    }
}
