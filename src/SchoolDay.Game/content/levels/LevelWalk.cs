using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>The walk button's two ends, passed to whichever character is playing the level.</summary>
public sealed class LevelWalk : Component
{
    public void Walk() => Move.instance?.PlayerWalk(1f);

    public void Stop() => Move.instance?.PlayerWalk(0f);
}
