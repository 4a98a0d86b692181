using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// Moves its camera through the world's areas, one every <see cref="ShotLength"/> seconds with a
/// slow drift, so a screenshot at 2, 6, 10... seconds shows each area in turn.
/// </summary>
public sealed class PreviewTour : Component
{
    public const float ShotLength = 4f;

    /// <summary>Name, eye and target of each shot, in order.</summary>
    public static readonly (string Name, Vector3 Eye, Vector3 Target)[] Shots =
    [
        ("Overview", new(-8f, 46f, -48f), new(0f, 0f, 4f)),
        ("Bedroom", new(-37f, 10.5f, -22.4f), new(-37f, 0.4f, -17.4f)),
        ("Bathroom", new(-31f, 10.5f, -12.6f), new(-31f, 0.4f, -17.8f)),
        ("Kitchen", new(-30.5f, 8.5f, -4.5f), new(-31f, 0.4f, -12.6f)),
        ("Living Room", new(-37.5f, 8.5f, -4.5f), new(-37f, 0.4f, -12.6f)),
        ("Street", new(-18f, 4.5f, -4.6f), new(2f, 1f, 5f)),
        ("School Ground", new(-3f, 13f, -1f), new(-3f, 0f, 17f)),
        ("Classroom", new(-6f, 8.5f, 18.5f), new(-6f, 0.4f, 27.4f)),
        ("Computer Lab", new(-12f, 8.5f, 18.5f), new(-12f, 0.4f, 27.4f)),
        ("Reception", new(0f, 8.5f, 18.5f), new(0f, 0.4f, 27.4f)),
        ("Cafe", new(6f, 8.5f, 18.5f), new(6f, 0.4f, 27.4f)),
        ("Sports Field", new(21f, 14f, 3f), new(21f, 0f, 20f)),
        ("Mall", new(34f, 8.5f, -1.5f), new(34.5f, 0.4f, -11.5f)),
        ("Park", new(2f, 9f, -13f), new(2f, 0f, -24f)),
    ];

    protected override void OnLateUpdate() => Place(Clock.Time);

    public void Place(float time)
    {
        var index = (int)(time / ShotLength) % Shots.Length;
        var (_, eye, target) = Shots[index];
        var drift = MathF.Sin(time * 0.4f) * 0.6f;
        Transform.Position = eye + new Vector3(drift, 0f, 0f);
        Transform.LookAt(target);
    }
}
