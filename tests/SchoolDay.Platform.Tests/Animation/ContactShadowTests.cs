using System.Numerics;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Animation;

public sealed class ContactShadowTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A box from the ground up to <paramref name="top"/>: the floor, a stair, a bed.</summary>
    static void Surface(float top)
    {
        var box = new SceneObject("Surface");
        box.Transform.Position = new Vector3(0f, (top - 1f) / 2f, 0f);
        box.AddComponent<BoxCollider>().Size = new Vector3(4f, top + 1f, 4f);
    }

    ContactShadow Girl(float feet)
    {
        var girl = HumanoidBuilder.Build(new CharacterLook());
        girl.Transform.Position = new Vector3(0f, feet, 0f);
        var shadow = ContactShadow.Under(girl, Layers.Everything);
        host.RunFrames(2);
        return shadow;
    }

    [Theory]
    [InlineData(0f, 0f, 0.95f, 1f, 0.95f, 1f)] // standing on the floor: dark and full size
    [InlineData(0.6f, 0.6f, 0.95f, 1f, 0.95f, 1f)] // up a stair: on the stair, not the floor below
    [InlineData(0f, 0.7f, 0.1f, 0.4f, 0.4f, 0.7f)] // at the top of a jump: faint and smaller
    [InlineData(0.65f, 0f, 0f, 0f, 0f, 0f)] // hips just over a bedspread: nothing on it
    public void The_disc_lies_on_what_is_under_the_hips_and_fades_off_it(float surfaceTop, float feet, float darkFrom, float darkTo, float sizeFrom, float sizeTo)
    {
        Surface(surfaceTop);
        var shadow = Girl(feet);
        Assert.Equal(surfaceTop + ContactShadow.Lift, shadow.Centre.Y, 3);
        var (dark, radius) = shadow.Now;
        Assert.InRange(dark, darkFrom * ContactShadow.Darkness, darkTo * ContactShadow.Darkness);
        Assert.InRange(radius, (sizeFrom * shadow.Radius) - 1e-4f, (sizeTo * shadow.Radius) + 1e-4f);
        Assert.All(shadow.GetComponentsInChildren<MeshRenderer>().Where(r => r.Mesh == ContactShadow.DiscMesh), r => Assert.Equal(dark > 0f, r.Enabled));
    }

    [Fact]
    public void The_disc_is_darkest_in_the_middle_and_fades_to_nothing_at_the_rim()
    {
        Surface(0f);
        var disc = Girl(0f).GetComponentsInChildren<MeshRenderer>().Single(r => r.Mesh == ContactShadow.DiscMesh);
        var fade = disc.Material.MainTexture!.Paint!;
        var mesh = ContactShadow.DiscMesh;
        float AlphaAt(int vertex) => fade(mesh.Uvs[vertex].X, mesh.Uvs[vertex].Y).A;

        // the middle vertex takes the picture's middle and every rim vertex its edge, so the fade spreads across the disc
        Assert.Equal(1f, AlphaAt(0), 3);
        Assert.All(Enumerable.Range(1, mesh.Vertices.Length - 1), v => Assert.Equal(0f, AlphaAt(v), 3));
        Assert.InRange(fade(0.5f, 0.25f).A, 0.2f, 0.8f);
    }

    [Theory]
    [InlineData(false, false, 1f)] // no sun throws a shadow: all of it
    [InlineData(true, false, ContactShadow.UnderSun)] // out under the sun: faint beside the real shadow
    [InlineData(true, true, 1f)] // in a lamp-lit room: the sun's shadow doesn't reach
    public void The_sun_outside_leaves_little_of_it_and_a_room_all(bool sun, bool lampOver, float share)
    {
        Surface(0f);
        if (sun)
        {
            new SceneObject("Sun").AddComponent<Light>().Intensity = 1f;
        }

        if (lampOver)
        {
            var lamp = new SceneObject("Lamp").AddComponent<Light>();
            (lamp.Range, lamp.Area) = (5f, (new Vector3(-2f, 0f, -2f), new Vector3(2f, 2.8f, 2f)));
        }

        Assert.Equal(share * ContactShadow.Darkness, Girl(0f).Now.Darkness, 3);
    }
}
