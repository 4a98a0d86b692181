using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Core;

/// <summary>Carries one help sentence's term, so buttons and event lists can hand it to the HUD.</summary>
public sealed class Strings : Component
{
    public string helpSentence = "";
}
