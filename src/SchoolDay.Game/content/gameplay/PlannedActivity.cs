using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Core;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>
/// One activity of the day as the scene authors it: what it pays and when it happens, the world's
/// place where the girl starts, its help sentence, and its road as an ordered list of steps.
/// </summary>
internal sealed record PlannedActivity(string Name, string Time, int Cash, TimeSettings Light, string Help, string Start, IReadOnlyList<ActivityStep> Steps);
