using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Props;

/// <summary>Starts a ceiling fan's own turning clip when the room is switched on.</summary>
public sealed class PlayCeilingFanAnimation : Component
{
    public const string Clip = "CeilingFanRotate";

    public bool TurnFanOn;

    protected override void OnStart()
    {
        if (TurnFanOn)
        {
            GetComponent<ClipPlayer>()?.Play(Clip);
        }
    }
}
