/*
 * Builds a small headless scene in which a DialogueManager can run, and hands tests the parts they
 * drive and read. The constructor wires the box, texts and animator, calls Init and runs one
 * frame. A test then makes a conversation, starts it through Manager, steps it with Continue and
 * reads IsOpen and Fired. Dispose ends the host.
 */
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Story;

/// <summary>A dialogue player with its box and texts, a speaker, and conversations whose events count their firings.</summary>
internal sealed class DialogueFixture : IDisposable
{
    public DialogueFixture()
    {
        Host = new HeadlessHost();
        var box = new SceneObject("DialogueBox");
        Manager = box.AddComponent<DialogueManager>();
        Manager.nameText = new SceneObject("Name", box.Transform).AddComponent<Text>();
        Manager.dialogueText = new SceneObject("Sentence", box.Transform).AddComponent<Text>();
        Manager.DialogueBoxAnimator = box.AddComponent<Animator>();
        Manager.DialogueBoxAnimator.Controller = new AnimatorController("Box").Bool("IsOpen");
        Manager.Init();
        Speaker = Actor("Mother");
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public DialogueManager Manager { get; }

    public Animator Speaker { get; }

    /// <summary>Per event list of the last made conversation, how often it fired.</summary>
    public int[] Fired { get; private set; } = [];

    public bool IsOpen => Manager.DialogueBoxAnimator.GetBool("IsOpen");

    public static Animator Actor(string name)
    {
        var animator = new SceneObject(name).AddComponent<Animator>();
        animator.Controller = new AnimatorController(name).Bool("Action").Int("ActionType");
        return animator;
    }

    public Dialogue Conversation(int sentences, int events, Actions[]? actions = null, Animator? actor = null)
    {
        var fired = new int[events];
        // The listeners hold this array itself, so an earlier conversation goes on counting in its
        // own array after Fired is replaced.
        Fired = fired;
        var lists = new EventList[events];
        for (var i = 0; i < events; i++)
        {
            // A for loop shares one i among its closures. Without this copy each listener would
            // index with the final value, past the end.
            var index = i;
            lists[i] = new EventList();
            lists[i].AddListener(() => fired[index]++);
        }

        return new Dialogue
        {
            name = "Mum",
            Actor = actor ?? Speaker,
            Focus = new SceneObject("Focus").Transform,
            sentences = [.. Enumerable.Range(1, sentences).Select(n => $"Line {n}")],
            ActionAnimation = actions ?? [],
            TriggerEvents = lists,
        };
    }

    public void Continue()
    {
        Manager.DisplayNextSentence(true);
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
