using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Ads;

/// <summary>A screen with the panel banner: it is requested while the screen is up and hidden after.</summary>
public sealed class NativeAdsController : Component
{
    /// <summary>Where <see cref="NextScene"/> leads, by name: a build position changes whenever a scene is added.</summary>
    public string NextSceneName = "MainMenu";

    protected override void OnEnabled()
    {
        InHouseBanner(2, true);
        Store.SetInt("PBFO", 1);
        AddsCalling.Pannels_Banner();
        if (Runtime.Loader.CurrentName == "NativeAdScene")
        {
            AddsCalling.Show_Ads();
        }
    }

    protected override void OnDisabled()
    {
        InHouseBanner(-10, false);
        Store.SetInt("PBFO", 0);
        AdmobScript.instance?.NBHidee();
    }

    public void NextScene() => Runtime.Loader.LoadImmediately(NextSceneName);

    static void InHouseBanner(int sortingOrder, bool shown)
    {
        if (Store.GetInt("POP") == 1 && Store.GetInt("banner") == 0 && InHouse.Exists(InHouse.Banner))
        {
            if (AdScenes.CanvasOf(InHouse.Banner) is { } canvas)
            {
                canvas.SortingOrder = sortingOrder;
            }

            InHouse.SetChildActive(InHouse.Banner, shown, 0);
        }
    }
}
