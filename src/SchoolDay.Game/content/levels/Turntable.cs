using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Levels;

/// <summary>Turns its object slowly about the vertical, like a showroom's stage.</summary>
public sealed class Turntable : Component
{
    /// <summary>Degrees a second.</summary>
    public float Speed = 24f;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0f, Speed * Clock.DeltaTime, 0f));
}
