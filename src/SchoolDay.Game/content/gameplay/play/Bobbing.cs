using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Gameplay.Play;

/// <summary>Turns slowly and bobs a little, so a small thing lying in a corner catches the eye.</summary>
public sealed class Bobbing : Component
{
    public float Height = 0.15f;

    /// <summary>Each one starts at its own point of the cycle, so a row of them doesn't move in step.</summary>
    public float Phase;

    protected override void OnUpdate()
    {
        var t = Clock.Time + Phase;
        Transform.LocalPosition = new Vector3(0f, Height + (0.05f * MathF.Sin(t * 2.5f)), 0f);
        Transform.LocalEulerAngles = new Vector3(0f, (t * 60f) % 360f, 0f);
    }
}
