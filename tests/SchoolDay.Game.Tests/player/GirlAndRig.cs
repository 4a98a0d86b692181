using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Player;

/// <summary>The girl the player walks standing on a floor at the origin, facing +z, with the gameplay orbit rig behind her, in a headless host.</summary>
public sealed class GirlAndRig : IDisposable
{
    const int GroundLayer = 9;

    public GirlAndRig()
    {
        var floor = new SceneObject("Floor") { Layer = GroundLayer };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        (Body, Model) = PlayerTemplate.Build(10, 1 << GroundLayer);
        Rig = CameraRigTemplate.Build();
    }

    public HeadlessHost Host { get; } = new();

    public Animator Body { get; }

    public Animator Model { get; }

    public OrbitCamera Rig { get; }

    public void Dispose() => Host.Dispose();
}
