using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Ads;

/// <summary>
/// The in-house banner object: one survives every scene, its layout is adapted once per start to the
/// banner kind and the screen, and <see cref="Timer3"/> refreshes its items and brings the network
/// banner back.
/// </summary>
public sealed class DOYU : Component
{
    public static DOYU? instance => SharedInstance<DOYU>.Current;

    protected override void OnStart()
    {
        var isCopy = SceneObject.Name == InHouse.Banner;
        if (isCopy && !SharedInstance<DOYU>.TryRegister(this))
        {
            SceneObject.DestroyNow(SceneObject);
            return;
        }

        SceneObject.SurviveSceneLoads();
        if (AdScenes.IsFirstScene && AdScenes.CanvasOf("Canvas") is { } canvas)
        {
            canvas.SortingOrder = 5;
        }

        if (isCopy)
        {
            Store.SetInt("update", 0);
        }
    }

    protected override void OnUpdate()
    {
        if (Store.GetInt("update") != 0)
        {
            return;
        }

        if (Store.GetInt("banner") != 2)
        {
            SceneObject.Destroy(InHouse.Child(InHouse.Banner, 1));
            if (InHouse.Child(InHouse.Banner, 0) is { } banner)
            {
                banner.Transform.LocalScale = DeviceTypeChecker.GetDeviceType() ? new(2.3f, 0.45f, 1f) : new(2.3f, 0.75f, 1f);
            }
        }
        else
        {
            SceneObject.Destroy(InHouse.Child(InHouse.Banner, 0));
        }

        Store.SetInt("update", 1);
    }

    public void Timer3()
    {
        MoreAppsHandler.instance?.StartSequence(MoreAppsHandler.instance.updateUI(0));
        ScheduleCall(nameof(Timer), 2f);
    }

    public void Timer() => ScheduleCall(nameof(Timer2), 3f);

    public void Timer2()
    {
        if (InHouse.Exists(InHouse.Banner) && Store.GetInt("banner") != 0)
        {
            MainMenuIH.banners();
        }
    }
}
