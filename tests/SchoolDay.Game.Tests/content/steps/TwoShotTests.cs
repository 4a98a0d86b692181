using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Content.Steps;

public sealed class TwoShotTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The girl at the origin facing +z and the speaker 1.6 m along x: on open ground the camera stands
    /// out in front of her, square to the line between them; a post a step ahead of that spot to one
    /// side (hiding neither face, filling the side of the picture) sends it elsewhere, still framing both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_camera_stands_out_in_front_of_the_two_and_steps_away_from_a_post_beside_the_lens(bool post)
    {
        var at = new Vector3(1.35f, 1.2f, 1.4f);
        if (post)
        {
            var o = new SceneObject("Post") { Layer = WorldLayers.World };
            o.Transform.Position = at;
            o.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 2.4f, 0.3f);
            host.RunFrames(1);
        }

        var shot = new SceneObject("Shot").AddComponent<TwoShot>();
        shot.Speaker = new Vector3(1.6f, 0f, 0f);
        shot.FrameFor(Vector3.Zero, Vector3.UnitZ);

        var camera = shot.Transform.Position + shot.Transform.Forward;
        var moved = Vector2.Distance(new Vector2(camera.X, camera.Z), new Vector2(0.8f, 2f));
        Assert.True(post ? moved > 0.2f : moved < 0.05f, $"the camera at {camera}");

        // wherever it stands, both of them are well inside the picture
        foreach (var face in new[] { new Vector3(0f, 1.25f, 0f), shot.Speaker with { Y = 1.25f } })
        {
            var off = MathF.Acos(Vector3.Dot(Vector3.Normalize(face - camera), -shot.Transform.Forward));
            Assert.True(off < 0.62f, $"a face {off:F2} rad off the middle of the picture from {camera}");
        }
    }
}
