using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// Hands a conversation to another speaker between two sentences: the box shows their name, they
/// take over the sentences' actions (the one before goes back to listening) and the camera moves to
/// frame them with the girl. A sentence's event list calls <see cref="Speak"/>; on a skip, with the
/// box already shut, it does nothing.
/// </summary>
public sealed class SpeakerTurn : Component
{
    /// <summary>Term of the speaker's name.</summary>
    public string Speaker = "";

    public Animator? Actor;

    public Transform? Focus;

    public void Speak()
    {
        var dialogue = DialogueManager.Instance;
        if (dialogue == null || !dialogue.isDialoging)
        {
            return;
        }

        if (Actor != null && Actor != dialogue.m_Animator)
        {
            if (!dialogue.singleAction)
            {
                dialogue.m_Animator?.SetBool("Action", false);
                Actor.SetBool("Action", true);
            }

            dialogue.m_Animator = Actor;
        }

        dialogue.nameText.Value = Translator.GetTranslation(Speaker);
        if (Focus != null && dialogue.camera != null)
        {
            dialogue.camera.Target = Focus;
        }
    }
}
