using SchoolDay.Game.Story;

namespace SchoolDay.Game.Content.People;

/// <summary>One step of a routine: where the person stands and what they do there.</summary>
internal sealed record Pose(Spot At, Actions Action);
