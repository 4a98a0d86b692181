using SchoolDay.Game.Player;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Props;

/// <summary>Water on the route: riding in, the bicycle's follow camera lets go and stays where it is.</summary>
public sealed class WaterHandler : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player")
        {
            return;
        }

        Log.Info("PlayerEnter");
        if (SceneObject.FindComponents<camSwitcher>().FirstOrDefault() is not { } follow)
        {
            Log.Warning($"'{SceneObject.Name}' found no bicycle camera to stop");
            return;
        }

        follow.cameraTarget = null;
        follow.Enabled = false;
    }
}
