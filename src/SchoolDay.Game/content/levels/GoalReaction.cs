using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>What pressing the drive or open button does at this goal (getting into a car, opening a door).</summary>
public sealed class GoalReaction : Component
{
    public EventList OnPress = new();
}
