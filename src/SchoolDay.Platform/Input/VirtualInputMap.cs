namespace SchoolDay.Platform.Input;

/// <summary>The one table of which keys feed which named axis and button of the virtual input layer.</summary>
public static class VirtualInputMap
{
    /// <summary>The axes a camera is turned and tilted by (right and up positive), fed by a gamepad's right stick; no keys push them.</summary>
    public const string LookHorizontal = "Look Horizontal";

    public const string LookVertical = "Look Vertical";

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
