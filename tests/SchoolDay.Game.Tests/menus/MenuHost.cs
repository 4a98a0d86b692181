using SchoolDay.Game.Content;
using SchoolDay.Platform.Ads;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Menus;

/// <summary>
/// The game's scenes in a headless host, started at a menu, with a finger and a keyboard to work it as
/// a player does. The ad network stays silent unless <paramref name="ads"/> asks for its cards.
/// </summary>
public sealed class MenuHost : IDisposable
{
    public MenuHost(string scene, Action<HeadlessHost>? before = null, SceneTable? scenes = null, bool ads = false)
    {
        Host = new HeadlessHost(scenes ?? GameScenes.Create());
        AdNetworkSettings.Mode = ads ? AdMode.House : AdMode.Off;
        before?.Invoke(Host);
        Host.Load(scene);
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    public string Scene => Host.Runtime.Loader.CurrentName;

    public int Stored(string key) => Host.Store.GetInt(key);

    /// <summary>The button of that name a player can see now.</summary>
    public Button Button(string name) =>
        SceneObject.FindComponents<Button>().Single(b => b.Name == name && b.SceneObject.ActiveInHierarchy);

    public void Tap(string name) => Tap(Button(name));

    public void Tap(Button button)
    {
        var input = InputState.Current;
        input.SetTouch(0, button.GetComponent<RectTransform>()!.ScreenRect.Center);
        Host.RunFrames(1);
        input.LiftTouch(0);
        Host.RunFrames(2);
    }

    public void PressKey(KeyCode key)
    {
        InputState.Current.SetKey(key, true);
        Host.RunFrames(1);
        InputState.Current.SetKey(key, false);
        Host.RunFrames(2);
    }

    /// <summary>Waits for <paramref name="scene"/> to come in and run its first frames.</summary>
    public void Reach(string scene, float timeout = 8f)
    {
        Assert.True(Host.RunUntil(() => Scene == scene, timeout), $"'{scene}' never came; still in '{Scene}'");
        Host.RunFrames(3);
    }

    public void Dispose() => Host.Dispose();
}
