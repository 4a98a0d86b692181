using System.Collections;
using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Story;

/// <summary>
/// Plays one conversation at a time in the HUD's dialogue box: the speaker's name, each sentence
/// typed a character a frame, the speaker acting out each sentence, and each sentence's event list
/// fired as the player moves past it (all that are left on a skip). The camera looks at the
/// conversation's focus while the box is open.
/// </summary>
public sealed class DialogueManager : Component
{
    public Text nameText = null!;

    public Text dialogueText = null!;

    public Animator DialogueBoxAnimator = null!;

    public Queue<string> sentences = new();

    public Queue<Actions> actions = new();

    public Queue<EventList?> events = new();

    public bool isDialoging;

    public Animator? m_Animator;

    public UIManager? UI;

    public CameraManager? camera;

    public bool singleAction;

    public static DialogueManager? Instance => SharedInstance<DialogueManager>.Current;

    protected override void OnCreate() => SharedInstance<DialogueManager>.TryRegister(this);

    public void Init()
    {
        sentences = new Queue<string>();
        actions = new Queue<Actions>();
        events = new Queue<EventList?>();
        m_Animator = null;
        camera = CameraManager.Instance;
    }

    public void StartDialogue(Dialogue dialogue)
    {
        if (dialogue.Focus == null)
        {
            Log.Error("There is No Focus For Dialogue");
            return;
        }

        if (camera != null)
        {
            camera.Target = dialogue.Focus;
        }

        if (dialogue.Actor != null)
        {
            m_Animator = dialogue.Actor;
        }

        // opening still goes by the previous conversation's singleAction; this one's counts from the close
        Dialoging(true);
        nameText.Value = Translator.GetTranslation(dialogue.name);
        sentences.Clear();
        actions.Clear();
        events.Clear();
        Enqueue(dialogue);
        singleAction = dialogue.singleAction;
        if (sentences.Count == 0)
        {
            // nothing to read means nothing to continue past: without this its end would never be reported
            SkipDialogue();
            return;
        }

        DisplayNextSentence(false);
    }

    void Enqueue(Dialogue dialogue)
    {
        foreach (var s in dialogue.sentences)
        {
            sentences.Enqueue(s);
        }

        foreach (var a in dialogue.ActionAnimation)
        {
            actions.Enqueue(a);
        }

        foreach (var e in dialogue.TriggerEvents)
        {
            events.Enqueue(e);
        }
    }

    public void DisplayNextSentence(bool EventCall)
    {
        // A press with the box shut would fire a left-over event: a surplus "complete" would pay twice.
        if (EventCall && !isDialoging)
        {
            return;
        }

        if (sentences.Count == 0)
        {
            Dialoging(false);
        }

        if (EventCall && events.Count > 0)
        {
            events.Dequeue()?.Invoke();
        }

        if (sentences.Count == 0)
        {
            return;
        }

        StopAllSequences();
        StartSequence(TypeSentence(Translator.GetTranslation(sentences.Dequeue())));
        if (m_Animator != null)
        {
            var action = actions.Count > 0 ? actions.Dequeue() : Actions.Thinking;
            StartSequence(NextAnimation((int)action));
        }
    }

    public void EndDialogue() => Dialoging(false);

    public void SkipDialogue()
    {
        Dialoging(false);
        while (events.Count > 0)
        {
            events.Dequeue()?.Invoke();
        }
    }

    public void Dialoging(bool IsDialoging)
    {
        isDialoging = IsDialoging;
        camera?.Focus(IsDialoging);
        DialogueBoxAnimator.SetBool("IsOpen", IsDialoging);
        if (!singleAction && m_Animator != null)
        {
            m_Animator.SetBool("Action", IsDialoging);
        }
    }

    public IEnumerator TypeSentence(string sentence)
    {
        dialogueText.Value = "";
        var rightToLeft = Translator.IsRightToLeft(Translator.CurrentLanguage);
        for (var typed = 1; typed <= sentence.Length; typed++)
        {
            dialogueText.Value = TypedText.Reveal(sentence, typed, rightToLeft);
            yield return null;
        }
    }

    public IEnumerator NextAnimation(int action)
    {
        var speaker = m_Animator!;
        if (speaker.GetBool("Action") && speaker.GetInteger("ActionType") == action)
        {
            yield break;
        }

        speaker.SetBool("Action", false);
        speaker.ApplyRootMotion = false;
        yield return Wait.Seconds(0.1f);
        speaker.ApplyRootMotion = true;
        speaker.SetBool("Action", true);
        speaker.SetInteger("ActionType", action);
    }
}
