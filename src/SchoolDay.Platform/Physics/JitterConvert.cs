using System.Numerics;
using Jitter2.LinearMath;

namespace SchoolDay.Platform.Physics;

/// <summary>Both libraries lay vectors and quaternions out the same way, so conversion is a reinterpretation.</summary>
internal static class JitterConvert
{
    public static JVector ToJ(this Vector3 v) => JVector.UnsafeFrom(in v);

    public static Vector3 ToN(this JVector v) => v.UnsafeAs<Vector3>();

    public static JQuaternion ToJ(this Quaternion q) => JQuaternion.UnsafeFrom(in q);

    public static Quaternion ToN(this JQuaternion q) => q.UnsafeAs<Quaternion>();
}
