using SchoolDay.Game.Content.Dressing;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Content.Minigames;
using SchoolDay.Game.Core;
using SchoolDay.Game.Story;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay;

/// <summary>The managers and HUD parts the activities' authored lists point at.</summary>
internal sealed record SceneRefs(
    GameManager2 Controller,
    ActivityManager Day,
    UIManager Hud,
    TimeManager Time,
    AudioManager Audio,
    ActivityCamera Camera,
    GoalGuide Guide,
    Button ActionButton,
    DialogueManager Dialogue,
    DayPeople People,
    TimelineManager Cutscenes)
{
    /// <summary>The customization screen, the wardrobes and the bicycle.</summary>
    public DressingRefs Dressing { get; init; } = null!;

    /// <summary>The tap tasks' manager and button, the maths quiz and the jigsaw.</summary>
    public MinigameRefs Minigames { get; init; } = null!;
}
