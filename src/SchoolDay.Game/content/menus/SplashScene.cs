/*
 * Builds the opening scene in code: sky and camera first, then one canvas holding the hills,
 * title, sound note and loading bar. `Build` creates the `Splash` component early and hands it the
 * note, slider, percentage text and bar as each is made, so the component can drive them once the
 * scene runs. The bar starts hidden.
 */
using System.Numerics;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Menus;

/// <summary>
/// "Splash", the opening: the title over a morning sky and green hills; after two seconds the main
/// menu loads with its progress along the bottom. The activity scene comes back here when the network goes.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build()
    {
        Sky();
        MenuParts.Analytics();
        var splash = new SceneObject("Splash").AddComponent<Splash>();
        var canvas = Ui.Canvas("Canvas");
        Hills(canvas);
        TitleLogo.Build(canvas, new Vector2(0f, -80f), Anchors.Center, 1.15f);
        splash.Alert = SoundNote(canvas);
        // Rows stack down the bar's 150 units: title 0 to 60, slider 70 to 110, percentage 110 to
        // 150.
        var bar = Ui.Element(canvas, "Loading", new Vector2(1000f, 150f), new Vector2(0f, -60f), Anchors.Bottom);
        var title = MenuParts.Term(bar, "Title", "Loading", UiStyle.Body, new Vector2(600f, 60f), default, Anchors.Top);
        title.Color = Color.White;
        title.OutlineColor = UiStyle.Navy;
        splash.LoadingSlider = UiControls.Slider(bar, "LoadingSlider", new Vector2(900f, 40f), new Vector2(0f, 70f), Anchors.Top);
        // The slider only displays progress, so the player must not be able to drag it.
        splash.LoadingSlider.Interactable = false;
        splash.LoadingText = Ui.Label(bar, "Percent", "0%", UiStyle.Small, new Vector2(200f, 40f), new Vector2(0f, 0f), Anchors.Bottom);
        splash.LoadingText.Color = Color.White;
        splash.LoadingText.OutlineColor = UiStyle.Navy;
        splash.Loading = bar.SceneObject;
        // Hides the title, slider and percentage together, since all three are children of the
        // bar.
        splash.Loading.SetActive(false);
        MenuParts.Notice(canvas);
    }

    static void Sky()
    {
        var settings = RenderSettings.Current;
        settings.SkyTop = Color.FromHex("#8EC9FF");
        settings.SkyHorizon = Color.FromHex("#DDEFFF");
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        // Tilts the view about 19 degrees upwards (0.35 up for 1 forward), so more of the sky
        // gradient fills the background.
        cam.Transform.LookAt(new Vector3(0f, 0.35f, 1f));
        cam.AddComponent<Camera>().FieldOfView = 50f;
    }

    /// <summary>
    /// Hills are large discs of which only the caps matter: `HillBack`, centred at 1250 with radius
    /// 650, peaks at 600 from the top. Shapes added later lie over earlier ones, so the path comes
    /// last, and `Cloud1` and `Cloud2` overlap to read as one cloud.
    /// </summary>
    static void Hills(Canvas canvas)
    {
        var land = Ui.Element(canvas, "Hills");
        Sketch.Disc(land, "Sun", "#FFC94A", 1600f, 180f, 220f);
        Sketch.Box(land, "Cloud1", "#FFFFFF", 180f, 150f, 260f, 80f, 40f);
        Sketch.Box(land, "Cloud2", "#FFFFFF", 250f, 110f, 150f, 80f, 40f);
        Sketch.Box(land, "Cloud3", "#FFFFFF", 1320f, 330f, 200f, 64f, 32f);
        Sketch.Disc(land, "HillBack", "#A5D98F", 1500f, 1250f, 1300f);
        Sketch.Disc(land, "HillLeft", "#7CC36E", 300f, 1300f, 1400f);
        Sketch.Disc(land, "HillRight", "#6DB65F", 1750f, 1420f, 1300f);
        Sketch.Box(land, "Path", "#D9C7A3", 900f, 900f, 120f, 200f, 40f);
    }

    static SceneObject SoundNote(Canvas canvas)
    {
        var note = Ui.Image(canvas, "Alert", Color.White.WithAlpha(0.9f), new Vector2(560f, 72f), new Vector2(0f, -200f), Anchors.Bottom);
        note.CornerRadius = 36f;
        note.RaycastTarget = false;
        Ui.Label(note, "Icon", MenuIcons.Music, UiStyle.Body, new Vector2(60f, 70f), new Vector2(20f, 0f), Anchors.Left);
        // Shifted 30 right of centre, the 460-wide text starts 80 from the note's left edge, just
        // where the icon ends.
        MenuParts.Term(note, "Text", "Best with the sound on", UiStyle.Small, new Vector2(460f, 66f), new Vector2(30f, 0f));
        return note.SceneObject;
    }
}
