using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>The drive and open buttons: they act on the goal the playing character last walked into.</summary>
public sealed class GoalButton : Component
{
    public void Press()
    {
        var goal = GameManager.instance?.player.SceneObject.GetComponent<PlayerConditioner>()?.CollInfo;
        goal?.GetComponent<GoalReaction>()?.OnPress.Invoke();
    }
}
