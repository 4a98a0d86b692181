using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>On the game-over panel: the first time it comes up in a load, more time is offered over it.</summary>
public sealed class OfferOnce : Component
{
    protected override void OnEnabled()
    {
        if (GameManager.instance is { extralivecheck: false } game)
        {
            game.ExtraTimeFunction();
        }
    }
}
