using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.LevelMode;

/// <summary>A car that backs away at 5 m/s once switched on, and is gone ten seconds later.</summary>
public sealed class CarMove : Component
{
    public const float Speed = 5f;

    public const float Lifetime = 10f;

    protected override void OnStart() => StartSequence(Remove());

    protected override void OnUpdate() => Transform.Translate(new Vector3(0f, 0f, -Speed * Clock.DeltaTime));

    System.Collections.IEnumerator Remove()
    {
        yield return Wait.Seconds(Lifetime);
        SceneObject.Destroy(SceneObject);
    }
}
