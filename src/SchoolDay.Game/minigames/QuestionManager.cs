using System.Collections;
using System.Globalization;
using SchoolDay.Game.Ads;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Minigames;

/// <summary>
/// The picture-naming quiz: one picture at a time, its name typed and checked, a right answer moving
/// on to the next picture a second later, the hint revealing the name for an ad. The panel's controls
/// are bound to these operations; the end is reported through <see cref="OnComplete"/>.
/// </summary>
public sealed class QuestionManager : Component
{
    public Image[] FlowerImages = [];

    public AudioClip[] audioclips = [];

    public string[] Images_Names = [];

    public AudioClip? wrong;

    public AudioClip? correct;

    public AudioSource? Source;

    public InputField userAnswer = null!;

    public SceneObject HintButton = null!;

    public Text warningText = null!;

    public Text HintTxt = null!;

    public Text correctAns = null!;

    public Text queTxtCount = null!;

    public EventList OnComplete = new();

    public int count;

    public string answers = "";

    public bool isTrue;

    /// <summary>Set by the last picture's right answer: the quiz has reported its end and hears no more checks.</summary>
    bool completed;

    /// <summary>True during the second before the next picture, when the answered one must not count again.</summary>
    bool changing;

    public void GetInput() => answers = userAnswer.Value;

    public void AnswerChecker()
    {
        if (completed || changing)
        {
            return;
        }

        isTrue = IsRight(answers, Images_Names[count]);
        if (isTrue)
        {
            PlayAudio(correct);
            Log.Info("Picture " + count);
            Log.Info(answers);
            correctAns.SceneObject.SetActive(true);
            result();
        }
        else
        {
            PlayAudio(wrong);
            warningText.SceneObject.SetActive(true);
            StartSequence(objectFalse());
        }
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

    public void onComplete()
    {
        completed = true;
        Log.Info("Quiz Complete");
        OnComplete?.Invoke();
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

    public IEnumerator objectFalse()
    {
        yield return Wait.Seconds(0.4f);
        warningText.SceneObject.SetActive(false);
    }

    public void Hint()
    {
        HintButton.SetActive(false);
        var name = Images_Names[count];
        HintTxt.Value = Translator.IsRightToLeft(Translator.CurrentLanguage) ? RightToLeftFixer.Fix(name) : name;
        userAnswer.Value = name;
        answers = userAnswer.Value;
        HintTxt.SceneObject.SetActive(true);
        AddsCalling.Show_Ads();
    }

    public void AudioChanger()
    {
        if (Source != null && !Source.IsPlaying)
        {
            Source.Play(audioclips[count]);
        }
    }

    public void PlayAudio(AudioClip? clip)
    {
        if (Source != null && clip != null)
        {
            Source.Play(clip);
        }
    }

    public void playSfx()
    {
        if (isTrue)
        {
            PlayAudio(correct);
        }
    }

    /// <summary>A panel hidden mid-change loses the change's sequence; shown again, the answered picture can be checked again.</summary>
    protected override void OnDisabled() => changing = false;
}
