using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// Puts the orbit rig behind the playing character on the first frame, after the controller has
/// placed it at the level's start; a named place asked for at launch (to look at one spot) moves
/// the character there first.
/// </summary>
public sealed class RigBehindPlayer : Component
{
    public OrbitCamera Rig = null!;

    protected override void OnStart()
    {
        if (GameManager.instance?.player is { } player)
        {
            if (LaunchSettings.StartPlace is { } name && SceneObject.Find(name) is { } place)
            {
                player.SetPositionAndRotation(place.Transform.Position, place.Transform.Rotation);
            }

            Rig.SetTarget(player);
            Rig.PlaceAt(player.Position, player.Rotation);
        }
    }
}
