/*
 * Builds a small room with two wardrobes on a headless host and checks how a tap, or a direct call
 * to ChangeCloths, puts a wardrobe's texture on its material. The constructor puts the shared
 * material back to plain, loads the room and runs two frames. A test then fills the wardrobes'
 * texture arrays, acts, and reads which texture the material ends up with. Taps change nothing
 * until WardrobeSelect(true) has been called.
 */
using System.Numerics;
using SchoolDay.Game.Customization;
using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Customization;

public sealed class WardrobeTests : IDisposable
{
    const int WardrobeLayer = 14;

    /// <summary>Shared by the two scenes below, as a material asset would be.</summary>
    static readonly Material Shirt = new("shirt", Color.White);
    /// <summary>
    /// Textures are compared by reference, so this one instance is both the reset value and the
    /// proof that nothing changed.
    /// </summary>
    static readonly Texture Plain = Texture.Solid(Color.White);

    readonly Texture stripes = Texture.Stripes(Color.White, Color.Black);
    readonly Texture dots = Texture.Dots(Color.White, Color.Black);
    readonly HeadlessHost host = new(Scenes());

    public WardrobeTests()
    {
        // The material is static and outlives each test's host; without this reset a print from an
        // earlier test would be the starting value here.
        Shirt.MainTexture = Plain;
        host.Load("Room");
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    static SceneTable Scenes()
    {
        var table = new SceneTable();
        table.Add("Room", Room);
        table.Add("Elsewhere", () => new SceneObject("Nothing"));
        return table;
    }

    /// <summary>A camera looking down +z at two wardrobes side by side, 4 m off.</summary>
    static void Room()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var manager = new SceneObject("Wardrobes").AddComponent<WardrobeManager>();
        manager.SceneObject.AddComponent<TapManager>();
        // The mask holds one bit per layer: 1 << 14 selects layer 14 alone, the layer both
        // wardrobes are given below.
        manager.WardrobeMask = 1 << WardrobeLayer;
        manager.camera = camera;
        foreach (var x in new[] { -1f, 1f })
        {
            var o = new SceneObject(x < 0 ? "Left" : "Right") { Layer = WardrobeLayer };
            o.Transform.Position = new Vector3(x, 0f, 4f);
            o.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 0.5f);
            // Both wardrobes hold the same material, which is why the last one tapped decides its
            // texture.
            o.AddComponent<Wardrobe>().CharacterMaterials = [Shirt];
        }
    }

    WardrobeManager Manager => WardrobeManager.Instance!;

    Wardrobe Left => SceneObject.Find("Left")!.GetComponent<Wardrobe>()!;

    Wardrobe Right => SceneObject.Find("Right")!.GetComponent<Wardrobe>()!;

    /// <summary>
    /// Projects the world point to the screen, then holds the left button for one frame and
    /// releases it for another, so a full press and release is seen. Room does not assign the
    /// manager's TapManager, so it is set here before the input.
    /// </summary>
    void Tap(Vector3 world)
    {
        Manager.TapManager = TapManager.Instance;
        var at = Manager.camera!.WorldToScreenPoint(world);
        InputState.Current.SetMousePosition(new Vector2(at.X, at.Y));
        InputState.Current.SetMouseButton(MouseButton.Left, true);
        host.RunFrames(1);
        InputState.Current.SetMouseButton(MouseButton.Left, false);
        host.RunFrames(1);
    }

    [Fact]
    public void A_tap_on_a_wardrobe_while_selection_is_on_puts_its_texture_on_the_material_and_the_last_one_tapped_wins()
    {
        Left.CharactersTextures = [stripes];
        Right.CharactersTextures = [dots];

        Tap(Left.Transform.Position);
        Assert.Same(Plain, Shirt.MainTexture);
        Manager.WardrobeSelect(true);
        Tap(Left.Transform.Position);
        Assert.Same(stripes, Shirt.MainTexture);
        Tap(Right.Transform.Position);
        Assert.Same(dots, Shirt.MainTexture);
        // This point lies in the gap between the wardrobes and above their tops, so the tap hits
        // neither and the dots must stay.
        Tap(new Vector3(0f, 3f, 4f));
        Assert.Same(dots, Shirt.MainTexture);
        Manager.WardrobeSelect(false);
        Tap(Left.Transform.Position);
        Assert.Same(dots, Shirt.MainTexture);
    }

    [Fact]
    public void Arrays_of_different_lengths_are_reported_and_change_nothing()
    {
        // Two materials against one texture: the shirt has a partner at index 0, yet it must stay
        // plain too, so a mismatch may not be applied in part.
        var trousers = new Material("trousers", Color.White) { MainTexture = Plain };
        Left.CharacterMaterials = [Shirt, trousers];
        Left.CharactersTextures = [stripes];

        Left.ChangeCloths();

        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Error && l.Text == Wardrobe.SizeMismatch);
        Assert.Same(Plain, Shirt.MainTexture);
        Assert.Same(Plain, trousers.MainTexture);
    }

    [Fact]
    public void A_print_lasts_only_for_the_scene_it_was_put_on_in()
    {
        Left.CharactersTextures = [stripes];
        Right.CharactersTextures = [dots];
        // Two prints in a row make the test strict: going back only to what the shirt wore before
        // the last print would leave stripes, not plain.
        Left.ChangeCloths();
        Right.ChangeCloths();

        host.Load("Elsewhere");
        host.RunFrames(1);

        Assert.Same(Plain, Shirt.MainTexture);
    }

    [Fact]
    public void A_click_on_a_button_over_a_wardrobe_is_the_buttons()
    {
        Left.CharactersTextures = [stripes];
        // With selection on, the same tap would put stripes on the shirt, so a plain shirt shows
        // that the button took the click.
        Manager.WardrobeSelect(true);
        Ui.Button(Ui.Canvas("HUD"), "Over", "Over", new Vector2(1920f, 1080f));
        host.RunFrames(1);

        Tap(Left.Transform.Position);

        Assert.Same(Plain, Shirt.MainTexture);
    }
}
