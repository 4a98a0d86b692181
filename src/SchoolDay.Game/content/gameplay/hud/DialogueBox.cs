/*
 * Builds the conversation box once and wires it up, leaving its behaviour to components added to
 * the same object. Build hands the DialogueManager its animator and two texts. DialogueBoxSlide,
 * DialogueKeys and StillWhileTalking each read that animator's "IsOpen", so this one flag drives
 * the motion, the keys and the hold on walking.
 */
using System.Numerics;
using SchoolDay.Game.Core;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>
/// The conversation box at the bottom centre: the speaker's name on a sunflower tab above it, the
/// sentence in body size, and small continue and skip pills at its right. Its animator's "IsOpen"
/// slides it up into view and back down.
/// </summary>
internal static class DialogueBox
{
    const float Width = 1400f;
    const float Height = 250f;
    const float ButtonColumn = 250f;

    public static void Build(Canvas canvas, DialogueManager dialogue, AudioManager audio)
    {
        var box = Ui.Element(canvas, "DialogueBox", new(Width, Height), new(0f, -40f), Anchors.Bottom);
        var group = Ui.Group(box);
        // Starts unseen and untouchable through the group rather than by deactivating the object,
        // so the components that watch "IsOpen" can still update. DialogueBoxSlide takes over
        // these three values.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        dialogue.DialogueBoxAnimator = box.SceneObject.AddComponent<Animator>();
        dialogue.DialogueBoxAnimator.Controller = new AnimatorController("Dialogue box").Bool("IsOpen");
        box.SceneObject.AddComponent<DialogueBoxSlide>();

        Ui.Panel(box, "Panel");
        var tab = Ui.Image(box, "NameTab", UiStyle.Sunflower, new(400f, 72f), new(48f, -52f), Anchors.TopLeft);
        tab.CornerRadius = 36f;
        tab.Shadow = true;
        tab.RaycastTarget = false;
        dialogue.nameText = Ui.Label(tab, "Name", "", UiStyle.Body, new(360f, 64f));

        // Keeps long sentences clear of the pills: the padding comes off both sides, then the 250
        // column that holds the 210 wide buttons.
        var textWidth = Width - (2f * UiStyle.Padding) - ButtonColumn;
        dialogue.dialogueText = Ui.Label(box, "Sentence", "", UiStyle.Body, new(textWidth, Height - 70f), new(UiStyle.Padding, 14f), Anchors.Left, TextAlignment.MiddleLeft);

        // Offsets of -50 and 50 on 80 high pills leave a gap of 20, with Next above Skip.
        var next = HudParts.Localized(Ui.Button(box, "DialogueContinue", "Next", new(210f, 80f), new(-UiStyle.Padding, -50f), Anchors.Right));
        next.OnClick.Bind(audio, nameof(AudioManager.buttonClick));
        next.OnClick.Bind(dialogue, nameof(DialogueManager.DisplayNextSentence), true);
        var skip = HudParts.Localized(Ui.Button(box, "DialogueSkip", "Skip", new(210f, 80f), new(-UiStyle.Padding, 50f), Anchors.Right, ButtonStyle.Secondary));
        skip.OnClick.Bind(audio, nameof(AudioManager.buttonClick));
        skip.OnClick.Bind(dialogue, nameof(DialogueManager.SkipDialogue));

        // Keys click the same two buttons, so a press runs the same sound and dialogue calls as a
        // tap.
        var keys = box.SceneObject.AddComponent<DialogueKeys>();
        keys.Continue = next;
        keys.Skip = skip;
        box.SceneObject.AddComponent<StillWhileTalking>();
    }
}
