using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Content.Menus;

/// <summary>A menu's camera drifting slowly around where it was placed, always looking at <see cref="LookAt"/>: the backdrop feels alive without pulling the eye.</summary>
public sealed class CameraDrift : Component
{
    public Vector3 LookAt;

    public Vector3 Sway = new(0.6f, 0.15f, 0.3f);

    public float Period = 24f;

    Vector3 home;

    float time;

    protected override void OnStart()
    {
        home = Transform.Position;
        Place();
    }

    protected override void OnLateUpdate()
    {
        time += Clock.UnscaledDeltaTime;
        Place();
    }

    void Place()
    {
        var a = MathF.Tau * time / Period;
        Transform.Position = home + new Vector3(Sway.X * MathF.Sin(a), Sway.Y * MathF.Sin(2f * a), Sway.Z * MathF.Cos(a));
        Transform.LookAt(LookAt);
    }
}
