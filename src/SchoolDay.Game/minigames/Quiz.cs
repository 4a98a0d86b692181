using System.Collections;
using SchoolDay.Game.Ads;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Minigames;

/// <summary>
/// What the maths quiz and the picture quiz share: the typed answer, the right and wrong sounds and
/// labels, the 0.4 s warning, the hint that fills in the answer for an ad, the answered count and the
/// end reported through <see cref="OnComplete"/>, once.
/// </summary>
public abstract class Quiz : Component
{
    public AudioClip[] audioclips = [];

    public AudioClip? wrong;

    public AudioClip? correct;

    public AudioSource? Source;

    public SceneObject HintButton = null!;

    public InputField userAnswer = null!;

    public Text warningText = null!;

    public Text HintTxt = null!;

    public Text correctAns = null!;

    public Text queTxtCount = null!;

    public EventList OnComplete = new();

    public int count;

    public string answers = "";

    public bool isTrue;

    /// <summary>Set by the last right answer: the quiz has reported its end and hears no more checks.</summary>
    protected bool Completed { get; private set; }

    public abstract void AnswerChecker();

    public abstract void Hint();

    public void GetInput() => answers = userAnswer.Value;

    public void onComplete()
    {
        Completed = true;
        Log.Info("Quiz Complete");
        OnComplete?.Invoke();
    }

    public IEnumerator objectFalse()
    {
        yield return Wait.Seconds(0.4f);
        warningText.SceneObject.SetActive(false);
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

    /// <summary>A wrong answer costs only the warning; what was typed stays.</summary>
    protected void Wrong()
    {
        PlayAudio(wrong);
        warningText.SceneObject.SetActive(true);
        StartSequence(objectFalse());
    }

    /// <summary>The hint: the answer shown (as <paramref name="shown"/>) and typed in, the hint button gone until the next question.</summary>
    protected void Reveal(string answer, string shown)
    {
        HintButton.SetActive(false);
        HintTxt.Value = shown;
        userAnswer.Value = answer;
        answers = userAnswer.Value;
        HintTxt.SceneObject.SetActive(true);
        AddsCalling.Show_Ads();
    }
}
