/*
 * Plays the maths quiz inside a gameplay host, through typed keys, clicks on named buttons and a
 * few direct calls on the component. xUnit makes a new instance for each test, so the constructor
 * opens a new quiz, starts counting its completions and runs two frames before the test body
 * begins, and Dispose ends the host. The tests depend on simulated time: a right answer scores at
 * once, but the next question shows about a second later, so they run the host past that moment
 * before reading the new state.
 */
using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Minigames;

public sealed class MathsQuestionTests : IDisposable
{
    readonly GamePlayHost game = new();
    readonly MathsQuestion quiz;
    int completions;

    public MathsQuestionTests()
    {
        // Looks among inactive objects too and then switches the quiz on by hand, so that no
        // earlier step of the day has to be played to reach it.
        quiz = SceneObject.FindComponent<MathsQuestion>(includeInactive: true)!;
        quiz.SceneObject.SetActive(true);
        // Counts the events instead of noting that one came, so a second completion would show up
        // as 2.
        quiz.OnComplete.AddListener(() => completions++);
        game.Host.RunFrames(2);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Single throws when no button or more than one has the name. Inactive buttons are included
    /// because the tests also ask for Hint while it is hidden.
    /// </summary>
    Button Named(string name) => quiz.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);

    /// <summary>
    /// Adds to whatever the field already holds and does not clear it first: after "13" and a
    /// Backspace, Answer("2") submits "12".
    /// </summary>
    void Answer(string typed)
    {
        game.Host.Type(typed);
        game.Host.Press(KeyCode.Enter);
    }

    [Theory]
    [InlineData("12", true)]
    [InlineData(" 12", false)]
    [InlineData("12 ", false)]
    [InlineData("012", false)]
    [InlineData("+12", false)]
    [InlineData("", false)]
    public void Only_the_answer_written_exactly_is_right(string typed, bool right)
    {
        // The rows are written around 12, so this fails first if the content of the first question
        // changes.
        Assert.Equal(12, quiz.Answers[0]);
        quiz.userAnswer.Value = typed;
        // The text was set directly and not typed, so the quiz is told to read it before the
        // check.
        quiz.GetInput();

        game.Host.Click(Named("Check"));

        Assert.Equal(right, quiz.isTrue);
        Assert.Equal(right ? 1 : 0, quiz.count);
    }

    [Fact]
    public void Typed_digits_backspace_and_enter_answer_and_the_next_question_shows_a_second_later()
    {
        var first = quiz.QueTxt.Value;
        Answer("13");
        Assert.Same(quiz.wrong, quiz.Source!.Clip);
        Assert.True(quiz.warningText.SceneObject.ActiveSelf);
        // The warning lasts less than this, while the typed text outlives it. That is why one
        // Backspace and a "2" are enough to mend the answer below.
        game.Host.RunSeconds(0.45f);
        Assert.False(quiz.warningText.SceneObject.ActiveSelf);
        Assert.Equal("13", quiz.userAnswer.Value);

        game.Host.Press(KeyCode.Backspace);
        Answer("2");
        // Score and badge move at once, but the question text is still the first one until the
        // wait below has passed.
        Assert.Equal((1, "1", first), (quiz.count, quiz.queTxtCount.Value, quiz.QueTxt.Value));
        Assert.True(quiz.correctAns.SceneObject.ActiveSelf);
        Assert.Same(quiz.correct, quiz.Source.Clip);
        game.Host.RunSeconds(1.05f);

        Assert.Equal((quiz.Questions[1], ""), (quiz.QueTxt.Value, quiz.userAnswer.Value));
        Assert.False(quiz.correctAns.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_check_before_the_next_question_shows_is_measured_against_the_next_answer()
    {
        Answer("12");
        // The field still holds "12" but the count has already moved to 1, so this check compares
        // it with Answers[1] and fails without taking the score back.
        game.Host.Click(Named("Check"));

        Assert.False(quiz.isTrue);
        Assert.Equal(1, quiz.count);
    }

    [Fact]
    public void The_hint_fills_in_the_answer_for_an_ad_and_checking_it_is_right()
    {
        game.Host.Click(Named("Hint"));

        // the hint asked the ad facade: on a fresh store its first request only takes its turn
        Assert.Equal(1, game.Stored("AdsShow"));
        Assert.False(Named("Hint").SceneObject.ActiveSelf);
        Assert.Equal(("12", "12"), (quiz.HintTxt.Value, quiz.userAnswer.Value));
        Assert.True(quiz.HintTxt.SceneObject.ActiveSelf);
        game.Host.Press(KeyCode.Enter);

        Assert.True(quiz.isTrue);
        Assert.False(quiz.HintTxt.SceneObject.ActiveSelf);
        game.Host.RunSeconds(1.05f);
        Assert.True(Named("Hint").SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_last_answer_completes_at_once_keeps_its_question_and_later_checks_fire_nothing()
    {
        // Each wait lets the next question show before it is answered. The last answer is left out
        // because it ends the quiz.
        for (var i = 0; i < quiz.Answers.Length - 1; i++)
        {
            Answer(quiz.Answers[i].ToString());
            game.Host.RunSeconds(1.05f);
        }

        Answer(quiz.Answers[^1].ToString());
        // The count stops at the last index while the badge shows the full number: with 10
        // questions they would end at 9 and "10".
        Assert.Equal((1, quiz.Answers.Length - 1, quiz.Answers.Length.ToString()), (completions, quiz.count, quiz.queTxtCount.Value));
        game.Host.RunSeconds(1.05f);
        Assert.Equal(quiz.Questions[^1], quiz.QueTxt.Value);
        Assert.False(quiz.SceneObject.ActiveSelf);

        // the day takes the panel away at the end; a check that still reaches the quiz pays nothing more
        quiz.answers = quiz.Answers[^1].ToString();
        // Calls the checker directly because the panel is now inactive. The right answer is put in
        // first, so a repeated completion could not be missed because of a wrong one.
        quiz.AnswerChecker();
        quiz.AnswerChecker();
        Assert.Equal(1, completions);
        Assert.Single(Log.Captured, l => l.Text == "Quiz Complete");
    }

    [Fact]
    public void A_quiz_of_one_question_completes_on_its_first_right_answer()
    {
        // Both arrays are replaced together, so index 0 is the first and the last question at
        // once.
        quiz.Questions = ["1 + 1 = ?"];
        quiz.Answers = [2];

        Answer("2");

        Assert.Equal((1, 0, "1"), (completions, quiz.count, quiz.queTxtCount.Value));
    }
}
