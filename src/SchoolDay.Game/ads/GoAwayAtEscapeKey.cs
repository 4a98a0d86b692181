using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Ads;

/// <summary>Shows the second in-house element once per start when there is no network banner.</summary>
public sealed class GoAwayAtEscapeKey : Component
{
    protected override void OnUpdate()
    {
        if (Store.GetInt("banner") == 0 && Store.GetInt("refresh") == 0)
        {
            InHouse.SetChildActive(InHouse.Banner, true, 1);
        }

        Store.SetInt("refresh", 1);
        if (SceneObject.Name == "Big Image AppItem")
        {
            SceneObject.SetActive(false);
        }
    }
}
