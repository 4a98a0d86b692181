using System.Collections;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Menus;

/// <summary>The opening scene's component: keeps the screen awake and, after two seconds, loads the main menu behind its loading panel.</summary>
public sealed class Splash : Component
{
    public const float Hold = 2f;

    public SceneObject Alert = null!;

    public bool load;

    public SceneObject Loading = null!;

    public Slider LoadingSlider = null!;

    public Text LoadingText = null!;

    public SceneLoadOperation? operation;

    protected override void OnStart()
    {
        Runtime.Current.Services.SleepTimeout = NeverSleep;
        StartSequence(LoadingScene("MainMenu"));
    }

    /// <summary>The platform's sleep time-out that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    public IEnumerator LoadingScene(string scene)
    {
        load = true;
        Alert.SetActive(false);
        yield return Wait.Seconds(Hold);
        Loading.SetActive(true);
        yield return LoadingSteps.Load(scene, Loading, LoadingSlider, LoadingText, begun => operation = begun);
    }
}
