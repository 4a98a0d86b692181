using System.Collections;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Menus;

/// <summary>
/// The main menu the opening leads to ("MainMenu"): rate and more-games links, and scene changes
/// behind its loading panel, with an interstitial once the next scene has begun loading.
/// </summary>
public sealed class MainMenu2 : Component
{
    public const float Hold = 2f;

    public string Rate = "";

    public string More = "";

    public Slider LoadingSlider = null!;

    public Text LoadingText = null!;

    public SceneObject Loading = null!;

    public SceneLoadOperation? operation;

    bool loading;

    protected override void OnStart()
    {
        Clock.TimeScale = 1f;
        GoogleAnalytic("MainMenu");
    }

    public void SceneLoad(string scene)
    {
        // a second press while the first load runs would start the same load over
        if (!loading)
        {
            StartSequence(LoadingScene(scene));
        }
    }

    public IEnumerator LoadingScene(string scene)
    {
        loading = true;
        Loading.SetActive(true);
        yield return Wait.Seconds(Hold);
        yield return LoadingSteps.Load(scene, Loading, LoadingSlider, LoadingText, Begun, () => loading = false);
    }

    /// <summary>The interstitial is asked for only once the next scene has begun loading.</summary>
    void Begun(SceneLoadOperation begun)
    {
        operation = begun;
        Adds();
    }

    public void RateUs()
    {
        Store.SetInt("RateUs", 1);
        Runtime.Current.Services.OpenUrl(Rate);
    }

    public void MoreGames() => Runtime.Current.Services.OpenUrl(More);

    public void Adds() => ScreenLog.Interstitial();

    public void GoogleAnalytic(string Msg) => ScreenLog.Write(Msg);
}
