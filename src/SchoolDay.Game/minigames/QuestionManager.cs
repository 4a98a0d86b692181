using System.Collections;
using System.Globalization;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Minigames;

/// <summary>
/// The picture-naming quiz: one picture at a time, its name typed and checked in any letter case, a
/// right answer moving on to the next picture a second later. The panel's controls are bound to these
/// operations; the end is reported through <see cref="Quiz.OnComplete"/>.
/// </summary>
public sealed class QuestionManager : Quiz
{
    public Image[] FlowerImages = [];

    public string[] Images_Names = [];

    /// <summary>True during the second before the next picture, when the answered one must not count again.</summary>
    bool changing;

    public override void AnswerChecker()
    {
        if (Completed || changing)
        {
            return;
        }

        isTrue = IsRight(answers, Images_Names[count]);
        if (!isTrue)
        {
            Wrong();
            return;
        }

        PlayAudio(correct);
        Log.Info("Picture " + count.ToString(CultureInfo.InvariantCulture));
        Log.Info(answers);
        correctAns.SceneObject.SetActive(true);
        result();
    }

    /// <summary>
    /// Letter case never matters, on either side, so a stored name with capitals (a German noun) can be
    /// matched; spaces are not trimmed, so "apple " is not "apple".
    /// </summary>
    public static bool IsRight(string answer, string name) =>
        string.Equals(answer.ToLowerInvariant(), name.ToLowerInvariant(), StringComparison.Ordinal);

    public void result()
    {
        queTxtCount.Value = (count + 1).ToString(CultureInfo.InvariantCulture);
        if (count + 1 == FlowerImages.Length)
        {
            onComplete();
        }
        else
        {
            StartSequence(ThingsChanger());
        }
    }

    public IEnumerator ThingsChanger()
    {
        changing = true;
        HintTxt.SceneObject.SetActive(false);
        yield return Wait.Seconds(1f);
        correctAns.SceneObject.SetActive(false);
        userAnswer.Value = "";
        FlowerImages[count].SceneObject.SetActive(false);
        FlowerImages[count + 1].SceneObject.SetActive(true);
        HintButton.SetActive(true);
        count++;
        changing = false;
    }

    public override void Hint()
    {
        var name = Images_Names[count];
        Reveal(name, Translator.IsRightToLeft(Translator.CurrentLanguage) ? RightToLeftFixer.Fix(name) : name);
    }

    public void AudioChanger()
    {
        if (Source != null && !Source.IsPlaying)
        {
            Source.Play(audioclips[count]);
        }
    }

    /// <summary>A panel hidden mid-change loses the change's sequence; shown again, the answered picture can be checked again.</summary>
    protected override void OnDisabled() => changing = false;
}
