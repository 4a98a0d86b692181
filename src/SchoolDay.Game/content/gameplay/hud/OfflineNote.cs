using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>
/// On the loading screen: while the device has no network it says so, since the activity scene then
/// leaves for the start of the game and the player would otherwise watch a bar that does not move.
/// </summary>
public sealed class OfflineNote : Component
{
    public SceneObject Note = null!;

    protected override void OnUpdate() => Note.SetActive(!Runtime.Current.Services.IsInternetReachable);
}
