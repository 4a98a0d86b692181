using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;

namespace SchoolDay.Game.Content.People;

/// <summary>One of the people of the day: how they look, where they are when nothing calls them, and what they do there.</summary>
internal sealed record Person(CharacterLook Look, Spot Home, Actions Idle, Action<HumanoidRig>? Dress = null)
{
    /// <summary>The scene object's name and the term of the name shown when they speak.</summary>
    public string Name => Look.Name;
}
