using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>The controls both quizzes share, for the builder of each to wire to its own component.</summary>
internal sealed record QuizParts(
    SceneObject Root,
    Image Panel,
    Image Card,
    InputField Answer,
    Button Check,
    Button Hint,
    Text Warning,
    Text Revealed,
    Text Right,
    Text Count,
    AudioSource Source);
