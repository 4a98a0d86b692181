namespace SchoolDay.Platform.Input;

/// <summary>The one table of which keys feed which named axis and button of the virtual input layer.</summary>
public static class VirtualInputMap
{
    public static IReadOnlyDictionary<string, AxisKeys> Axes { get; } = new Dictionary<string, AxisKeys>
    {
        ["Horizontal"] = new([KeyCode.A, KeyCode.LeftArrow], [KeyCode.D, KeyCode.RightArrow]),
        ["Vertical"] = new([KeyCode.S, KeyCode.DownArrow], [KeyCode.W, KeyCode.UpArrow]),
        ["Horizontal2"] = new([KeyCode.J], [KeyCode.L]),
        ["Vertical2"] = new([KeyCode.K], [KeyCode.I]),
    };

    public static IReadOnlyDictionary<string, KeyCode[]> Buttons { get; } = new Dictionary<string, KeyCode[]>
    {
        ["Jump"] = [KeyCode.Space],
        ["Run"] = [KeyCode.LeftShift],
    };
}
