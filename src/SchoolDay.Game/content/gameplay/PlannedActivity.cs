using SchoolDay.Game.Core;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// One step of the day as the scene authors it: the world's place where the girl starts, the place
/// where the thing happens, what the help panel says and what the step pays.
/// </summary>
internal sealed record PlannedActivity(string Name, string Time, int Cash, TimeSettings Light, string Help, string Start, string Goal);
