using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Story;

/// <summary>
/// A character's routine as the scene authors it: step i puts it on spot i and plays action i. The
/// two arrays pair by position and may differ in length.
/// </summary>
public sealed class NPCState
{
    public NPCStateManager? Actor;

    public Actions[] actions = [];

    public Transform[] ActionPosition = [];

    public bool repeatLastState;
}
