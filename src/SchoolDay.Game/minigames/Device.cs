namespace SchoolDay.Game.Minigames;

/// <summary>Which input a screen tap comes from: the mouse or the fingers.</summary>
public enum Device
{
    DeskTop = 0,
    Mobile = 1,
}
