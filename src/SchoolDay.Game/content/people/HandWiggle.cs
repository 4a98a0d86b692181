using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.People;

/// <summary>
/// Moves a hand's target in a small loop around where it was put: a pen or a piece of chalk writing
/// (side to side and up and down), a pan shaken on the hob (to and fro).
/// </summary>
public sealed class HandWiggle : Component
{
    /// <summary>How far the loop reaches along each of the parent's axes, in metres.</summary>
    public Vector3 Reach = new(0.04f, 0.015f, 0f);

    public float CyclesPerSecond = 0.8f;

    Vector3? rest;
    float phase;

    protected override void OnUpdate()
    {
        rest ??= Transform.LocalPosition;
        phase += Clock.DeltaTime * CyclesPerSecond * MathF.Tau;
        Transform.LocalPosition = rest.Value + new Vector3(
            Reach.X * MathF.Sin(phase),
            Reach.Y * MathF.Sin(2f * phase),
            Reach.Z * MathF.Sin(phase));
    }
}
