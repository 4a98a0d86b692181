using System.Numerics;

namespace SchoolDay.Platform.Animation;

/// <summary>A value of a transform channel at a time in seconds.</summary>
public readonly record struct TransformKey(float Time, Vector3 Value);
