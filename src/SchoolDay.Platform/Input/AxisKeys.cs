namespace SchoolDay.Platform.Input;

/// <summary>Keys that push a virtual axis to -1 and to +1.</summary>
public sealed record AxisKeys(KeyCode[] Negative, KeyCode[] Positive);
