using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>Puts the orbit rig behind the playing character on the first frame, after the controller has placed it at the level's start.</summary>
public sealed class RigBehindPlayer : Component
{
    public OrbitCamera Rig = null!;

    protected override void OnStart()
    {
        if (GameManager.instance?.player is { } player)
        {
            Rig.SetTarget(player);
            Rig.PlaceAt(player.Position, player.Rotation);
        }
    }
}
