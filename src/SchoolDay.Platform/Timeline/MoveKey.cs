using System.Numerics;

namespace SchoolDay.Platform.Timeline;

/// <summary>Where a moved object (a character, a camera) is at a moment of the timeline, in world space.</summary>
public readonly record struct MoveKey(double Time, Vector3 Position, Quaternion Rotation);
