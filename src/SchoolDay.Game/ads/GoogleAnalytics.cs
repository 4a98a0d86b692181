using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Ads;

/// <summary>
/// The screen logger that every screen reaches through <see cref="instance"/>. It lives for the whole
/// run; a second copy (each scene may carry one) removes itself. Hits are written to the log while
/// the collection endpoint is off.
/// </summary>
public sealed class GoogleAnalytics : Component
{
    public static GoogleAnalytics? instance => SharedInstance<GoogleAnalytics>.Current;

    protected override void OnCreate()
    {
        if (!SharedInstance<GoogleAnalytics>.TryRegister(this))
        {
            SceneObject.DestroyNow(SceneObject);
            return;
        }

        SceneObject.SurviveSceneLoads();
    }

    public void LogScreen(string name) => Log.Info("Screen: " + name);
}
