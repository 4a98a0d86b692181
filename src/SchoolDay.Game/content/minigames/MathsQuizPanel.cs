using System.Numerics;
using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// The computer lab's maths quiz: ten sums a child of about eight meets (adding, taking away, times
/// tables) on a monitor's screen, the answer typed in a number field, all bound to its
/// <see cref="MathsQuestion"/>. Built hidden.
/// </summary>
public static class MathsQuizPanel
{
    public const string Name = "MathsQuiz";

    public static readonly (string Question, int Answer)[] Sums =
    [
        ("7 + 5 = ?", 12), ("9 + 8 = ?", 17), ("15 - 6 = ?", 9), ("3 × 4 = ?", 12), ("20 - 7 = ?", 13),
        ("5 × 5 = ?", 25), ("8 + 7 = ?", 15), ("12 - 5 = ?", 7), ("2 × 9 = ?", 18), ("10 × 3 = ?", 30),
    ];

    public static MathsQuestion Build(Component parent)
    {
        var parts = QuizPanel.Build(parent, Name, "Maths quiz", Sums.Length, ContentType.IntegerNumber, "Type the answer");
        parts.Answer.CharacterLimit = 4;
        var quiz = parts.Root.AddComponent<MathsQuestion>();
        quiz.Questions = [.. Sums.Select(s => s.Question)];
        quiz.Answers = [.. Sums.Select(s => s.Answer)];
        QuizPanel.Wire(parts, quiz);
        quiz.QueTxt = Monitor(parts.Card);
        parts.Root.SetActive(false);
        return quiz;
    }

    /// <summary>The card as the lab's monitor: a navy bezel round a pale screen that shows the question, the first one to begin with.</summary>
    static Text Monitor(Image card)
    {
        card.Color = UiStyle.Navy;
        var screen = Ui.Image(card, "Screen", Color.FromHex("#DDEFFF"), new Vector2(QuizPanel.CardSize - 48f, QuizPanel.CardSize - 120f), new Vector2(0f, 24f), Anchors.Top);
        screen.CornerRadius = 12f;
        screen.RaycastTarget = false;
        var question = Ui.Label(screen, "Question", Sums[0].Question, UiStyle.Heading * 1.3f);
        question.BestFit = true;
        question.MaxSize = UiStyle.Heading * 1.3f;
        Ui.Image(card, "Light", UiStyle.Teal, new Vector2(22f, 22f), new Vector2(0f, -30f), Anchors.Bottom).CornerRadius = 11f;
        return question;
    }
}
