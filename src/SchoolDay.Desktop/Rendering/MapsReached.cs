namespace SchoolDay.Desktop.Rendering;

/// <summary>Which of the sun's depth maps a draw's surfaces can lie in, so its program looks up only those.</summary>
[Flags]
public enum MapsReached
{
    None = 0,
    Still = 1,
    Moving = 2,
    Both = Still | Moving,
}
