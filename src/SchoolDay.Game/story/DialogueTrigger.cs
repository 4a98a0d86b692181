using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Story;

/// <summary>Holds one conversation; an event list starts it with <see cref="TriggerDialogue"/>.</summary>
public sealed class DialogueTrigger : Component
{
    public Dialogue dialogue = new();

    public void TriggerDialogue() => DialogueManager.Instance?.StartDialogue(dialogue);
}
