using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Ads;

/// <summary>Small scene facts the ad rules read: the build position of the current scene and its canvases.</summary>
internal static class AdScenes
{
    public static bool IsFirstScene
    {
        get
        {
            var runtime = Runtime.Current;
            var first = runtime.Scenes.Opening;
            return first != null && first.Name == runtime.Loader.CurrentName;
        }
    }

    public static Canvas? FirstCanvas() => SceneObject.FindComponents<Canvas>().FirstOrDefault();

    public static Canvas? CanvasOf(string name) => SceneObject.Find(name)?.GetComponent<Canvas>();
}
