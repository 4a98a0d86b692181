using System.Numerics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>Turns someone standing where they are to face a point (the girl to whoever speaks to her first), about the vertical only.</summary>
public sealed class TurnToward : Component
{
    public Transform? Body;

    public Vector3 Towards;

    public void Turn()
    {
        if (Body == null)
        {
            return;
        }

        var way = (Towards - Body.Position) with { Y = 0f };
        if (way.LengthSquared() > 1e-4f)
        {
            Body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(way.X, way.Z));
        }
    }
}
