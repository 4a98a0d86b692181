using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Story;

/// <summary>
/// One conversation as the scene authors it. The three arrays pair by position only and may differ
/// in length: sentence i plays action i and, when the player moves past it, fires event list i.
/// </summary>
public sealed class Dialogue
{
    /// <summary>Term of the speaker's name.</summary>
    public string name = "";

    /// <summary>The speaker; empty keeps the speaker of the conversation before.</summary>
    public Animator? Actor;

    /// <summary>What the camera looks at while the box is open.</summary>
    public Transform? Focus;

    /// <summary>Opening and closing leave the speaker's "Action" alone; only the sentences' actions set it.</summary>
    public bool singleAction;

    public Actions[] ActionAnimation = [];

    public EventList[] TriggerEvents = [];

    /// <summary>Terms of the sentences, in the order shown.</summary>
    public string[] sentences = [];
}
