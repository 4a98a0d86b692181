using SchoolDay.Game.Player;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Riding;

/// <summary>The built bicycle and what the ride points at: the rider's seat, the input record and the follow camera.</summary>
internal sealed record BicycleRig(SceneObject Bicycle, Rider Rider, controlHub Hub, camSwitcher Camera);
