using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Menus;

/// <summary>Shows the no-network panel whenever the device has no network, and hides it when the network is back.</summary>
public sealed class InternetChecker : Component
{
    public SceneObject panel = null!;

    protected override void OnUpdate() => panel.SetActive(!Runtime.Current.Services.IsInternetReachable);

    public void quit() => Runtime.Current.Services.Quit();
}
