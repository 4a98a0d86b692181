using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Ads;

/// <summary>Marks that a screen with a banner is up.</summary>
public sealed class Hbanner : Component
{
    protected override void OnCreate()
    {
        Store.SetInt("Hbanner", 1);
        Log.Info(SceneObject.Name);
    }
}
