using System.Numerics;

namespace SchoolDay.Platform.Animation;

/// <summary>A weighted sum of track values; divided by the weight when applied.</summary>
internal readonly record struct TrackValue(Vector3 Sum, float Weight);
