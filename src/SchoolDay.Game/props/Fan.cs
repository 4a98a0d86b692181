using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Props;

/// <summary>Spins about one of its own axes (the first chosen of x, y, z) at <see cref="speed"/> degrees a second.</summary>
public sealed class Fan : Component
{
    public float speed = 250f;
    public bool x;
    public bool y;
    public bool z;
    public bool Clock_Wise;
    public int c = 1;

    protected override void OnStart() => c = Clock_Wise ? -1 : 1;

    protected override void OnUpdate()
    {
        Vector3? axis = x ? Vector3.UnitX : y ? Vector3.UnitY : z ? Vector3.UnitZ : null;
        if (axis is { } about)
        {
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(about, Clock.DeltaTime * c * speed * MathF.PI / 180f);
        }
    }

    public void Change_Rotation()
    {
        Clock_Wise = !Clock_Wise;
        c = Clock_Wise ? -1 : 1;
    }
}
