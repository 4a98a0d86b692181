using System.Globalization;
using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// The frame both quizzes share: a dimmed screen, a panel with its heading and a "named so far" badge,
/// a card for the picture or the question, the answer field with its check button (Enter checks),
/// the hint button, and the feedback line where "Well done!", "Try again!" and the hint appear.
/// </summary>
internal static class QuizPanel
{
    public const float CardSize = 440f;

    static Color Green => Color.FromHex("#2E9E5B");

    public static QuizParts Build(Component parent, string name, string heading, int questions, ContentType content, string placeholder)
    {
        var root = Ui.Dim(parent, name);
        var panel = Ui.Panel(root, "Panel", new Vector2(1000f, 830f));
        root.SceneObject.AddComponent<PopIn>().Target = panel.RectTransform;
        // Kept clear of the count badge on its left; a longer heading in some languages shrinks instead.
        var title = HudParts.Localized(Ui.Label(panel, "Heading", heading, UiStyle.Heading, new Vector2(560f, 80f), new Vector2(0f, 32f), Anchors.Top));
        title.Wrap = false;
        title.BestFit = true;
        title.MaxSize = UiStyle.Heading;
        title.MinSize = UiStyle.Heading * 0.6f;
        var count = Badge(panel, questions);
        var card = Ui.Image(panel, "Card", Color.White, new Vector2(CardSize, CardSize), new Vector2(0f, 128f), Anchors.Top);
        card.CornerRadius = UiStyle.PanelRadius;
        card.Shadow = true;

        var answer = UiControls.InputField(panel, "Answer", new Vector2(520f, UiStyle.ButtonHeight), content, placeholder, new Vector2(-120f, 600f), Anchors.Top);
        answer.CharacterLimit = 20;
        HudParts.Localized(answer.Placeholder!);
        root.SceneObject.AddComponent<TypingFocus>().Field = answer;
        var check = HudParts.Localized(Ui.Button(panel, "Check", "Check", new Vector2(240f, UiStyle.ButtonHeight), new Vector2(280f, 600f), Anchors.Top));
        check.SceneObject.AddComponent<KeyShortcut>().Key = KeyCode.Enter;
        var hint = HudParts.Localized(Ui.Button(panel, "Hint", "Hint", new Vector2(200f, 80f), new Vector2(-340f, 476f), Anchors.Top, ButtonStyle.Secondary));

        var right = Feedback(panel, "Right", "Well done!", Green);
        var warning = Feedback(panel, "Warning", "Try again!", UiStyle.Danger);
        var revealed = Feedback(panel, "Revealed", "", UiStyle.Navy);
        var source = root.SceneObject.AddComponent<AudioSource>();
        return new QuizParts(root.SceneObject, panel, card, answer, check, hint, warning, revealed, right, count, source);
    }

    /// <summary>The "named so far" badge at the panel's top left: the count, then the number of questions.</summary>
    /// <summary>Hands the shared controls to <paramref name="quiz"/> and binds them to its operations.</summary>
    public static void Wire(QuizParts parts, Quiz quiz)
    {
        quiz.wrong = SynthClips.WrongAnswer;
        quiz.correct = SynthClips.RightAnswer;
        quiz.Source = parts.Source;
        quiz.userAnswer = parts.Answer;
        quiz.HintButton = parts.Hint.SceneObject;
        quiz.warningText = parts.Warning;
        quiz.HintTxt = parts.Revealed;
        quiz.correctAns = parts.Right;
        quiz.queTxtCount = parts.Count;
        parts.Answer.OnValueChanged.Bind(quiz, nameof(Quiz.GetInput));
        parts.Check.OnClick.Bind(quiz, nameof(Quiz.AnswerChecker));
        parts.Hint.OnClick.Bind(quiz, nameof(Quiz.Hint));
    }

    static Text Badge(Image panel, int questions)
    {
        var badge = Ui.Image(panel, "Count", UiStyle.Sunflower, new Vector2(170f, 72f), new Vector2(36f, 36f), Anchors.TopLeft);
        badge.CornerRadius = 36f;
        // "3 / 8" is a number, read left to right in every language
        badge.RectTransform.KeepContentLeftToRight = true;
        var count = Ui.Label(badge, "Done", "0", UiStyle.Body, new Vector2(62f, 60f), new Vector2(8f, 0f), Anchors.Left, TextAlignment.MiddleRight);
        Ui.Label(badge, "Of", "/ " + questions.ToString(CultureInfo.InvariantCulture), UiStyle.Body, new Vector2(76f, 60f), new Vector2(-8f, 0f), Anchors.Right, TextAlignment.MiddleLeft);
        return count;
    }

    static Text Feedback(Image panel, string name, string term, Color color)
    {
        var text = Ui.Label(panel, name, term, UiStyle.Heading, new Vector2(900f, 80f), new Vector2(0f, 724f), Anchors.Top);
        text.Color = color;
        if (term.Length > 0)
        {
            HudParts.Localized(text);
        }

        text.SceneObject.SetActive(false);
        return text;
    }
}
