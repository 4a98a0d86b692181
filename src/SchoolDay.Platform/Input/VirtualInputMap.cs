namespace SchoolDay.Platform.Input;

/// <summary>The one table of which keys feed which named axis and button of the virtual input layer.</summary>
public static class VirtualInputMap
{
    public static IReadOnlyDictionary<string, AxisKeys> Axes { get; } = new Dictionary<string, AxisKeys>
    {
        ["Horizontal"] = new([KeyCode.A, KeyCode.LeftArrow], [KeyCode.D, KeyCode.RightArrow]),
        ["Vertical"] = new([KeyCode.S, KeyCode.DownArrow], [KeyCode.W, KeyCode.UpArrow]),
        // the bicycle's stick: the arrows ride it as well as walk (she doesn't walk while she rides)
        ["Horizontal2"] = new([KeyCode.J, KeyCode.LeftArrow], [KeyCode.L, KeyCode.RightArrow]),
        ["Vertical2"] = new([KeyCode.K, KeyCode.DownArrow], [KeyCode.I, KeyCode.UpArrow]),
    };

    public static IReadOnlyDictionary<string, KeyCode[]> Buttons { get; } = new Dictionary<string, KeyCode[]>
    {
        ["Jump"] = [KeyCode.Space],
        ["Run"] = [KeyCode.LeftShift],
    };
}
