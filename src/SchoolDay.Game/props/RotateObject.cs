using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Props;

/// <summary>Turns slowly about its own up axis, seven degrees a second: a globe, a sign.</summary>
public sealed class RotateObject : Component
{
    public const float DegreesPerSecond = 7f;

    public bool rotate = true;

    protected override void OnStart() => rotate = true;

    protected override void OnUpdate()
    {
        if (rotate)
        {
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * Clock.DeltaTime * MathF.PI / 180f);
        }
    }
}
