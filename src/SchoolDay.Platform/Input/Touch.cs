using System.Numerics;

namespace SchoolDay.Platform.Input;

/// <summary>One finger this frame. Positions and movement are screen pixels, origin top-left, y down.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
