using System.Collections;
using System.Globalization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Minigames;

/// <summary>
/// The maths quiz: a question at a time, the typed number checked exactly as written, a right answer
/// moving on to the next question (shown a second later). The panel's controls are bound to these
/// operations; the end is reported through <see cref="Quiz.OnComplete"/>.
/// </summary>
public sealed class MathsQuestion : Quiz
{
    public string[] Questions = [];

    public int[] Answers = [];

    public Text QueTxt = null!;

    public override void AnswerChecker()
    {
        if (Completed)
        {
            return;
        }

        isTrue = string.Equals(answers, Decimal(Answers[count]), StringComparison.Ordinal);
        if (!isTrue)
        {
            Wrong();
            return;
        }

        Log.Info(answers);
        PlayAudio(correct);
        correctAns.SceneObject.SetActive(true);
        result();
    }

    public void result()
    {
        queTxtCount.Value = Decimal(count + 1);
        if (count + 1 == Answers.Length)
        {
            onComplete();
        }
        else
        {
            count++;
        }

        StartSequence(ThingsChanger());
    }

    public IEnumerator ThingsChanger()
    {
        HintTxt.SceneObject.SetActive(false);
        yield return Wait.Seconds(1f);
        correctAns.SceneObject.SetActive(false);
        userAnswer.Value = "";
        QueTxt.Value = Questions[count];
        HintButton.SetActive(true);
    }

    public override void Hint()
    {
        var answer = Decimal(Answers[count]);
        Reveal(answer, answer);
    }

    /// <summary>Whole numbers as the player types them: no grouping, a minus sign for negatives, whatever the machine's culture.</summary>
    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
