using SchoolDay.Game.Minigames;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>The mini-games of the activity scene, for the day's steps to start and listen to.</summary>
internal sealed record MinigameRefs(AnimationTaskManager Tasks, Button TapButton, MathsQuestion Maths, PuzzleManager Puzzle);
